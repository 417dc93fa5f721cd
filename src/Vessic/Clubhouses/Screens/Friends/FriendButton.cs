/*
 * Shows a friend in a list row and keeps it in step with the friendship and the friend's
 * clubhouse. Setup moves the Unfriended subscription to the new friend and calls SetRole, which
 * writes placeholder texts and then replaces them if the clubhouse lookup finds the friend. When
 * the friendship ends, the row leaves its list or destroys itself.
 */
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>One friend's row: place, name, season rank, level, and their clubhouse role and key when they have one.</summary>
public class FriendButton : Menu.PlayerButton<IFriend>
{
    public Label? PlayerRole;
    public Label? GroupKey;

    private IFriend? listened;

    public override bool IncludeFacebookAvatar => true;

    public override void Setup(IFriend player, Rank? rank, SceneObject? rootFitter)
    {
        // Done first, so that a row reused for another friend no longer reacts to the previous
        // one.
        Unlisten();
        base.Setup(player, rank, rootFitter);
        SetRole();
        listened = player;
        player.Unfriended += OnUnfriended;
    }

    public void SetLeaderboard(int place) => PlayerPlace?.Text = place.ToString(System.Globalization.CultureInfo.CurrentCulture);

    public void SetRole()
    {
        // These stand while the lookup runs, and remain if it finds no clubhouse or no key.
        PlayerRole?.Text = "No Clubhouse";
        GroupKey?.Text = "ID Key: <style=groupKey>N/A</style>";
        if (Player is not { } friend)
        {
            return;
        }

        Clubhouse.GetClubhouseForMember(friend, clubhouse =>
        {
            // The answer may come after the row is destroyed. A missing profile id becomes an
            // empty string because a dictionary lookup throws on a null key.
            if (!this.Exists() || clubhouse is null || !clubhouse.Members.TryGetValue(friend.ProfileId ?? "", out var member))
            {
                return;
            }

            PlayerRole?.Text = member.MemberRank.GetDisplayString() + ", " + MarkupText.Plain(clubhouse.Data.name);
            if (!string.IsNullOrEmpty(clubhouse.Data.data.groupKey))
            {
                GroupKey?.Text = "ID Key: <style=groupKey>" + MarkupText.Plain(clubhouse.Data.data.groupKey) + "</style>";
            }
        }, null);
    }

    protected override void OnDestroy()
    {
        Unlisten();
        base.OnDestroy();
    }

    private void OnUnfriended(IFriend friend)
    {
        _ = friend;
        if (!this.Exists())
        {
            return;
        }

        // Inside a list the removal is left to the list; a row on its own destroys itself.
        if (this.GetInParent<FriendList>() is { } list)
        {
            list.RemoveRow(this);
            return;
        }

        SceneObject.Destroy();
    }

    private void Unlisten()
    {
        listened?.Unfriended -= OnUnfriended;
        listened = null;
    }
}
