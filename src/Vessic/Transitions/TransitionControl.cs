namespace Menu;

// TODO(transitions): scene groups and the transition steps
/// <summary>Moves the game between the menu and holes.</summary>
public partial class TransitionControl
{
    public TransitionEvents Events { get; } = new();

    public bool IsLoading => false;

    public GameContext? GetActiveSceneGameContext() => null;

    public void ResetToLaunch()
    {
    }
}
