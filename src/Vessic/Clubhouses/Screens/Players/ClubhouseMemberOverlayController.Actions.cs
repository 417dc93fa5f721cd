/*
 * Carries out what the overlay's buttons ask for, on one of two subjects: while pendingMember
 * holds a join request, Promote approves it and Kick rejects it; otherwise both act on Player.
 * Rank changes go through ChangeRank and approvals through Approve; on success both run Setup
 * again, so the card is redrawn with the new rank and buttons. A successful kick or rejection
 * closes the overlay instead. Answers arrive in callbacks, by which time the overlay may be gone,
 * hence the Exists checks before a redraw.
 */
using Network;
using Ormel.UI;
using Trellon.Messages;

namespace Menu;

/// <summary>The member overlay's actions on the member or the request it shows.</summary>
public partial class ClubhouseMemberOverlayController
{
    public void Promote()
    {
        if (pendingMember is { } request)
        {
            Approve(request);
            return;
        }

        if (Player is not { } member)
        {
            return;
        }

        // Adding one relies on the values of ClubhouseMemberRank running in order of rank. From
        // Co-Captain the next step is Captain, which costs the local player that rank, so this
        // step alone is confirmed first.
        if (member.MemberRank != ClubhouseMemberRank.CoCaptain)
        {
            ChangeRank(member, member.MemberRank + 1, "Player promoted to ", "Error promoting player");
            return;
        }

        MessageQueueManager.GameMessages.QueueMessage("You will be demoted to Co-Captain. Are you sure you want to continue?", "Confirm", answer =>
        {
            if (answer.Result == DialogResult.Yes && this.Exists())
            {
                ChangeRank(member, ClubhouseMemberRank.Captain, "Player promoted to ", "Error promoting player");
            }
        });
    }

    public void Demote()
    {
        if (Player is { } member)
        {
            ChangeRank(member, member.MemberRank - 1, "Player demoted to ", "Error demoting player");
        }
    }

    public void Kick()
    {
        // A request is rejected at once, without the question asked before a member is kicked.
        if (pendingMember is { } request)
        {
            request.Reject(() =>
            {
                ToastManager.PopToast("Membership request rejected");
                DismissOverlay();
            }, _ => ToastManager.PopToast("Error rejecting membership request"));
            return;
        }

        if (Player is not { } member)
        {
            return;
        }

        MessageQueueManager.GameMessages.QueueMessage($"Are you sure you want to kick {Name.Text} from the clubhouse?", "Confirm", answer =>
        {
            if (answer.Result != DialogResult.Yes || !this.Exists())
            {
                return;
            }

            member.Kick(() =>
            {
                ToastManager.PopToast("Player dismissed");
                DismissOverlay();
            }, _ => ToastManager.PopToast("Error dismissing player"));
        });
    }

    public void AvatarClicked()
    {
        // With no signed-in member, avatar creation is handed ShowLocalWithoutSignIn, which draws
        // the card from the save.
        if (isLocalPlayerWithoutBrainCloudSignIn || Player is null)
        {
            StatsPulldownController.Instance?.OpenAvatarCreation(ShowLocalWithoutSignIn, null, AvatarImage?.Avatar.UiRect);
            return;
        }

        if (Player.IsLocalPlayer)
        {
            StatsPulldownController.Instance?.OpenAvatarCreation(null);
        }
    }

    /// <summary>The player's own replays, to watch, share or delete; only on the player's own card.</summary>
    public void OpenSavedReplaysOverlay()
    {
        // A null Player passes, because the card without sign-in offers replays too;
        // OpenFriendsList, in contrast, needs a local Player.
        if (SavedReplaysOverlayPrefab is null || (Player is not null && !Player.IsLocalPlayer))
        {
            return;
        }

        var overlay = OverlayManager.CreateOverlay(SavedReplaysOverlayPrefab, overHud: true);
        if (SavedReplaysButton is not null)
        {
            overlay.PromptSlicedBackground((UiRect)SavedReplaysButton.Transform);
        }

        overlay.UpdateDisplay(canPlay: true);
    }

    /// <summary>The player's own friends, over this profile.</summary>
    public void OpenFriendsList()
    {
        if (FriendListOverlayController is null || Player is not { IsLocalPlayer: true })
        {
            return;
        }

        var overlay = OverlayManager.CreateOverlay(FriendListOverlayController, overHud: true);
        if (FriendsButton is not null)
        {
            overlay.PromptSlicedBackground((UiRect)FriendsButton.Transform);
        }

        overlay.Setup();
    }

    private void Approve(ClubhouseMembershipRequest request) =>
        request.Approve(() =>
        {
            ToastManager.PopToast("Membership approved");
            if (this.Exists())
            {
                // Setup with a member clears pendingMember, so the same two buttons now promote
                // and kick.
                Setup(request.Member, interactive: false);
            }
        }, failure =>
        {
            // With either code nothing is left to approve, so the card closes; after any other
            // failure it stays open for another try.
            if (failure.Code is Withdrawn or Gone)
            {
                ToastManager.PopToast("Player has withdrawn their request");
                DismissOverlay();
                return;
            }

            ToastManager.PopToast("Error approving membership");
        });

    private void ChangeRank(IClubhouseMember member, ClubhouseMemberRank rank, string done, string failed) =>
        member.ChangeRank(rank, () =>
        {
            // The rank is read when the answer arrives, so the toast names what the member holds
            // by then, not the rank argument.
            ToastManager.PopToast(done + member.MemberRank.GetDisplayString());
            if (this.Exists())
            {
                Setup(member, interactive: false);
            }
        }, _ => ToastManager.PopToast(failed));
}
