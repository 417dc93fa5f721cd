namespace Vessic.Services;

/// <summary>The lines the server writes in a clubhouse's chat when its members change, in the words the game reads them by.</summary>
internal sealed class ClubhouseLines(BackendChat chat)
{
    public void Created(string group, string founder) =>
        chat.Announce(group, new JsonObject { ["text"] = $"{chat.NameOf(founder)} created the clubhouse" });

    public void Joined(string group, string player)
    {
        var name = chat.NameOf(player);
        chat.Announce(group, ChatContent.System("joined", $"{name} has joined the clubhouse", ("player", name)));
    }

    public void Left(string group, string player)
    {
        var name = chat.NameOf(player);
        chat.Announce(group, ChatContent.System("left", $"{name} has left the clubhouse", ("player", name)), player);
    }

    /// <summary>Tells the team, and above all those who answer requests, that a player waits for an answer.</summary>
    public void Requested(string group, string player)
    {
        var name = chat.NameOf(player);
        chat.Announce(group, ChatContent.System("joinRequest", $"{name} asks to join the clubhouse", ("player", name)));
    }

    public void Approved(string group, string approver, string player)
    {
        var (by, name) = (chat.NameOf(approver), chat.NameOf(player));
        chat.Announce(group, ChatContent.System("approved", $"{name} has joined the clubhouse", ("approver", by), ("player", name)));
    }

    /// <summary>The removed player hears of it too, so that their page can follow at once.</summary>
    public void Kicked(string group, string kicker, string kickee)
    {
        var (by, name) = (chat.NameOf(kicker), chat.NameOf(kickee));
        chat.Announce(group, ChatContent.System("kicked", $"{by} removed {name} from the clubhouse", ("kicker", by), ("kickee", name)), kickee);
    }

    public void RankChanged(string group, string changer, string player, int oldRank, int newRank)
    {
        var (by, name) = (chat.NameOf(changer), chat.NameOf(player));
        var promoted = newRank > oldRank;
        var text = $"{by} {(promoted ? "promoted" : "demoted")} {name} to {RankName(newRank)}";
        chat.Announce(group, ChatContent.System(
            "rankChanged", text, ("changer", by), ("player", name), ("oldRank", oldRank), ("newRank", newRank), ("promotion", promoted)));
    }

    private static string RankName(int rank) => rank switch
    {
        GroupRoles.Captain => "Captain",
        GroupRoles.CoCaptain => "Co-Captain",
        GroupRoles.Mvp => "MVP",
        _ => "Member",
    };
}
