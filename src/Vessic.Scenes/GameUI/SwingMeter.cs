/*
 * Builds the swing meter: the ball, the ring it is pulled towards, the dial with its arrows, the
 * stretchy bands and the prompts. Build starts from Tuned, which holds the numbers, then fills the
 * meter's parts. The ball's rest, the target and the ball are made first, because the bands, the
 * dial and the touch prompt refer to them. The remaining helpers each make one part, store it or
 * its fader on the meter and return what goes into the tree.
 */
using Audio;
using GameUI;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.HudKit;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The swing meter's look and feel. Sizes are those of a window 540 wide; the meter scales them to others.</summary>
public static class SwingMeter
{
    /// <summary>How far up the screen the ball rests.</summary>
    public const float RestHeight = 0.4f;

    /// <summary>The width of each of the dial's two outer bands, in radians.</summary>
    public const float OuterBand = 0.14f;

    /// <summary>
    /// Places the target ring and also sets BallTargetVerticalPosition, which restates it as 1 - 2
    /// * 0.16 = 0.68. Deriving both from this value keeps them together.
    /// </summary>
    private const float TargetHeight = 0.16f;

    /// <summary>
    /// The touch prompt's words stand this far under the ball, on the way that the hand pulls it: above it, on a short putt,
    /// they would lie over the flag's distance sign, which always stands over the cup and so above the ball.
    /// </summary>
    private const float TouchPromptGap = 84;

    /// <summary>
    /// Shared by the ball, its resting place, the bands' width and the offsets of the dial's parts,
    /// so changing it moves or resizes them all.
    /// </summary>
    private const float BallSize = Space.ScreenWidth / 8;
    /// <summary>
    /// Both radii count from a point half a ball below the ball's centre, where the arrows have
    /// their origin. The band between them is 36 wide and its middle lies at 176.
    /// </summary>
    private const float InnerRadius = 158;
    private const float OuterRadius = 194;
    /// <summary>
    /// Used for the arrows' swing and, with 2 degrees added, for the dial's reach, so the dial
    /// extends slightly past the arrows' furthest point.
    /// </summary>
    private const float SwingDegrees = 34;

    // About a tenth of a second with a fitting club: within reach of anyone who is watching, and of nobody who is not.
    private const float PerfectZone = 0.085f;

    /// <summary>
    /// The order of the first lines matters: Band takes BallRest and Ball, Dial takes BallRest as
    /// its pivot, and TouchPrompt runs between BallRest and BallTarget. Moving one of these into
    /// the tree after its users would hand them null.
    /// </summary>
    public static UiRect Build()
    {
        VodiSwingUI meter = Tuned();
        meter.BallRest = Group(GrabHint(meter)).Named("Ball Rest").Size(BallSize).At(0.5f, RestHeight);
        meter.BallTarget = Target(meter);
        meter.Ball = Picture("art/swing/ball", BallSize).Named("Swing Ball").At(0.5f, RestHeight).FadedBy(out meter.BallFader, 14).UiRect;
        // The gauges stand beside the meter group, not in it. They start inactive and are outside
        // the group's IgnoresPointer and its UIGroup.
        return Holder("Swing Meter", meter,
            Group(
                meter.BallRest,
                meter.StretchyBandToMeter = Band(meter.BallRest, meter.Ball).FadedBy(out meter.StretchyBandToMeterFader),
                meter.StretchyBandToBall = Band(meter.BallRest, meter.Ball).FadedBy(out meter.StretchyBandToBallFader),
                meter.Meter = Arc(meter),
                meter.Ball,
                meter.BallTarget,
                meter.SpinSpark = Disc(Theme.Alert with { Border = 2, BorderColor = Palette.White }, 16).Named("Spin Mark").At(0.5f, 0.5f).UiRect,
                SpinLabel(meter),
                TouchPrompt(meter))
            .Named("Meter Group").Stretch().IgnoresPointer().Into(out meter.UIGroup),
            HudGauges.Build(meter).Inactive().Into(out meter.AuxiliaryGroup));
    }

    /// <summary>A meter with its values and none of its parts.</summary>
    public static VodiSwingUI Tuned() => new()
    {
        ArrowSwingAngle = SwingDegrees,
        ArrowSwingLerpCurve = Curve.Polyline((0, 0), (0.05f, 0), (0.6f, 1)),
        MeterPerfectZone = PerfectZone,
        PerfectTimingOffset = -0.02f,
        CenterAngle = 20,
        TargetRingOnTargetRange = 0.09f,
        MaxPullVerticalPercent = 0.15f,
        MinSpinRange = 0.35f,
        TouchPromptDelay = 5,
        BallTargetVerticalPosition = 1 - 2 * TargetHeight,
        MeterHorizontalScreenPercent = 0.5f,
        BallEffectsReferenceSize = BallSize,
        BallPercentageOfInput = 1,
        BallShake_UnderPowered = 0.002f,
        BallShake_OverPowered = 0.035f,
        BallShakeSpeed = 22,
        MeterFillMax = 0.19f,
        MeterFillMin = 0.11f,
        MeterFillAtTarget = 0.19f,
        MeterFillMinPutter = 0.15f,
        MeterFillAtTargetPutter = 0.22f,
        PullUpColor = Palette.Muted,
        TargetRingNormalColor = Palette.White,
        TargetRingOnTargetColor = Color.Hex("#8DFF6B"),
        TargetRingOverPowerColor = Color.Hex("#FF6A4D"),
        TargetRingHyperPowerColor = new Gradient((0, Palette.Gold), (0.5f, Palette.Mythic), (1, Palette.Gold)),
        OverStretchSound = Sounds.File(AudioClipName.VodiSwingOverStretch),
        OverStretchVolume = Curve.Linear(0, 0.25f, 0.5f, 0.9f),
    };

    /// <summary>
    /// The negative margin pushes the rings 17 beyond the ball's rest. The dark hoop is 10 thick
    /// and starts 2 further out than the pale one, which is 6 thick, so 2 of dark shows on either
    /// side as an outline that keeps it visible on bright ground.
    /// </summary>
    private static UiRect GrabHint(VodiSwingUI meter) => Group(
        Group(Hoop(Palette.Night.WithAlpha(0.75f), 10, -2), Hoop(Palette.Lime.Lighter(0.65f), 6, 0)).Stretch(-17).Pulses(scale: 1.09f))
        .Named("Grab Hint").Stretch().FadedBy(out meter.GrabHintFader);

    /// <summary>A ring that fills its parent, less a margin.</summary>
    private static Ring Hoop(Color color, float thickness, float margin) => Ring(color, 0, thickness).Stretch(margin);

    /// <summary>
    /// The halo and the white hoop join TargetRingParts, but the dark hoop does not, so a colour
    /// applied to those parts leaves the outline dark.
    /// </summary>
    private static UiRect Target(VodiSwingUI meter)
    {
        Ring halo = Hoop(Palette.White, 2.5f, -8).AddTo(meter.TargetRingParts);
        // The halo's scale runs linearly from 1.05 to 1.7 over the length of RingState. The state
        // is named by the meter's own constant, so both sides agree on it.
        UiRect ring = Group(halo, Hoop(Palette.Night.WithAlpha(0.7f), 10, -7), Hoop(Palette.White, 6, -5).AddTo(meter.TargetRingParts))
            .Named("Target Ring").Stretch().Into(out meter.BallTargetRingAnimator)
            .Animate(VodiSwingUI.RingState, state => state.Scale(halo.Transform, (0, 1.05f), (1, 1.7f, Ease.Linear)));
        meter.EnterOnTargetEffect = Sparks(Palette.Lime, radius: 48, count: 14).At(Anchor.Center);
        meter.EnterOnTargetEffect.Sound = Sounds.File(AudioClipName.MenuCardSlot, 0.45f);
        return Group(ring, meter.EnterOnTargetEffect).Named("Ball Target").Size(90).At(0.5f, TargetHeight).FadedBy(out meter.TargetIndicatorFader);
    }

    /// <summary>
    /// The meter's box has its pivot at the middle of its bottom edge and stands at RestHeight, so
    /// that edge passes through the ball's centre. Offsets from the bottom are therefore heights
    /// above the ball's centre, and a radius loses half a ball to become one.
    /// </summary>
    private static UiRect Arc(VodiSwingUI meter)
    {
        meter.meterSliceImage = Dial(meter, "SLICE").Into(out meter.MeterSlicePivotAdjuster);
        meter.meterGradientImage = Dial(meter).Into(out meter.MeterGradientPivotAdjuster);
        // Puts the sparks at the middle of the band: (158 + 194) / 2 = 176, less half a ball
        // because the radii start that much lower.
        meter.TimingEffect = Sparks(Palette.White, radius: 6, count: 5).At(Anchor.Bottom, 0, (InnerRadius + OuterRadius - BallSize) / 2);
        meter.PerfectDotObjects.Add(meter.TimingEffect.Transform);
        // The live arrow must be made first, since Arrow appends to meter.Arrows and
        // meter.ArrowImages: live is at index 0 and lagging at 1. The tree below lists them the
        // other way round, which does not alter those lists.
        UiRect live = Arrow(meter, 1);
        UiRect lagging = Arrow(meter, 0.5f);
        // Joins the two arrows: the band is tied to the lagging arrow's tip here and becomes a
        // child of the live arrow's tip below.
        meter.LatencyLine = Element("Latency Band", new LatencyRubberBand { LastPosition = Tip(lagging), WidthMultiplier = 8 })
            .Tinted(Palette.Sky).At(Anchor.Center).Inactive();
        // With keepWorldPose false the band keeps its local placement, so it sits centred on the
        // tip and moves with the live arrow instead of staying where it was made.
        meter.LatencyLine.Transform.SetParent(Tip(live), keepWorldPose: false);
        return Group(
                meter.meterSliceImage,
                meter.meterGradientImage,
                Icon("MenuDown", 44).Shadowed().At(Anchor.Bottom, 0, OuterRadius - BallSize / 2 - 12).AddTo(meter.PerfectDotObjects),
                lagging,
                live,
                meter.TimingEffect,
                meter.LatencyDisplay = Label(Theme.Outlined with { Size = 14 }).At(Anchor.Bottom, 110, 0).Inactive())
            .Named("Meter").Size(Space.ScreenWidth / 2, 170).At(0.5f, RestHeight).Pivot(0.5f, 0).FadedBy(out meter.MeterFader);
    }

    /// <summary>
    /// Makes one layer of the dial; Arc calls it twice, with and without the "SLICE" define. The
    /// pivot adjuster needs meter.BallRest, which Build has set by then.
    /// </summary>
    private static Image Dial(VodiSwingUI meter, params string[] defines)
    {
        Material material = UiMaterials.Create("ui_meter", defines);
        // The radii are passed as fractions of the screen's width: for a width of 540, 158 becomes
        // about 0.293 and 194 about 0.359.
        material.SetVector("_Radii", new Vec4(InnerRadius, OuterRadius, 0, 0) / Space.ScreenWidth);
        // The material takes radians: 34 + 2 = 36 degrees is about 0.628.
        material.SetFloat("_Reach", (SwingDegrees + 2) * Maths.Deg2Rad);
        material.SetFloat("_Perfect", meter.MeterPerfectZoneRads);
        material.SetFloat(VodiSwingUI.Angle2, OuterBand);
        material.SetFloat(VodiSwingUI.Angle3, OuterBand);
        Image image = Element("Dial", new Image { Sprite = new Sprite(Texture.White), Material = material }).Stretch();
        return image.Attach(new EllipseScreenPivotAdjuster { Image = image, Pivot = meter.BallRest });
    }

    /// <summary>
    /// The group has no size and lies at the dial's origin, half a ball under the ball's centre, so
    /// turning it swings the picture round that point. The picture starts 52 out and is 124 long,
    /// so its tip reaches 176, the middle of the band.
    /// </summary>
    private static UiRect Arrow(VodiSwingUI meter, float alpha)
    {
        Image picture = Picture("art/swing/arrow", 36, 124).At(Anchor.Bottom, 0, 52).Tinted(Palette.White.WithAlpha(alpha))
            .With(Group().Named("Tip").Size(0).At(Anchor.Top)).AddTo(meter.ArrowImages);
        return Group(picture).Named("Arrow").Size(0).At(Anchor.Bottom, 0, -BallSize / 2).AddTo(meter.Arrows);
    }

    /// <summary>
    /// Relies on how Arrow nests its parts: the group's first child is the picture, and the
    /// picture's first child is "Tip". Putting another child before either would return the wrong
    /// transform.
    /// </summary>
    private static Transform Tip(UiRect arrow) => arrow.Children[0].Children[0];

    /// <summary>
    /// Starts 1 high with its pivot at the top, so any length it gains goes downwards from the
    /// ball's resting place, the way the ball is pulled. The component is returned for the meter to
    /// keep, and its shape is attached to it.
    /// </summary>
    private static StretchyBand Band(Transform from, Transform to)
    {
        var band = new StretchyBand { FromPoint = from, ToPoint = to, Alpha = 0.4f, BaseArrow = SwingParts.Chevron, ScaleForOneSpeed = 200 };
        Shape(new BoxStyle(Palette.White.WithAlpha(0.15f), Palette.White) { Radius = Corners.Top(12) })
            .Named("Band").Size(BallSize, 1).At(0.5f, RestHeight).Pivot(0.5f, 1).AddTo(band.Images).Attach(band);
        return band;
    }

    /// <summary>
    /// PlayOnEnable is off, so the particles wait for the TimingEffect that lists them. They leave
    /// from the circle's edge and shrink to nothing. Each burst has between count and count + 3 of
    /// them: 14 to 17 for the target, 5 to 8 for the dial.
    /// </summary>
    private static TimingEffect Sparks(Color color, float radius, int count)
    {
        var particles = new ParticleSystem
        {
            PlayOnEnable = false,
            Material = Materials.Particle(ParticleTextures.Sparkle),
            SortingOrder = PlayInterfaceScene.SparkOrder,
            Shape = EmitterShape.Circle(radius, Vec3.Forward) with { FromEdge = true },
            Lifetime = (0.25f, 0.45f),
            StartSpeed = (50f, 120f),
            StartSize = (12f, 22f),
            StartColor = (color, Palette.White),
            SizeOverLife = Curve.Linear(0, 1, 1, 0),
        };
        return Element("Sparks", new TimingEffect { Effects = [new(particles, count, count + 3)] }).Attach(particles).Size(0);
    }

    /// <summary>
    /// The element goes into SpinText_Object and its label into SpinText_Text, so the words can
    /// change apart from whether the pill shows. It stands 150 to the right of the ball's resting
    /// place.
    /// </summary>
    private static Box SpinLabel(VodiSwingUI meter) =>
        Shape(Glass with { Radius = Corners.Round }, meter.SpinText_Text = Label(Theme.Strong with { Size = 15 })).Named("Spin Label")
            .Padding(14, 0).Height(30).At(0.5f, RestHeight).Offset(150, -10).PopsIn().Into(out meter.SpinText_Object);

    /// <summary>
    /// Starts inactive, and needs BallRest and BallTarget to be set, because the finger travels
    /// between them.
    /// </summary>
    private static UiRect TouchPrompt(VodiSwingUI meter)
    {
        var finger = new TouchPromptFinger { FirstPoint = meter.BallRest, SecondPoint = meter.BallTarget };
        Image hand = Icon("HandPointingUp", 80).Attach(new Shadow()).At(Anchor.TopLeft, -33, 2);
        // One loop: the hand fades in by 0.25, waits at the ball until 0.5, moves 0.6 of the way
        // to the target by 1.4, and holds. It is transparent from 2 while the track runs to 2.2,
        // so its jump back to the start is not seen.
        return Group(
                Group(hand).Size(0).At(0.5f, RestHeight).Attach(finger).Animate("Pull", state => state.Loop()
                    .Track((float along) => finger.NormalizedPosition = along, (0.5f, 0), (1.4f, 0.6f), (2.2f, 0.6f))
                    .Fade(hand, (0, 0), (0.25f, 1), (1.7f, 1), (2, 0))),
                Label(Theme.Outlined with { Size = 20 }, "Pull the ball back, then let go").Named("Touch Prompt Text").At(0.5f, RestHeight).Offset(0, -TouchPromptGap).FadesIn())
            .Named("Touch Prompt").Stretch().Inactive().Into(out meter.TouchPromptObject);
    }
}
