using Ormel.UI;
using Trellon.Ui;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The dot, the dimming behind it, the click blocker and the tutorial canvas itself.</summary>
public static class TutorialWidgets
{
    public const float Far = 6000;

    // The ring and its glow take the dot's size, which follows the radius asked for; the glow reaches beyond the ring.
    private static readonly Insets GlowMargin = new(-87, -87);

    public static readonly Template<TutorialDot> Dot = new("Tutorial Dot", dot =>
    {
        dot.TextController = TutorialTexts.Text(TutorialTexts.Prompt, 380, out var text);
        var reporter = new UIPointerReporter();
        dot.Reporters.Add(reporter);
        var ring = Ring(Palette.White, 426, 10);
        text.SceneObject.Get<LessonTextPlate>()!.Ring = ring;
        return Group(
                Group(
                        Picture("art/kit/glow", 600, 600).Named("Shade").Stretch(GlowMargin).Faded(0.85f).IgnoresPointer(),
                        ring.Named("Circle").Stretch().Faded(0.9f).Pulses("Pulse", 1.08f, 1.1f).Into(out dot.CircleRT),
                        Hit().Stretch().Attach(reporter),
                        text.At(Anchor.Center))
                    .Named("Size").Size(426).Into(out dot.ResizeableRT))
            .Named("Tutorial Dot").Size(0).At(0, 0).Into(out dot.Animator)
            .Animate("Animate In", state => state.PopIn(dot.ResizeableRT).Event(0.15f, dot.DisplayText).AtEnd(dot.ReadyToMoveToNextStepInQueue))
            .Animate("Dot Animate Out", state => state.PopOut(dot.ResizeableRT).AtEnd(dot.DestroySelf));
    });

    // Every tap on the dimming, hole or not, falls through to the catcher beneath and moves the tutorial on.
    public static readonly Template<TutorialBackground> Background = new("Tutorial Background", background =>
    {
        var reporter = new UIPointerReporter();
        background.Reporters.Add(reporter);
        return Group(
                Hit().Named("Catcher").Stretch().Attach(reporter),
                Surround(Picture("art/tutorials/spot-hole", 700, 700).Tinted(Dim)).Size(700).At(0, 0).IgnoresPointer().Into(out background.MaskRT))
            .Named("Tutorial Background").Stretch().Faded(0).Into(out background.CanvasGroup).Into(out background.Animator)
            .Animate("Idle")
            .Animate("Background Animate Out", state => state.Event(0.35f, background.DestroySelf));
    });

    public static readonly Template ClickBlock = new("Tutorial Click Block", () => Hit().Named("Tutorial Click Block").Stretch(-Far));

    /// <summary>The holder of the widgets, sized to the tutorial layer.</summary>
    public static UiRect Holder() => Group().Named("Tutorial Canvas").At(0.5f, 0.5f).Attach(new TutorialCanvas());

    private static Color Dim => Palette.Ink.WithAlpha(0.72f);

    /// <summary>Dims everything round the middle piece, which is the hole in the dimming. The hole lets touches through.</summary>
    public static UiRect Surround(Image hole, Color? color = null)
    {
        var tint = color ?? Dim;
        return Group(
            hole.Stretch().IgnoresPointer(),
            Side(tint, new Vec2(0, 1), new Vec2(1, 1), new Vec2(0.5f, 0), new Vec2(Far * 2, Far)),
            Side(tint, new Vec2(0, 0), new Vec2(1, 0), new Vec2(0.5f, 1), new Vec2(Far * 2, Far)),
            Side(tint, new Vec2(0, 0), new Vec2(0, 1), new Vec2(1, 0.5f), new Vec2(Far, 0)),
            Side(tint, new Vec2(1, 0), new Vec2(1, 1), new Vec2(0, 0.5f), new Vec2(Far, 0)));
    }

    private static Box Side(Color color, Vec2 min, Vec2 max, Vec2 pivot, Vec2 size) =>
        Fill(color, 0).Named("Dim").Anchored(min, max, pivot).Do(rect => rect.UiRect.SizeDelta = size).CatchesPointer();
}
