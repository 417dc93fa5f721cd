namespace Menu;

/// <summary>Lets an animation ask for a text to be written again.</summary>
public sealed class TextRefreshHandler : Component
{
    public event Action? Refresh;

    public void SetText() => Refresh?.Invoke();
}
