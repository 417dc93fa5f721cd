namespace Vessic.Tools;

/// <summary>Steps that run in a process of their own, because the game keeps process-wide state.</summary>
public abstract class Scenario
{
    /// <summary>False for steps that want only the engine and the game's content, with no scene loaded.</summary>
    public virtual bool StartsGame => true;

    public abstract void Run(GameDriver game);
}
