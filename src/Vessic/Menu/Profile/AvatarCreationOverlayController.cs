namespace Menu;

// TODO(accounts): the screen
/// <summary>Where the player chooses a name and an avatar.</summary>
public class AvatarCreationOverlayController : OverlayController
{
    public const string AvatarCreationOverlayOpenedString = "Avatar Creation Overlay Opened";

    public static event Action? AvatarChanged;

    public void Setup(Avatar? preselected) => AvatarChanged?.Invoke();
}
