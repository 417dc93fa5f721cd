namespace Vessic.Scenes;

/// <summary>The game's name, as every screen that shows it writes it.</summary>
public static class TitleArt
{
    public static ColumnLayout Wordmark(float size = 52) => Column(
        Space.None,
        Label(Theme.Overline with { Size = size * 0.29f, LetterSpacing = 45 }, "Lumarc Vessic"),
        Label(Theme.Display with { Size = size }, "Vodi Quallop")).Named("Wordmark");
}
