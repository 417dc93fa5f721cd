/*
 * Supplies the styles that Gui falls back on when a control is given none; Gui returns to Default
 * at the start of each pass, so a skin set during a pass restyles only the controls after it.
 */
namespace Ormel.UI;

/// <summary>The styles that immediate-mode controls take when they are given none.</summary>
public sealed class GuiSkin : EngineObject
{
    private static readonly Color Edge = new(0.3f, 0.45f, 0.6f, 1);
    private static readonly Color Face = new(0.25f, 0.43f, 0.64f, 1);

    /// <summary>
    /// Must stay below Edge and Face: static initialisers run in the order written, and building
    /// this skin reads both colours.
    /// </summary>
    public static GuiSkin Default { get; } = new();

    public GuiStyle Window { get; init; } = new()
    {
        Alignment = Anchor.Center,
        Padding = 10,
        Background = new BoxStyle(new Color(0.03f, 0.1f, 0.18f, 0.97f)) { Radius = 10, Border = 1.5f, BorderColor = Edge },
    };

    /// <summary>
    /// Its margin also counts for controls that pass no style, such as images and spaces.
    /// </summary>
    public GuiStyle Label { get; init; } = new();

    public GuiStyle Button { get; init; } = new()
    {
        Alignment = Anchor.Center,
        Padding = new Insets(8, 6),
        Background = new BoxStyle(new Color(0.36f, 0.56f, 0.78f, 1), Face) { Radius = 6 },
    };

    public GuiStyle TextField { get; init; } = new()
    {
        Padding = new Insets(6, 4),
        Background = new BoxStyle(new Color(0, 0.03f, 0.07f, 1)) { Radius = 4, Border = 1, BorderColor = Edge },
    };

    public GuiStyle Toggle { get; init; } = new();

    public GuiStyle Slider { get; init; } = new() { FixedHeight = 20, Background = new BoxStyle(Face) { Radius = 6 } };

    /// <summary>A slider's handle: as wide as its left and right padding together.</summary>
    public GuiStyle SliderThumb { get; init; } = new() { Padding = new Insets(7, 0) };
}
