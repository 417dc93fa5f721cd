using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The game's name, as every screen that shows it writes it.</summary>
public static class TitleArt
{
    /// <summary>The maker's line above the name is about 0.29 of its size, and never under the least size of text.</summary>
    public static ColumnLayout Wordmark(float size = 52) => Column(
        Space.None,
        Label(Theme.Overline with { Size = Math.Max(12, size * 0.29f), LetterSpacing = 45 }, "Lumarc Vessic"),
        Label(Theme.Display with { Size = size }, "Vodi Quallop")).Named("Wordmark");
}
