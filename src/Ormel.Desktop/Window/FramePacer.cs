using System.Diagnostics;

namespace Ormel.Desktop;

/// <summary>Times frames, and sleeps away what is left of each at the target rate.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;

    // The first frame is due at once: nothing was drawn before it to space it from.
    private double due = double.NegativeInfinity;

    /// <summary>How often a wait that can end early looks whether it should.</summary>
    private const int LookEveryMilliseconds = 8;

    /// <summary>
    /// Waits until the next frame is due, or until <paramref name="wakeEarly"/> says so, and returns the seconds since the last.
    /// A rate of 0 or less never waits.
    /// </summary>
    public float WaitForNext(int framesPerSecond, Func<bool>? wakeEarly = null)
    {
        double now = clock.Elapsed.TotalSeconds;

        // A late frame is not made up for by hurrying the ones after it.
        due = Math.Max(due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0), now);
        int milliseconds = (int)((due - now) * 1000.0);
        if (milliseconds > 0)
        {
            Sleep(milliseconds, wakeEarly);
            now = clock.Elapsed.TotalSeconds;
            due = Math.Min(due, now);
        }

        float seconds = (float)(now - lastFrame);
        lastFrame = now;
        return seconds;
    }

    private static void Sleep(int milliseconds, Func<bool>? wakeEarly)
    {
        if (wakeEarly is null)
        {
            Thread.Sleep(milliseconds);
            return;
        }

        for (int left = milliseconds; left > 0 && !wakeEarly(); left -= LookEveryMilliseconds)
        {
            Thread.Sleep(Math.Min(left, LookEveryMilliseconds));
        }
    }
}
