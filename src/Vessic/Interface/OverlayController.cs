namespace Menu;

// TODO(interface): the overlay's life on the stack
/// <summary>The base of every modal screen.</summary>
public class OverlayController : Component, IInjectOnLoad
{
    public event Action? OnDismiss;

    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    public bool UserDismissalAllowed() => true;

    public virtual void DismissOverlay() => OnDismiss?.Invoke();
}
