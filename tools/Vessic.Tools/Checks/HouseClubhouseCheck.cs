using System.Text.Json.Nodes;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>
/// Every house clubhouse but the automatic ones is named as a clubhouse founded in the game is: a first word and a second
/// word of the clubhouse name lists, which is all that the settings screen can show and keep. Their members each have a
/// name of their own, none of which reads as the account of one of the game's makers.
/// </summary>
internal sealed class HouseClubhouseCheck : ICheck
{
    /// <summary>First names that players would take for a staff or test account.</summary>
    private static readonly string[] StaffWords = ["Dev", "Admin", "Test", "Staff"];

    public IEnumerable<string> FindProblems()
    {
        var published = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Content, "services", "clubhouses.json")))!;
        return GroupProblems(published["groups"]!.AsArray()).Concat(MemberProblems(published["players"]!.AsArray()));
    }

    private static IEnumerable<string> MemberProblems(JsonArray players)
    {
        var names = players.Select(player => player!["name"]!.GetValue<string>()).ToList();
        foreach (var name in names.Where(name => StaffWords.Contains(name.Split(' ')[0], StringComparer.OrdinalIgnoreCase)))
        {
            yield return $"the house member \"{name}\" is named like a staff account";
        }

        foreach (var twice in names.GroupBy(name => name).Where(same => same.Count() > 1))
        {
            yield return $"two house members are called \"{twice.Key}\"";
        }
    }

    private static IEnumerable<string> GroupProblems(JsonArray published)
    {
        var names = Assets.Require<VideDizora>(nameof(VideDizora)).ClubhouseNames;
        foreach (var group in published.Select(node => node!.AsObject()).Where(group => group["auto"]?.GetValue<bool>() != true))
        {
            var name = group["name"]!.GetValue<string>();
            if (name.Split(' ') is not [var first, var second] || !names.FirstNames.Contains(first) || !names.SecondNames.Contains(second))
            {
                yield return $"{group["id"]}: \"{name}\" is not a first word and a second word of {nameof(ClubhouseNames)}";
            }
        }
    }
}
