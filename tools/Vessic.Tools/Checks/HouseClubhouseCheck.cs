using System.Text.Json.Nodes;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>
/// Every house clubhouse but the automatic ones is named as a clubhouse founded in the game is: a first word and a second
/// word of the clubhouse name lists, which is all that the settings screen can show and keep.
/// </summary>
internal sealed class HouseClubhouseCheck : ICheck
{
    public IEnumerable<string> FindProblems()
    {
        var names = Assets.Require<VideDizora>(nameof(VideDizora)).ClubhouseNames;
        var published = JsonNode.Parse(File.ReadAllText(Path.Combine(Folders.Content, "services", "clubhouses.json")))!["groups"]!.AsArray();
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
