namespace Trellon.Ui;

/// <summary>An action that takes no time of its own, and is therefore polled even while the game is paused.</summary>
public abstract class UntimedAction : IAction
{
    public float Duration => 0;

    public float Elapsed => 0;

    public abstract bool Update(float dt);

    public virtual void Finish()
    {
    }

    public virtual void Rewind()
    {
    }
}
