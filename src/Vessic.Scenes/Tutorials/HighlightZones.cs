namespace Vessic.Scenes;

/// <summary>The rings round the blue circle of the first swings.</summary>
public static class HighlightZones
{
    public static readonly Template<HighlightZone> Zone = new("Highlight Zone", zone =>
    {
        zone.ColorByProgress = new Gradient(
            (0, Palette.Muted.WithAlpha(0.6f)), (0.7f, Palette.Sky), (1, Palette.Lime));
        var inner = Ring(Palette.White, 230, 12).Named("Circle");
        var outer = Ring(Palette.White, 300, 6).Named("Outer Circle");
        zone.CircleImage = inner;
        zone.OuterCircleImage = outer;
        return Group(
                Group(inner.Stretch()).Size(230).At(0, 0).Into(out zone.CircleRT),
                Group(outer.Stretch()).Size(300).At(0, 0).Into(out zone.OuterRingRT).Into(out zone.OuterRingCanvasGroup))
            .Named("Highlight Zone").Size(0).At(0, 0).IgnoresPointer().Into(out zone.WholeCanvasGroup);
    });
}
