/*
 * Opens the clubhouse page's overlays and tracks them in a list whose last entry is the top one.
 * Open instantiates a template under the menu's overlay transform and pushes it, while
 * GetActiveOverlay drops entries whose objects are gone before it reads the top. LeaveClubhouses
 * asks the player to confirm, and Leave then sends the request. While that runs, tryingToLeave
 * holds the page on its loading panel.
 */
using Analytics;
using Network;
using Ormel.UI;
using Trellon.Messages;
using Trellon.Util;

namespace Menu;

/// <summary>The overlays that the clubhouse page opens, its own stack of them, and leaving a clubhouse.</summary>
public partial class ClubhousePageController
{
    public void ShowClubhouseSelectionOverlay()
    {
        HideAllOverlays(includeBrowser: false);
        // After the call above, whatever is still on top is a selection overlay, so a second one
        // isn't stacked over it.
        if (!IsActive || GetActiveOverlay() is not null)
        {
            return;
        }

        Open(ClubhouseSelectionOverlayPrefab).Setup(this);
        AnalyticsEvents.ScreenTracking.ClubhBrowseScreenSelected();
    }

    public void HideClubhouseSelectionOverlay()
    {
        if (GetActiveOverlay() is { } top && top.Get<ClubhouseSelectionOverlayController>() is not null)
        {
            PopActiveOverlay();
            Dismiss(top);
        }
    }

    /// <summary>
    /// Works from the top down. With includeBrowser false it stops at the first selection overlay
    /// and leaves that and everything beneath it: from selection, team, member it dismisses member,
    /// then team.
    /// </summary>
    public void HideAllOverlays(bool includeBrowser)
    {
        while (GetActiveOverlay() is { } top && (includeBrowser || top.Get<ClubhouseSelectionOverlayController>() is null))
        {
            // Popped before it is dismissed, so the loop moves on even if the object outlives the
            // call.
            PopActiveOverlay();
            Dismiss(top);
        }
    }

    public void CreateClubhouse(Action? dismissOverride = null) =>
        Open(ClubhouseCreationOverlayPrefab).Setup(EditClubhouse, dismissOverride ?? ClubhouseEntryOverlayDismissed);

    public void EditClubhouse(Clubhouse clubhouse) =>
        Open(ClubhouseCreationOverlayPrefab).Setup(clubhouse, EditClubhouse, ClubhouseEntryOverlayDismissed);

    public void EditClubhouse()
    {
        if (Clubhouse.CurrentClubhouse is { LocalMember.CanAdministrate: true } current)
        {
            EditClubhouse(current);
        }
    }

    public void OpenRules()
    {
        if (Clubhouse.CurrentClubhouse is { } current)
        {
            // Only a Captain gets true; a missing local member compares as false.
            Open(ClubhouseRulesOverlayPrefab).Setup(current, current.LocalMember?.MemberRank == ClubhouseMemberRank.Captain);
        }
    }

    public void ShowTeam()
    {
        if (Clubhouse.CurrentClubhouse is not { } current)
        {
            return;
        }

        Open(ClubhouseTeamViewer).Setup(this, current);
        AnalyticsEvents.ScreenTracking.ClubMgmtScreenViewed((current.LocalMember?.MemberRank ?? ClubhouseMemberRank.Member).ToString());
    }

    public void ShowEvent(ClubhouseEventOverviewDisplayer row)
    {
        if (Clubhouse.CurrentClubhouse is not { } current || row.DisplayedEvent is not { } teamEvent)
        {
            return;
        }

        Open(ClubhouseEventOverlayPrefab).Setup(this, current, teamEvent);
        AnalyticsEvents.ScreenTracking.ClubEventViewed(teamEvent.Data.GroupId);
    }

    public void MemberIconClicked(ClubhouseMemberButton row)
    {
        // Checked before Open, so that an unusable row leaves no empty overlay on the stack.
        if (row.InactiveUser || (row.Player is null && row.Request is null))
        {
            ToastManager.PopToast("Member unavailable");
            return;
        }

        var overlay = Open(ClubhouseMemberOverlayController);
        // A request takes precedence over a player when the row has both.
        if (row.Request is { } request)
        {
            overlay.Setup(request);
            return;
        }

        overlay.Setup(row.Player, interactive: false);
    }

    public void LeaveClubhouses() => LeaveClubhouses(null);

    public void LeaveClubhouses(Action? onSuccess)
    {
        // The clubhouse and whether the player is a member are settled before the question is
        // shown, so the answer acts on the clubhouse that the message names. A current clubhouse
        // goes before a pending one.
        var current = Clubhouse.CurrentClubhouse;
        var clubhouse = current ?? Clubhouse.PendingClubhouse;
        if (clubhouse is null)
        {
            return;
        }

        var name = MarkupText.Plain(clubhouse.Data.name);
        var message = current is not null
            ? $"Are you sure you want to leave <b>{name}</b>?{LastMemberWarning(current)}"
            : $"Are you sure you want to withdraw your request to join <b>{name}</b>?";
        MessageQueueManager.GameMessages.QueueMessage(message, "Confirm", answer =>
        {
            if (answer.Result == DialogResult.Yes && this.Exists())
            {
                Leave(clubhouse, isMember: current is not null, onSuccess);
            }
        });
    }

    /// <summary>A clubhouse that its last member leaves is gone for good, with what was paid for it.</summary>
    private static string LastMemberWarning(Clubhouse clubhouse) =>
        clubhouse.Members.Count <= 1 && clubhouse.Summary.memberCount <= 1
            ? "\nYou are its only member: it closes for good when you leave, and its charter is not given back."
            : "";

    /// <summary>
    /// Refreshes only when the player ended up with neither a clubhouse nor a request; otherwise
    /// CurrentClubhouseChanged brings the page up to date.
    /// </summary>
    public void ClubhouseEntryOverlayDismissed()
    {
        if (Clubhouse.CurrentClubhouse is null && Clubhouse.PendingClubhouse is null && this.Exists())
        {
            RefreshClubhouseDisplay();
        }
    }

    public void PushActiveOverlay(SceneObject? overlay)
    {
        if (overlay is not null)
        {
            (activeOverlays ??= []).Add(overlay);
        }
    }

    public SceneObject? GetActiveOverlay()
    {
        activeOverlays?.RemoveAll(overlay => !overlay.Exists());
        return activeOverlays is { Count: > 0 } ? activeOverlays[^1] : null;
    }

    /// <summary>
    /// Takes the entry off the list but leaves the overlay itself open; the caller dismisses it or
    /// pushes it back.
    /// </summary>
    public SceneObject? PopActiveOverlay()
    {
        var top = GetActiveOverlay();
        activeOverlays?.RemoveAt(activeOverlays.Count - 1);
        return top;
    }

    private static void Dismiss(SceneObject overlay)
    {
        // An overlay with a controller closes through its own DismissOverlay; a bare scene object
        // is simply destroyed.
        if (overlay.Get<OverlayController>() is { } controller)
        {
            controller.DismissOverlay();
            return;
        }

        overlay.Destroy();
    }

    private T Open<T>(Template<T> template)
        where T : OverlayController
    {
        var overlay = DI.Instantiate(template, OverlayManager.Instance.OverlayFromMenuTransform!);
        PushActiveOverlay(overlay.SceneObject);
        return overlay;
    }

    private void Leave(Clubhouse clubhouse, bool isMember, Action? onSuccess)
    {
        // An owner with other members must first name a successor. This returns before any state
        // changes, so onSuccess isn't called and the page stays as it was.
        if (isMember && clubhouse.Owner is { IsLocalPlayer: true } && clubhouse.Members.Count > 1)
        {
            Open(ClubhouseOwnerReplacementOverlayPrefab).Setup(clubhouse);
            return;
        }

        // Makes RefreshClubhouseDisplay keep the loading panel until CurrentClubhouseChanged or
        // the failure handler clears the flag.
        tryingToLeave = true;
        SwitchToDisplay(ClubhousesLoading);
        // Runs before the request is sent, so it tells the caller that leaving has begun, not that
        // the backend agreed.
        onSuccess?.Invoke();
        // The member's top overlay is held off the stack while the request runs, so
        // HideAllOverlays can't reach it and a failure can put it back. A withdrawal keeps
        // nothing, and pushing null does nothing.
        var kept = isMember ? PopActiveOverlay() : null;
        Action<BrainCloudFailureData> failed = _ =>
        {
            ToastManager.PopToast(isMember ? "Error leaving clubhouse" : "Error withdrawing request");
            if (this.Exists())
            {
                PushActiveOverlay(kept);
                // Cleared before the refresh, which would otherwise show the loading panel again.
                tryingToLeave = false;
                RefreshClubhouseDisplay();
            }
        };
        if (isMember)
        {
            clubhouse.Leave(null, failed);
            return;
        }

        clubhouse.WithdrawJoinRequest(null, failed);
    }
}
