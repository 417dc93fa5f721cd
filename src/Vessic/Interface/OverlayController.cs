namespace Menu;

// TODO(interface): the overlay's life on the stack
/// <summary>The base of every modal screen.</summary>
public class OverlayController : Component
{
    public event Action? OnDismiss;

    public virtual void DismissOverlay() => OnDismiss?.Invoke();
}
