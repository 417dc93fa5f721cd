namespace Ormel.UI;

/// <summary>The named styles of the <c>style</c> tag. A style is a run of opening tags; its end undoes them all.</summary>
public static class TextStyles
{
    private static readonly Dictionary<string, string> Styles = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The canvas units that a bare number in a tag counts for, as in <c>size=60</c>. "60px" is always 60 units.</summary>
    public static float TagUnit { get; set; } = 1;

    /// <example><c>TextStyles.Define("action", "&lt;b&gt;&lt;color=#2B8FE0&gt;")</c></example>
    public static void Define(string name, string openingTags) => Styles[name] = openingTags;

    public static void Define(string name, Color color, bool bold = false) =>
        Define(name, $"<color={MarkupColor.Format(color)}>{(bold ? "<b>" : "")}");

    public static bool IsDefined(string name) => Styles.ContainsKey(name);

    internal static string Find(ReadOnlySpan<char> name) =>
        Styles.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var tags) ? tags : "";
}
