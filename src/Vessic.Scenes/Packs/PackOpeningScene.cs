/*
 * Builds the stage for opening a pack: shade, summary, pack, captions, card area and upgrade
 * parts, all stored in one CardPackController. The pack is nested so that movements do not clash:
 * the controller poses the outer group, effects move the body inside it, and the wrapper within
 * that carries the tear and the flashes. The opening animation is timed as shares from 0 to 1,
 * with TearShare dividing the swipe from the flight of the torn strip. Wrapper, Strip and Mouth
 * take their places from the same seam height and wrapper width.
 */
using Cards;
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Ui;
using static Cards.CardPackController;
using static Vessic.Scenes.Kit;
using static Vessic.Scenes.PackSparks;

namespace Vessic.Scenes;

/// <summary>The stage on which a pack is opened, and the pack itself.</summary>
public static class PackOpeningScene
{
    public const float PackWidth = 330;
    public const float PackHeight = 440;

    /// <summary>The share of the opening animation that tears the strip. In the rest it flies off.</summary>
    private const float TearShare = 0.7f;
    /// <summary>
    /// Turns the seam's share of the pack's height into a distance from its middle: a Seam of 0.9
    /// would give 0.4 * 440 = 176.
    /// </summary>
    private const float SeamHeight = (WrapperTear.Seam - 0.5f) * PackHeight;
    /// <summary>
    /// Takes the margin off both sides: a Margin of 0.05 would leave 0.9 * 330 = 297.
    /// </summary>
    private const float WrapperWidth = PackWidth * (1 - (2 * WrapperTear.Margin));

    /// <summary>
    /// Tune runs after the parts have been built. Values that the building itself reads, such as
    /// ActiveCard_RootPosition, EnticeRootPosition and PercentPerStreamer, must therefore be in the
    /// controller already and cannot be moved into Tune.
    /// </summary>
    public static readonly Template<CardPackController> Template = new("Card Pack Opening", opening =>
        Group(
                Group(
                        Scrim(0).Named("Shade").Attach(opening.ShadePointer = new UIPointerReporter()).Into(out opening.CanvasShadeImage),
                        PackSummaryScreen.Summary(opening),
                        Pack(opening),
                        Captions(opening),
                        opening.CardStage = Group().Stretch(),
                        opening.RarityLineArea = Group().At(0.5f, opening.ActiveCard_RootPosition.Y).Offset(0, 246).Size(500, 70).SortedAt(InFront),
                        PackUpgradeParts.Luck(opening),
                        PackUpgradeParts.UpgradedText(opening),
                        PackUpgradeParts.Offer(opening))
                    .Stretch().Into(out opening.Content))
            .Stretch().Do(_ => Tune(opening)));

    private static void Tune(CardPackController opening)
    {
        opening.CardTemplate = PackCards.Card;
        opening.RarityLineTemplate = PackCards.RarityLine;
        opening.RootMoveSpeed = 8;
        opening.PointerMoveSpeed = 0.25f;
        opening.PointerMoveSpeedTouched = 0.4f;
        opening.ReadyScale = 0.44f;
        // Brings the pack to a height of 96, and so to a width of 72, since 96 / 440 is about
        // 0.218.
        opening.SlottingScale = 96 / PackHeight;
        opening.SlottingRotation = 6;
        opening.ShadeSmoothTime = 0.12f;
        // A full swipe reaches 0.7 of the opening animation, where the strip is torn right across.
        // Half a swipe gives 0.35, where Torn is 0.5. The rest of the animation is left for the
        // strip's flight.
        opening.PackTopProgressCurve = Curve.Linear(0, 0, 1, TearShare);
    }

    /// <summary>
    /// The two lights are added to Aura one by one and also sit together in AuraGroup, so they can
    /// be handled singly or as a whole.
    /// </summary>
    private static UiRect Pack(CardPackController opening) =>
        opening.Pack = Group(
                Group(
                        Rays(Palette.White.WithAlpha(0.3f), 860).AddTo(opening.Aura),
                        Glow(Palette.White.WithAlpha(0.6f), 700).AddTo(opening.Aura))
                    .Stretch().Into(out opening.AuraGroup),
                Body(opening))
            .Named("Pack").Size(PackWidth, PackHeight).At(Anchor.Center);

    /// <summary>Effects move this, and leave the pack's own pose to its controller.</summary>
    private static UiRect Body(CardPackController opening)
    {
        // The light sits on the seam and is passed to Wrapper, whose opening animation scales it
        // up from 0 as the tear grows.
        var light = Group(Glow(Palette.Gold, 420), Glow(Palette.White, 240)).At(Anchor.Center, 0, SeamHeight).Size(8);
        opening.CardOriginRect = Group().At(Anchor.Center, 0, -16).Size(8).Scaled(0.78f);
        return Group(light, opening.CardOriginRect, Wrapper(opening, light), Mouth(opening)).Stretch()
            .Effect(out opening.FxPackShimmer, Of(Motes(Palette.Gold, 9, 380, 500)))
            .Effect(out opening.FxTouchStop, Fx.Pulse(0.015f))
            .Effect(out opening.FxOpenStart, Fx.Squash(0.05f))
            .Effect(out opening.FxOpeningShake, Fx.Shake(5, 0.6f))
            .Effect(out opening.FxDispenseCard, Fx.Squash(0.1f))
            .Effect(out opening.Upgrades_AnticipationShakeFX, Of(Fx.Shake(9), Lean(), Gathering(Palette.Lime, 50, 380)))
            .Effect(out opening.Upgrades_UpgradeStartFX, Fx.Wiggle(9, 0.4f))
            .Effect(out opening.Upgrades_UpgradeFlashFX, Of(
                Fx.Pulse(0.2f), Fx.Vibrate(), Rings(Palette.White, 2, 1000), Streaks(Palette.Gold, 36), Confetti(Palette.Gold, Palette.Lime, 50)));
    }

    /// <summary>
    /// Climbs smoothly from 0 to 16 over 1.6 seconds, so the lean builds up while the shake beside
    /// it goes on.
    /// </summary>
    private static FxRotate Lean() => new() { ValueCurve = Curve.EaseInOut(0, 0, 1.6f, 16), DecayRate = 12 };

    private static UiRect Wrapper(CardPackController opening, UiRect light)
    {
        var tear = new WrapperTear();
        opening.PackMaterial = UiMaterials.Create("ui_foil");
        opening.PackImage = Element("Wrapper", new RawImage { Color = Color.Clear }).Stretch().Attach(tear)
            .Attach(opening.PackPointer = new UIPointerReporter());
        var strip = Strip(opening);
        // The two tracks meet at TearShare: Torn reaches 1 just as Flown leaves 0, so the strip
        // does not fly before it is off. Both are linear, which keeps the tear even with the
        // swipe. The swipe line is gone by 0.2, well before the tear ends.
        opening.PackImage.Into(out opening.OpeningAnimator).Animate(OpeningState, state => state
            .Track((float torn) => tear.Torn = torn, (0, 0), (TearShare, 1, Ease.Linear))
            .Track((float flown) => tear.Flown = flown, (TearShare, 0), (1, 1, Ease.Linear))
            .Fade(strip.GetOrAdd<CanvasGroup>(), (0, 1), (0.2f, 0))
            .Scale(light, (0, 0), (TearShare, 1.1f), (0.8f, 1.7f), (1, 1.3f)));

        var wrapper = Group(opening.PackImage, strip, CardsLeft(opening)).Stretch().SortedAt(PackSparks.Wrapper);
        // Looks up PackMaterial at every call instead of keeping it, so the whiteness goes to
        // whichever material the controller holds at that moment.
        Action<float> whiten = whiteness => opening.PackMaterial.SetFloat("whiteness", whiteness);
        // "Idle" comes first, so no flash plays at the start. UpgradePack runs at 0.18, when the
        // wrapper has just turned fully white, and the white holds until 0.26, which covers the
        // change of look. The slotting flash whitens by 0.06, then fades the wrapper with the
        // strip and the card count in it, and reports when done.
        return wrapper.Into(out opening.Upgrades_FlashAnimator).Animate("Idle")
            .Animate(UpgradeFlashState, state => state.Track(whiten, (0, 0), (0.18f, 1), (0.26f, 1), (0.7f, 0)).Event(0.18f, opening.UpgradePack))
            .Animate(SlottingFlashState, state => state.Track(whiten, (0, 0), (0.06f, 1)).FadeOut(wrapper, 0.06f, 0.2f)
                .AtEnd(opening.CompletePackSlotting));
    }

    /// <summary>The line to swipe along, with a spark that shows the way. It answers below its own middle only.</summary>
    private static PackTop Strip(CardPackController opening)
    {
        const float Reach = 230;
        // The strip is centred on the pack's top edge, 220 above the pack's middle, so the line's
        // height is reduced by that much. A seam at 176 would put the line at -44 within the
        // strip.
        var top = opening.PackTop = new PackTop
        {
            ProgressGradient = new Gradient(Palette.White.WithAlpha(0.75f), Palette.Gold),
            CompletionGradient = new Gradient(Palette.Gold, Palette.White),
            Line = Fill(Palette.White, 2).Size(WrapperWidth, 3).At(Anchor.Center, 0, SeamHeight - (PackHeight / 2)),
        };
        var spark = Glow(Palette.White, 56);
        var (start, end) = (Vec2.Left * WrapperWidth / 2, Vec2.Right * WrapperWidth / 2);
        // The spark crosses from 0.4 to 1.5 and is visible from shortly after 0.3 until 1.6. The
        // last key, still 0 at 2.2, leaves a pause before the loop starts again.
        top.Line.With(spark).Animate("Hint", state => state.Shift(spark, (0.4f, start), (1.5f, end))
            .Fade(spark, (0.3f, 0), (0.5f, 1), (1.4f, 1), (1.6f, 0), (2.2f, 0)).Loop());
        return Element("Pack Top", top).Size(PackWidth, Reach).At(0.5f, 1).With(top.Line).IgnoresPointer();
    }

    private static UiRect Mouth(CardPackController opening)
    {
        // Enough streamers to cover the tearing part of the animation: a step of 0.2 gives 3.5,
        // rounded up to 4. The step must be above 0 and below TearShare, since the spacing below
        // divides by count - 1 and needs at least two.
        var count = Maths.CeilToInt(TearShare / opening.PercentPerStreamer);
        // Spreads the streamers from one end of the seam to the other; four stand at -1/2, -1/6,
        // 1/6 and 1/2 of the wrapper's width. They join FxOpenStreamers from left to right. The
        // query is lazy, so they are created when Group goes through it, and a second pass would
        // create and add them again.
        var streamers = Enumerable.Range(0, count).Select(index => Group().At(Anchor.Center, WrapperWidth * ((index / (count - 1f)) - 0.5f))
            .Effect(out var streamer, Of(Fountain(Palette.Gold, 26, 420))).Do(_ => opening.FxOpenStreamers.Add(streamer)));
        return Group(streamers).At(Anchor.Center, 0, SeamHeight).Size(8)
            .Effect(out opening.FxOpenComplete, Of(
                Fx.Vibrate(), Rings(Palette.Gold, 1, 900), Stars(Palette.Gold, 36, 900), Fountain(Palette.White, 30, 1000, 90)))
            .Effect(out opening.FxReadyRays, Of(Fountain(Palette.Gold, 12, 420, 110).Do(sparks => sparks.SortingOrder = Behind)));
    }

    /// <summary>
    /// Part of the wrapper group, so it fades out with the wrapper when the pack is slotted.
    /// </summary>
    private static DotPopInPopOut CardsLeft(CardPackController opening) =>
        opening.CardLeftIndicatorDot = Group(
                Disc(Theme.Alert with { Border = 7, BorderColor = Palette.White }, 104,
                    opening.CardLeftIndicatorText = Label(Theme.Number with { Size = 58 })).Effect(out opening.CardLeftIndicatorFX, Fx.Pulse(0.3f)))
            .Size(104).At(0.88f, 0.2f).IgnoresPointer().AsDot();

    /// <summary>
    /// The pivot is at the top edge, so the captions grow downwards. Starting 250 below the entice
    /// position leaves 30 under a pack of full size centred there, whose half height is 220.
    /// </summary>
    private static ColumnLayout Captions(CardPackController opening) =>
        Column(Space.XS,
                opening.PackName = Label(Theme.Title with { Size = 40, Italic = true }),
                Label(Theme.Body with { Color = Palette.Muted }, "Tap the pack, or swipe along its top").Pulses(scale: 1.04f)
                    .Into(out opening.OpeningHint))
            .Width(500).At(0.5f, opening.EnticeRootPosition.Y).Pivot(0.5f, 1).Offset(0, -250).IgnoresPointer().Into(out opening.Captions);
}
