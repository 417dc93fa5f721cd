using Network;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>A clubhouse's join requests, then its members, each row made as it comes into view; an automatic clubhouse's Captain is left out.</summary>
public class ClubhouseMemberList : PlayerList<ClubhouseMemberButton, IClubhouseMember>
{
    public void Populate(
        Action<ClubhouseMemberButton>? onClick, Clubhouse? clubhouse, IEnumerable<ClubhouseMembershipRequest>? requests,
        IEnumerable<IClubhouseMemberListEntry> entries, bool containsSelf, Action<IClubhouseMemberListEntry, ClubhouseMemberButton>? updater)
    {
        if (!BeforePopulate(onClick, containsSelf))
        {
            return;
        }

        foreach (var request in requests ?? [])
        {
            AddContentBox(new ClubhouseMembershipRequestButtonData(request), NewContentRevealed);
        }

        var shown = entries.Where(entry => clubhouse?.Data.data.auto != true || entry.Member.MemberRank != ClubhouseMemberRank.Captain);
        foreach (var entry in shown.Where(entry => !entry.Member.IsLocalPlayer || LocalMemberButton is not null))
        {
            AddContentBox(new ClubhouseMemberListButtonData(entry, 0, updater), NewContentRevealed);
        }
    }

    private void NewContentRevealed(IScrollRectContentData data, UiRect box)
    {
        switch (data)
        {
            case ClubhouseMembershipRequestButtonData { Request: var request }:
                RevealRequest(request, box);
                break;
            case ClubhouseMemberListButtonData member when PopulatePlayer(member.Member.Member, member.Member.MMR, box) is { } row:
                member.UpdaterAction?.Invoke(member.Member, row);
                break;
        }
    }

    // The request's row goes into its own box, where the list has kept its place, and shows once the member's summary is there.
    private void RevealRequest(ClubhouseMembershipRequest request, UiRect box)
    {
        if (!box.SceneObject.Exists())
        {
            return;
        }

        var row = FirstMemberButton.SceneObject.Clone(box).Require<ClubhouseMemberButton>();
        FillBox(row);
        row.SceneObject.Name = "Request Row";
        row.SceneObject.SetActive(request.Member.HasPlayerSummary);
        row.Setup(request);
        if (row.SceneObject.Get<Button>() is { } button)
        {
            button.Clicked += () => MemberClicked(row);
        }
    }
}
