namespace Vessic.Services;

/// <summary>
/// Whom a player may reach with what lands in another's boxes: the members of their own clubhouse and their friends. A
/// stranger's messages and events never reach a player.
/// </summary>
internal sealed class Acquaintances(GroupStore groups, SocialLinks links)
{
    public bool Know(string player, string other)
    {
        var team = groups.GroupOf(player);
        return team is not null && groups.GroupOf(other) == team || links.FriendsOf(player).Contains(other);
    }
}
