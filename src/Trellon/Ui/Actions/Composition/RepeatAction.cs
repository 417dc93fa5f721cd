/*
 * Plays Loop again and again, carrying time left over from one pass into the next. Update reports
 * each completed pass to EndPass, which counts it and asks ResetLoop, a hook for subclasses,
 * whether to go on.
 */
namespace Trellon.Ui;

/// <summary>Plays an action a number of times, or for ever when the count is negative.</summary>
public class RepeatAction(IAction other, int count) : IAction
{
    public IAction Loop { get; } = other;

    public int LoopCount { get; } = count;

    /// <summary>The number of completed passes.</summary>
    public int LoopIdx { get; private set; }

    public float PreviousTime { get; private set; }

    public bool Done { get; private set; } = count == 0;

    /// <summary>
    /// After 2 of 5 passes of 2 seconds this gives 4 + 2 * 3 = 10.
    /// </summary>
    public float Duration =>
        LoopCount < 0 || Loop.Duration == 0 ? float.PositiveInfinity : PreviousTime + Loop.Duration * (LoopCount - LoopIdx);

    public float Elapsed => Loop.Duration != 0 ? PreviousTime + Loop.Elapsed
        : App.TargetFrameRate == 0 ? 0
        : LoopIdx / App.TargetFrameRate;

    public bool Update(float dt)
    {
        if (Done)
        {
            return true;
        }

        float length = Loop.Duration;
        float remaining = length - Loop.Elapsed;
        Loop.Update(dt);
        // A loop without length gets one pass per Update, since it uses up no time and the while
        // below might never end.
        if (length == 0)
        {
            return EndPass(length);
        }

        // With a length of 1 and a dt of 2.5, two passes end and the third receives 0.5.
        while (remaining < dt && !EndPass(length))
        {
            dt -= remaining;
            remaining = length;
            Loop.Update(dt);
        }

        return Done;
    }

    public void Finish()
    {
        // A negative count stops after the current pass, because LoopIdx is then already above it.
        // ResetLoop is not asked.
        while (!Done)
        {
            Loop.Finish();
            Done = ++LoopIdx >= LoopCount;
            if (!Done)
            {
                Loop.Rewind();
            }
        }
    }

    public void Rewind()
    {
        Loop.Rewind();
        LoopIdx = 0;
        PreviousTime = 0;
        Done = LoopCount == 0;
    }

    /// <summary>Readies another pass, or returns false to end the repeat.</summary>
    protected virtual bool ResetLoop()
    {
        Loop.Rewind();
        return true;
    }

    private bool EndPass(float length)
    {
        LoopIdx++;
        PreviousTime += length;
        Done = (LoopCount >= 0 && LoopIdx >= LoopCount) || !ResetLoop();
        return Done;
    }
}
