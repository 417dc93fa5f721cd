using GamePlay;

namespace Menu;

/// <summary>A named piece of work that a transition starts behind the loading screen and waits for. A failure ends it.</summary>
public sealed class LoadingAction
{
    private readonly string name;
    private readonly Action<GameContext?> start;
    private readonly Func<bool> isDone;

    public LoadingAction(string? name, Action start, Func<bool> isDone)
        : this(name, _ => start(), isDone)
    {
    }

    public LoadingAction(string? name, Action<GameContext?> startWithContext, Func<bool> isDone)
    {
        this.name = string.IsNullOrWhiteSpace(name) ? "UNIDENTIFIED" : name;
        start = startWithContext;
        this.isDone = isDone;
    }

    public bool DidStart { get; private set; }

    /// <summary>
    /// Whether the coming scene may be built while this runs, as the last action; the loading screen still waits for it.
    /// </summary>
    public bool RunsBesideLoad { get; init; }

    public void Start(GameContext? context)
    {
        DidStart = true;
        EngineLog.Guard(() => start(context));
    }

    public bool IsDone()
    {
        try
        {
            return isDone();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"The loading action '{name}'");
            return true;
        }
    }

    public override string ToString() => name;
}
