using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>
/// The design console's look: a dark, nearly opaque panel with neutral controls, so that the tints which the console's
/// screens give their buttons read as the colours they name.
/// </summary>
public static class ConsoleSkin
{
    private static readonly Color Panel = new(0.07f, 0.08f, 0.1f, 0.96f);
    private static readonly Color Edge = new(0.35f, 0.38f, 0.42f, 1);
    private static readonly Color Control = new(0.42f, 0.44f, 0.47f, 1);
    private static readonly Color ControlLow = new(0.34f, 0.36f, 0.39f, 1);
    private static readonly Color Field = new(0.02f, 0.02f, 0.03f, 1);

    public static GuiSkin Create() => new()
    {
        Window = new GuiStyle
        {
            Alignment = Anchor.Center,
            Padding = 10,
            Background = new BoxStyle(Panel) { Radius = 8, Border = 1.5f, BorderColor = Edge },
        },
        Button = new GuiStyle
        {
            Alignment = Anchor.Center,
            Padding = new Insets(8, 6),
            Background = new BoxStyle(Control, ControlLow) { Radius = 5 },
        },
        TextField = new GuiStyle
        {
            Padding = new Insets(6, 4),
            Background = new BoxStyle(Field) { Radius = 4, Border = 1, BorderColor = Edge },
        },
        Slider = new GuiStyle { FixedHeight = 20, Background = new BoxStyle(ControlLow) { Radius = 6 } },
    };
}
