using System.Diagnostics;

namespace Ormel.Desktop;

/// <summary>Times frames, and sleeps away what is left of each at the target rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last. A rate of 0 or less never waits.</summary>
    public float WaitForNext(int framesPerSecond)
    {
        double now = clock.Elapsed.TotalSeconds;

        // A late frame is not made up for by hurrying the ones after it.
        due = Math.Max(due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0), now);
        int milliseconds = (int)((due - now) * 1000.0);
        if (milliseconds > 0)
        {
            Thread.Sleep(milliseconds);
            now = clock.Elapsed.TotalSeconds;
        }

        float seconds = (float)(now - lastFrame);
        lastFrame = now;
        return seconds;
    }
}
