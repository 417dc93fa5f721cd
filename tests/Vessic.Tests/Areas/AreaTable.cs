using System.Text.RegularExpressions;

namespace Vessic.Tests.Areas;

/// <summary>
/// The areas of the game and the links between them that the architecture page allows, read from the page itself: the
/// "may use" column of its table of areas, and its table of further links that the design needs.
/// </summary>
internal sealed partial class AreaTable
{
    private readonly Dictionary<string, Area> areas;

    private AreaTable(IEnumerable<Area> areas, IEnumerable<(string From, string To)> further)
    {
        this.areas = areas.ToDictionary(area => area.Name);
        Allowed = this.areas.Values
            .SelectMany(area => Expand(area.MayUse).Select(used => (area.Name, used)))
            .Concat(further.SelectMany(link => Expand(link.From).SelectMany(from => Expand(link.To).Select(to => (from, to)))))
            .Where(link => link.Item1 != link.Item2)
            .ToHashSet();
    }

    public IEnumerable<Area> Areas => areas.Values;

    /// <summary>Links between two areas that the page allows, by the areas' names.</summary>
    public HashSet<(string From, string To)> Allowed { get; }

    public static AreaTable Read(string page)
    {
        var lines = File.ReadAllLines(page);
        var areas = Rows(lines, "| area | folder | namespace | what it owns | may use |").Select(AreaOfRow).ToList();
        var further = Rows(lines, "| area | also uses | because |").Select(cells => (cells[0], cells[1])).ToList();
        return areas.Count > 0 ? new AreaTable(areas, further) : throw new InvalidDataException("The architecture page has no table of areas.");
    }

    private static Area AreaOfRow(string[] cells)
    {
        const string Rules = " (rules)";
        var isRules = cells[0].EndsWith(Rules, StringComparison.Ordinal);
        return new Area(isRules ? cells[0][..^Rules.Length] : cells[0], cells[1].Trim('`'), isRules, cells[4]);
    }

    /// <summary>The area whose folder holds the file, the deepest such; none for a file outside every area's folder.</summary>
    public Area? Of(string file) => areas.Values
        .Where(area => file.StartsWith("Vessic/" + area.Folder + "/", StringComparison.Ordinal))
        .MaxBy(area => area.Folder.Length);

    private IEnumerable<string> Meaning(string term) => term switch
    {
        "every area" => areas.Keys,
        "rules areas" => areas.Values.Where(area => area.IsRules).Select(area => area.Name),
        _ when term.StartsWith("every area but ", StringComparison.Ordinal) => areas.Keys.Except([Known(term["every area but ".Length..])]),
        _ => [Known(term)],
    };

    private IEnumerable<string> Expand(string column) => Terms(column).SelectMany(Meaning);

    private string Known(string name) =>
        areas.ContainsKey(name) ? name : throw new InvalidDataException($"The architecture page names no area \"{name}\".");

    private static IEnumerable<string> Terms(string column) =>
        Parenthesised().Replace(column, "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<string[]> Rows(string[] lines, string header) => lines
        .SkipWhile(line => line != header)
        .Skip(2)
        .TakeWhile(line => line.StartsWith('|'))
        .Select(line => line.Trim('|').Split('|', StringSplitOptions.TrimEntries));

    [GeneratedRegex(@"\s*\([^)]*\)")]
    private static partial Regex Parenthesised();
}
