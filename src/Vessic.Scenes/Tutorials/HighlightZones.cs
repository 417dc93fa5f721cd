using Ormel.Graphics;
using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The target of the first swings: a circle with arrows that point the pull into it, and an outer ring of a wider circle
/// and arrows that flare, with a burst and a stream of sparks, while the finger holds the ball there.
/// </summary>
public static class HighlightZones
{
    private const float CircleSize = 230;
    private const float OuterSize = 300;

    // The lessons call it "the blue circle", so it is blue from the start and turns green as the ball reaches it.
    public static readonly Template<HighlightZone> Zone = new("Highlight Zone", zone =>
    {
        zone.ColorByProgress = new Gradient(
            (0, Palette.Sky.WithAlpha(0.8f)), (0.7f, Palette.Sky), (1, Palette.Lime));
        Motion(zone);
        return Group(Circle(zone), OuterRing(zone), Bursts(zone))
            .Named("Highlight Zone").Size(0).At(0, 0).IgnoresPointer().Into(out zone.WholeCanvasGroup);
    });

    private static UiRect Circle(HighlightZone zone)
    {
        var ring = Ring(Palette.White, CircleSize, 12).Named("Circle");
        zone.CircleImage = ring;
        zone.ArrowsImage = Icon("ChevronDoubleDown", 64).Named("Arrows");
        return Group(
                ring.Stretch(),
                Group(zone.ArrowsImage).Size(64).At(Anchor.Top, 0, -44).Into(out zone.ArrowsRT))
            .Size(CircleSize).At(0, 0).Into(out zone.CircleRT);
    }

    private static UiRect OuterRing(HighlightZone zone)
    {
        var ring = Ring(Palette.White, OuterSize, 6).Named("Outer Circle");
        zone.OuterCircleImage = ring;
        zone.OuterArrowsImage = Icon("ChevronDown", 56).Named("Outer Arrows");
        return Group(
                Group(ring.Stretch()).Stretch().Into(out zone.OuterCircleRT),
                Group(zone.OuterArrowsImage).Size(56).At(Anchor.Top, 0, 12).Into(out zone.OuterArrowsRT))
            .Size(OuterSize).At(0, 0).Into(out zone.OuterRingRT).Into(out zone.OuterRingCanvasGroup);
    }

    private static UiRect Bursts(HighlightZone zone)
    {
        var instant = Group().Size(0).At(0, 0).Named("Zone Burst").Effect(out var burst, [Fx.Pulse(0.2f), .. Fx.Sparkles(Palette.Lime, 30, CircleSize / 2)]);
        var ongoing = Group().Size(0).At(0, 0).Named("Zone Glow").Effect(out var glow, [Fx.Breathe(0.06f), .. Fx.Sparkles(Palette.Sky, 14, OuterSize / 2)]);
        (zone.InstantFX, zone.OngoingFX) = (burst, glow);
        zone.OngoingParticles = [.. glow.SceneObject.GetAllInChildren<ParticleSystem>()];
        return Group(instant, ongoing).Size(0).At(0, 0);
    }

    private static void Motion(HighlightZone zone)
    {
        zone.WholeScaleByLifetime = Curve.Through((0, 0.6f), (0.25f, 1.08f), (0.4f, 1));
        zone.ArrowsScaleByProgress = Curve.Linear(0, 0.9f, 1, 1.15f);
        zone.OuterArrowsScaleByTimeSinceEntry = Curve.Through((0, 1.35f), (0.2f, 1));
        zone.OuterArrowsScaleByIdleInZone = Curve.Through((0, 1), (0.3f, 1.08f), (0.6f, 1), (0.9f, 1.08f), (1.2f, 1));
        zone.OuterCircleScaleByTimeSinceEntry = Curve.Through((0, 0.85f), (0.25f, 1.05f), (0.4f, 1));
        zone.OuterArrowsAlphaByTimeSinceEntry = Curve.Linear(0, 0, 0.2f, 1);
        zone.OuterCircleAlphaByTimeSinceEntry = Curve.Linear(0, 0.3f, 0.25f, 1);
    }
}
