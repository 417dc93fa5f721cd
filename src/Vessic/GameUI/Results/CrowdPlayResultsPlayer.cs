/*
 * Shows one racer's avatar, name and time, and keeps the unformatted time for CrowdPlayResults to
 * sort by.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace GameUI;

/// <summary>One row of a race's ranking.</summary>
public sealed class CrowdPlayResultsPlayer : Component
{
    public Image Avatar = null!;
    public new Label Name = null!;
    public Label Time = null!;

    /// <summary>In seconds.</summary>
    public float TimeValue { get; private set; }

    public static string FormatTimeString(float seconds)
    {
        // A negative time counts as zero, and parts of a millisecond are cut off: 83.5 seconds
        // gives 83500, shown as "01 : 23 . 500".
        long milliseconds = (long)(Maths.Max(0, seconds) * 1000.0);
        return $"{milliseconds / 60_000:00} : {milliseconds / 1000 % 60:00} . {milliseconds % 1000:000}";
    }

    public void Initialize(Avatar avatar, string userName, float time)
    {
        avatar.LoadSprite(Avatar);
        Name.Text = userName;
        TimeValue = time;
        Time.Text = FormatTimeString(time);
    }
}
