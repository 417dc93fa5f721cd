namespace Ormel.UI;

/// <summary>
/// A rounded rectangle, pill or circle with a vertical gradient, a border and a soft shadow. It needs no texture and is crisp at
/// any size. <see cref="Graphic.Color"/> multiplies the fill; its alpha fades the whole box.
/// </summary>
public class Box : Graphic
{
    public BoxStyle Style { get; set => SetForMesh(ref field, value); } = BoxStyle.Plain;

    /// <summary>The share of the width, from the left, that the box covers: the fill of a progress bar.</summary>
    public float FillAmount { get; set => SetForMesh(ref field, Fraction(value)); } = 1;

    /// <summary>Whether a part fill grows from the right edge rather than the left.</summary>
    public bool FillsFromRight { get; set => SetForMesh(ref field, value); }

    protected internal override void BuildMesh(UiMesh mesh)
    {
        Rect area = FilledArea();
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var fill = new BoxShape(area, Style.Radius, Style.Top * Color, Style.Bottom * Color);
        AddShadow(mesh, fill);
        fill.AddTo(mesh);
        AddGloss(mesh, area);
        if (Style.Border > 0)
        {
            Color border = Faded(Style.BorderColor);
            (fill with { Top = border, Bottom = border, Thickness = Style.Border }).AddTo(mesh);
        }
    }

    private Rect FilledArea()
    {
        Rect area = UiRect.Rect;
        float ends = Math.Min(Math.Min(Style.Radius.Largest * 2, area.Height), area.Width);
        float width = FillAmount > 0 ? Math.Max(area.Width * FillAmount, ends) : 0;
        return new Rect(FillsFromRight ? area.XMax - width : area.XMin, area.YMin, width, area.Height);
    }

    private void AddShadow(UiMesh mesh, BoxShape fill)
    {
        Color color = Faded(Style.ShadowColor);
        Vec2 offset = Style.ShadowOffset;
        Rect area = new(fill.Area.XMin + offset.X, fill.Area.YMin + offset.Y, fill.Area.Width, fill.Area.Height);
        float reach = Math.Max(Style.Radius.Largest, Style.ShadowBlur / 2);
        bool covered = fill.Top.A >= 1 && fill.Bottom.A >= 1 && Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y)) <= reach;
        Corners radius = Style.Radius.Grown(Style.ShadowBlur / 4);
        new BoxShape(area, radius, color, color) { Softness = Style.ShadowBlur, Hollow = covered }.AddTo(mesh);
    }

    private void AddGloss(UiMesh mesh, Rect area)
    {
        const float Margin = 3;
        Rect upper = new Insets(Margin, Margin, Margin, area.Height * 0.54f).Shrink(area);
        Color top = Faded(Color.White.WithAlpha(Style.Gloss));
        new BoxShape(upper, Style.Radius.Grown(-Margin), top, top.WithAlpha(top.A * 0.6f)).AddTo(mesh);
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * Color.A);
}
