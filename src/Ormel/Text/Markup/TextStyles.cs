namespace Ormel.UI;

/// <summary>The named styles of the <c>style</c> tag. A style is a run of opening tags; its end undoes them all.</summary>
public static class TextStyles
{
    private static readonly Dictionary<string, string> Styles = new(StringComparer.OrdinalIgnoreCase);

    /// <example><c>TextStyles.Define("action", "&lt;b&gt;&lt;color=#2B8FE0&gt;")</c></example>
    public static void Define(string name, string openingTags) => Styles[name] = openingTags;

    public static void Define(string name, Color color, bool bold = false) =>
        Define(name, $"<color={MarkupColor.Format(color)}>{(bold ? "<b>" : "")}");

    public static bool IsDefined(string name) => Styles.ContainsKey(name);

    internal static string Find(ReadOnlySpan<char> name) =>
        Styles.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var tags) ? tags : "";
}
