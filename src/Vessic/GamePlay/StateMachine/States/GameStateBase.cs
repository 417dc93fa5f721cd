/*
 * Start, Update and End each call the owner's optional callback first and then the overridable
 * Internal method, so a callback can prepare what the step uses. GetGameContext and VodiInput must
 * be set before the first Start.
 */
namespace GamePlay;

/// <summary>A step with optional callbacks round it. Unless it says otherwise it is done at once.</summary>
public abstract class GameStateBase : IGameState
{
    public Func<GameContext> GetGameContext { get; set; } = null!;

    public IVodiInput VodiInput { get; set; } = null!;

    public Action<GameContext>? StartState { get; set; }

    public Action<GameContext>? UpdateState { get; set; }

    public Action<GameContext>? EndState { get; set; }

    public abstract GameStateEnum StateType { get; }

    public void Start()
    {
        EngineLog.Info(this + " starting");
        StartState?.Invoke(GetGameContext());
        StartInternal();
    }

    public bool Update(float deltaTime)
    {
        UpdateState?.Invoke(GetGameContext());
        return UpdateInternal(deltaTime);
    }

    public void End()
    {
        EndState?.Invoke(GetGameContext());
        // Without this, the touch that ended one step could also end the next, as both may test
        // the same input.
        VodiInput.ConsumeInput();
        EndInternal();
    }

    protected virtual void StartInternal()
    {
    }

    protected virtual bool UpdateInternal(float deltaTime) => true;

    protected virtual void EndInternal()
    {
    }
}
