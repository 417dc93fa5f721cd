namespace Ormel.UI;

/// <summary>The look of an immediate-mode control, in screen pixels. Vary one with a <c>with</c> expression.</summary>
public sealed record GuiStyle
{
    public float FontSize { get; init; } = 14;

    public Anchor Alignment { get; init; } = Anchor.Left;

    public Color TextColor { get; init; } = Color.White;

    /// <summary>Multiplied by <see cref="Gui.BackgroundColor"/>.</summary>
    public BoxStyle Background { get; init; } = new(Color.Clear);

    public Insets Padding { get; init; } = 3;

    /// <summary>The gap to the control's neighbours.</summary>
    public float Margin { get; init; } = 4;

    /// <summary>At 0 the control shares the free width.</summary>
    public float FixedWidth { get; init; }

    /// <summary>At 0 the control is as tall as its content.</summary>
    public float FixedHeight { get; init; }

    /// <summary>The size that a text takes, unwrapped and with the padding.</summary>
    public Vec2 Measure(string text) =>
        TextLayout.Measure(text, new TextSettings { Size = FontSize, TagUnit = 1 })
        + new Vec2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
}
