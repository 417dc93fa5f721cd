/*
 * Counts down the aiming time, shows it as a number and a ring, and beeps near the end. Show makes
 * it visible, and UpdateTimer has to be called repeatedly while the player aims, since it redraws
 * everything and returns whether the time is up. The time used comes from the golfer's record, so
 * the only state kept here is the number last written and the beep count.
 */
using System.Globalization;
using Audio;
using GamePlay;
using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;

namespace GameUI;

/// <summary>The time left to aim in a versus game.</summary>
public sealed class ShotClockTimerIndicator : GameplayAuxIndicator
{
    public CanvasGroupFader Fader = null!;
    public Label Text = null!;
    public Ring Icon = null!;
    public float WarningTime = 5;
    public float BeepFrequency = 0.5f;
    public AudioFile BeepSound = null!;

    /// <summary>
    /// No clamped time equals -1, so the first update writes the text.
    /// </summary>
    private int displayedTime = -1;
    private float beepCount;

    [InjectedProperty]
    public ShotClockTimeCalculator ShotClockTimeCalculator { get; set; } = null!;

    protected override bool CanShowIndicator => true;

    /// <summary>A game without a clock switches it off altogether, so that it is not introduced unseen.</summary>
    public void Show(bool shown)
    {
        SceneObject.SetActive(shown);
        if (shown)
        {
            Fader.FadeIn();
        }
    }

    /// <returns>Whether the time is up.</returns>
    public bool UpdateTimer(GameContext context)
    {
        if (!VersusOpponentManager.FauxRealTime)
        {
            return false;
        }

        float limit = ShotClockTimeCalculator.ShotClockTime;
        float remaining = limit - context.GolferRecord.StrokeAimTime;
        // Rounding up makes 0.2 seconds left read as 1, so 0 appears only once the time is up.
        // Overtime is held at 0.
        int shown = Maths.CeilToInt(Maths.Max(0, remaining));
        if (shown != displayedTime)
        {
            displayedTime = shown;
            Text.Text = shown.ToString(CultureInfo.InvariantCulture);
        }

        // From WarningTime down, the text is white for the first quarter of a second and black for
        // the next, over and over.
        Text.Color = shown <= WarningTime && Time.Now % 0.5f > 0.25f ? Color.Black : Color.White;
        Icon.FillAmount = remaining / limit;
        Beep(remaining);
        return remaining <= 0;
    }

    private void Beep(float remaining)
    {
        beepCount = remaining < WarningTime ? beepCount + Time.Delta : 0;
        // BeepFrequency is the number of seconds between beeps. Subtracting it instead of
        // resetting to zero carries the excess over, so a count of 0.51 leaves 0.01 and long
        // frames do not slow the rhythm.
        if (beepCount > BeepFrequency)
        {
            beepCount -= BeepFrequency;
            AudioManager.PlaySound(BeepSound);
        }
    }
}
