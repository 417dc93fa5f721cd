using System.Globalization;
using Ormel.UI;

namespace Trellon.DesignConsole;

/// <summary>A smoothed frame-rate read-out, rewritten only when its whole value changes.</summary>
public class FrameRateDisplayer : Component
{
    public const float ResponsiveRc = 0.2f;

    public Label TextBox = null!;

    /// <summary>The smoothing's time constant in seconds.</summary>
    public float Rc = ResponsiveRc;

    private float frameRate;
    private int lastFrameRate = -1;

    public float FrameRate => frameRate;

    /// <summary>Follows one frame of <paramref name="seconds"/>; a frame of no length says nothing about the rate and is skipped.</summary>
    public void AddFrame(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        frameRate += ((1 / seconds) - frameRate) * seconds / (seconds + Rc);
        var whole = (int)Math.Round(frameRate, MidpointRounding.ToEven);
        if (whole != lastFrameRate)
        {
            lastFrameRate = whole;
            TextBox.Text = whole.ToString(CultureInfo.InvariantCulture) + " fps";
        }
    }

    protected override void OnStart() => frameRate = App.TargetFrameRate;

    protected override void OnUpdate() => AddFrame(Time.RealDelta);
}
