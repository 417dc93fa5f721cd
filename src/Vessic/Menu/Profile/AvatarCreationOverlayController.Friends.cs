/*
 * Opens the friend list above the HUD, giving its background the friends button's rect if there is
 * one before Setup runs; without a template nothing happens.
 */
using Ormel.UI;

namespace Menu;

public partial class AvatarCreationOverlayController
{
    public Template<Network.FriendListOverlayController>? FriendListOverlay;
    public SceneObject? FriendsButton;

    /// <summary>The player's friends, over the profile.</summary>
    public void OpenFriendsList()
    {
        if (FriendListOverlay is null)
        {
            return;
        }

        var overlay = OverlayManager.CreateOverlay(FriendListOverlay, overHud: true);
        if (FriendsButton is not null)
        {
            overlay.PromptSlicedBackground((UiRect)FriendsButton.Transform);
        }

        overlay.Setup();
    }
}
