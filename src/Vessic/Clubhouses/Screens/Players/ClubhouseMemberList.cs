namespace Menu;

/// <summary>A clubhouse's join requests, then its members; an automatic clubhouse's Captain is left out.</summary>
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

        var shown = entries.Where(entry => clubhouse?.Data.data.auto != true || entry.Member.MemberRank != ClubhouseMemberRank.Captain);
        foreach (var request in requests ?? [])
        {
            var row = FirstMemberButton.SceneObject.Clone(Container).Require<ClubhouseMemberButton>();
            row.SceneObject.Name = "Request Row";
            row.SceneObject.SetActive(request.Member.HasPlayerSummary);
            row.Setup(request);
            if (row.SceneObject.Get<Button>() is { } button)
            {
                button.Clicked += () => MemberClicked(row);
            }
        }

        foreach (var entry in shown)
        {
            if (entry.Member.IsLocalPlayer && LocalMemberButton is null)
            {
                continue;
            }

            if (PopulatePlayer(entry.Member, entry.MMR) is { } row)
            {
                updater?.Invoke(entry, row);
            }
        }
    }
}
