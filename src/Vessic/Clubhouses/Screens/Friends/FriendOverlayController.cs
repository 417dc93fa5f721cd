/*
 * Shows a friend's profile and lets the player end the friendship after a confirmation. Unfriend
 * queues the question, sends the request on "Yes", and dismisses the overlay once it succeeds; a
 * failure leaves the profile open and shows a toast.
 */
using Menu;
using Trellon.Messages;

namespace Network;

/// <summary>A friend's profile, from which the player can end the friendship.</summary>
public class FriendOverlayController : Menu.PlayerOverlayController<IFriend>
{
    public SceneObject UnfriendButton = null!;

    public override void Setup(IFriend? player)
    {
        base.Setup(player);
        PopulateUserData();
        // The button is hidden both for a missing player and for the player's own profile.
        UnfriendButton.SetActive(player is { IsLocalPlayer: false });
    }

    public void Unfriend()
    {
        // The friend is captured here, so the answer applies to the one the question was asked
        // about, even if Player changes meanwhile.
        if (Player is not { } friend)
        {
            return;
        }

        MessageQueueManager.GameMessages.QueueMessage("Are you sure you want to remove this friend? You cannot add them again!", "Confirm", answer =>
        {
            if (answer.Result == DialogResult.Yes)
            {
                friend.Unfriend(
                    () =>
                    {
                        // The reply can arrive after the overlay has been closed.
                        if (this.Exists())
                        {
                            DismissOverlay();
                        }
                    },
                    _ => ToastManager.PopToast("Please check your internet connection and try again."));
            }
        }, "Yes", "No");
    }
}
