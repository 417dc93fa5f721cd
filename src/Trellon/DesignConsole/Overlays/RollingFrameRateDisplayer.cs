using System.Globalization;

namespace Trellon.DesignConsole;

/// <summary>The plain mean of every frame's rate since it was made.</summary>
public class RollingFrameRateDisplayer : Component
{
    private float totalFrameRate;
    private int totalFramesCounted;

    public int FramesCounted => totalFramesCounted;

    /// <summary>The mean rate; 0 before any frame was counted.</summary>
    public float AverageFrameRate => totalFramesCounted == 0 ? 0 : totalFrameRate / totalFramesCounted;

    public string GetAverageFPSString() =>
        "Rolling FPS Recorder: " + totalFramesCounted.ToString(CultureInfo.InvariantCulture) + " frames counted, "
        + AverageFrameRate.ToString(CultureInfo.InvariantCulture) + " avg fps";

    /// <summary>Counts a frame of <paramref name="seconds"/>; one of no length has no rate and is skipped.</summary>
    public void AddFrame(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        totalFrameRate += 1 / seconds;
        totalFramesCounted++;
    }

    protected override void OnUpdate() => AddFrame(Time.RealDelta);
}
