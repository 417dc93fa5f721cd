namespace Ormel.UI;

/// <summary>Text that comes from elsewhere, such as another player, made to show its markup as it stands in a rich-text label.</summary>
public static class MarkupText
{
    /// <summary>A zero-width mark after each '&lt;', which is not drawn and keeps the bracket from starting a tag.</summary>
    public static string Plain(string? text) => string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<\uFEFF", StringComparison.Ordinal);
}
