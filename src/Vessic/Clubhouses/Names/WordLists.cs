namespace Network;

/// <summary>What the name generator and the word filters share.</summary>
internal static class WordLists
{
    /// <summary>A text resource with a word on each line.</summary>
    public static string[] Read(string resource) =>
        Assets.Require<TextAsset>(resource).Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>The generated name that stands in for a text, which is the same on every device.</summary>
    public static string NameFor(this INameGenerator generator, string? text) =>
        generator.SelectName(text?.Sum(letter => letter) ?? 0, capitalize: true);
}
