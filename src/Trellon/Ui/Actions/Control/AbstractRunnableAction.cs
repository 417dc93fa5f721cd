namespace Trellon.Ui;

/// <summary>Runs something exactly once a play: when its time is up, or when it is finished early.</summary>
public abstract class AbstractRunnableAction(float duration) : DurationAction(duration)
{
    private bool done;

    public override bool Update(float dt)
    {
        bool complete = base.Update(dt);
        if (complete)
        {
            RunOnce();
        }

        return complete;
    }

    public override void Finish()
    {
        base.Finish();
        RunOnce();
    }

    public override void Rewind()
    {
        base.Rewind();
        done = false;
    }

    protected abstract void Run();

    private void RunOnce()
    {
        if (!done)
        {
            done = true;
            Run();
        }
    }
}
