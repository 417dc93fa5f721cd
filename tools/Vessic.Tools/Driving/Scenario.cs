namespace Vessic.Tools;

/// <summary>Steps that run in a process of their own, because the game keeps process-wide state.</summary>
public abstract class Scenario
{
    /// <summary>False for steps that want only the engine and the game's content, with no scene loaded.</summary>
    public virtual bool StartsGame => true;

    /// <summary>Overrides of the game's settings, applied before it starts.</summary>
    public virtual Dictionary<string, string> Settings => [];

    /// <summary>How long its process may run before it is stopped and the steps count as failed.</summary>
    public virtual TimeSpan TimeLimit => TimeSpan.FromMinutes(20);

    public abstract void Run(GameDriver game);
}
