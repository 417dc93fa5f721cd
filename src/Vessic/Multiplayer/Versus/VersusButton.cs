namespace Menu;

// TODO(versus): starting the search, and the attract motion
/// <summary>The home page's play button.</summary>
public class VersusButton : Component
{
    public ActionButtonSheen Sheen = null!;

    public Func<bool> CanPlayVersusCheck { get; set; } = () => true;

    public void ButtonPress() => ToastManager.PopToast("Versus play is not open yet.");
}
