/*
 * Builds the text from the differences that the later save collects against the earlier one. The
 * headline gives the full count, but the list is cut: 12 differences print as entries 0 to 8 and
 * "and 3 others".
 */
using Trellon.Saving;

namespace UserData;

/// <summary>A short text of how one save game differs from another, for the log.</summary>
internal static class SaveDifferenceReport
{
    private const int MostListed = 9;

    public static string Describe(string title, SaveGame before, SaveGame after)
    {
        var differences = new List<Difference>();
        after.CollectDifferences(before, differences, new CollectDifferencesContext());
        var lines = differences.Take(MostListed).Select((difference, i) => $"\n  {i}. \"{difference.Path}\" {Change(difference)}");
        var rest = differences.Count > MostListed ? $"\n  and {differences.Count - MostListed} others" : "";
        return $"\n{title} has {differences.Count} differences." + string.Concat(lines) + rest;
    }

    /// <summary>
    /// The arms are tried in order, and NullText counts as null, so a difference with neither value
    /// reads as ADDED.
    /// </summary>
    private static string Change(Difference difference) => difference switch
    {
        { OriginalValue: null or Difference.NullText } => $"ADDED \"{difference.NewValue}\"",
        { NewValue: null or Difference.NullText } => $"REMOVED \"{difference.OriginalValue}\"",
        _ => $"CHANGED \"{difference.OriginalValue}\" -> \"{difference.NewValue}\"",
    };
}
