/*
 * Defines the club card and the pieces that go with it: the banned mark, two upgrade bars, a
 * tooltip button and a mark for stat upgrades. Card builds the face through Body, which stacks
 * artwork, texts, stats, level and badges in a fixed order and stores them in the
 * CardFaceConfiguration. Many nodes go into two of its lists, one for their content and one for
 * greying, so code that holds the configuration can change a card without knowing its layout.
 */
using Cards;
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using Tutorials;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The club card. It is laid out at one size, and scales to fit whatever area it is put in.</summary>
public static class ClubCards
{
    public const float Width = 160;
    public const float Height = 202;

    /// <summary>
    /// The track's value is thrown away; the track is there to call Unfold as the idle state
    /// starts. Unfold turns a scale of exactly zero into one and leaves any other as it is, so a
    /// scale set by a view survives.
    /// </summary>
    public static readonly Template<CardFaceConfiguration> Card = new("Club Card", face =>
        Group(
            Body(face).Attach(new CardScaler()),
            Group().Stretch().Attach(face.FxCreateDraggable = new FxPackageController())
                .Attach(new FxSizePulse { ValueMultiplier = 0.15f }))
            .Stretch()
            .Into(out face.Animator)
            .Do(card => card.Animate("Idle", state => state.Track((float _) => Unfold(card), (0, 0), (0.05f, 1)))));

    public static readonly Template BannedMark = new("Banned Mark", () =>
        Fill(Palette.Ink.WithAlpha(0.6f), 15).Stretch().IgnoresPointer()
            .With(Icon("Cancel", 92).Tinted(Palette.Alert).At(0.5f, 0.64f).With(
                Group().Stretch().Attach(new FxPackageController())
                    .Attach(new FxShakeObject { DecayRate = 6, TranslationMultiplier = 12 }))));

    /// <summary>
    /// This bar and the shop's differ only in fill and head colour. The shop's two equal the
    /// maximum-level pair, so its fill and head keep their colours at that level.
    /// </summary>
    public static readonly Template<CardUpgradeBar> UpgradeBar = new("Card Upgrade Bar", bar => UpgradeBarOf(bar, Palette.Action, Palette.Sky));

    /// <summary>The shop's bar: gold while copies are collected, so that it reads as an offer's promise.</summary>
    public static readonly Template<CardUpgradeBar> StoreUpgradeBar =
        new("Store Card Upgrade Bar", bar => UpgradeBarOf(bar, Palette.Gold, Color.Hex("#FFE98A")));

    // Counts in copies with a small kick for each, and swaps its count for the ready text while an upgrade waits.
    private static ISceneNode UpgradeBarOf(CardUpgradeBar bar, Color fill, Color head)
    {
        (bar.Color_FillMaxLevel, bar.Color_SlashMaxLevel, bar.Color_HeadMaxLevel) = (Palette.Gold, Palette.White.WithAlpha(0.3f), Color.Hex("#FFE98A"));
        bar.AnimatesText = true;
        // The default colours are assigned after Kit.UpgradeBar returns, so they win over any that
        // the call gives the bar. With a height of 22 and an offset of -30, the bar hangs below
        // the bottom edge, not on the face.
        return Kit.UpgradeBar(bar, height: 22, CardUpgradeBar.UpgradeReadyString)
            .Do(_ => (bar.Color_FillDefault, bar.Color_HeadDefault) = (fill, head))
            .Width(Width - 8).At(Anchor.Bottom, 0, -30)
            .Animate("Upgrade Bar Fade Out", state => state.AtEnd(bar.HideBarInstant))
            .Effect(out var kick, Fx.Pulse(0.06f)).Do(_ => bar.FxQuantityKick.Add(kick));
    }

    public static readonly Template<TransientHintLauncher> Tooltip = new("Card Tooltip", launcher =>
    {
        launcher.TransientHintPrefab = TutorialHintBubbles.RaisedBubble;
        return Hit().Stretch().AsControl(new Button()).OnClick(launcher.LaunchHint);
    });

    // Sits in the gap between the stats and the upgrade bar, clear of both. Its figure pulses from white to a pale gold,
    // which reads on the green pill and on the card's dark ground, where the stat's own value follows it.
    public static readonly Template UpgradePlus = new(StatUpgradeIndicator.UpgradePlusIndicatorAddress, () =>
    {
        // The layout below reads RectSize, but writes the position of -18 out again, so that
        // number has to change in both places.
        var plus = new UpgradePlusController
        {
            RectSize = new Vec2(48, 17),
            BaseAnchoredPosition = new Vec2(0, -18),
            IdleColorByIdleLoopValue = new Gradient(Color.White, Color.Hex("#FFE98A")),
        };
        return (plus.RT = Group(Pill(Theme.Go).Padding(8, 0).Height(17).At(Anchor.Center).Into(out plus.Text)))
            .Size(plus.RectSize.X, plus.RectSize.Y).At(Anchor.Bottom, 0, -18).IgnoresPointer().Attach(plus);
    });

    private static readonly BoxStyle Ground = new(Color.Hex("#102C4A"), Palette.Night)
    {
        Radius = 16,
        ShadowColor = Palette.Ink.WithAlpha(0.45f),
        ShadowOffset = new Vec2(0, -3),
        ShadowBlur = 6,
    };

    /// <summary>The pool's one home is the menu scene.</summary>
    public static SceneObject Pool() => new SceneObject("Card Pool").Attach(new CardPooler());

    // A pooled card arrives with no size, and not every view gives it one.
    private static void Unfold(UiRect card) => card.LocalScale = card.LocalScale == Vec3.Zero ? Vec3.One : card.LocalScale;

    /// <summary>
    /// Children are listed from back to front, so the frame lies over the name and type, and the
    /// flash over the whole face. Heights from the bottom fit closely: stats 11 to 37, type about
    /// 37 to 53, name about 54 to 80, artwork 80 to 194. A label that is to grey with the card
    /// needs GrayscaledTexts as well as its own list.
    /// </summary>
    private static UiRect Body(CardFaceConfiguration face) =>
        Group(
            Shape(Ground).Stretch(1).CatchesPointer(),
            Artwork(face),
            Label(Theme.Subheading with { Size = 22 }).Size(138, 26).At(0.5f, 0.33f).AddTo(face.NameTexts).AddTo(face.GrayscaledTexts),
            Label(Theme.Overline with { Size = 14, LetterSpacing = 6 }).Faded(0.66f).Size(138, 16).At(0.5f, 0.225f).AddTo(face.TypeTexts).AddTo(face.GrayscaledTexts),
            Picture(Width, Height).Stretch().IgnoresPointer().AddTo(face.FrameImages).AddTo(face.ImgsToGrayscaleByMaterial),
            Stats(face),
            Level(face),
            Group().Stretch().Into(out face.StatusEffectsArea),
            Quantity(face),
            NewMark(face),
            Flash(face))
        .Size(Width, Height).At(Anchor.Center).Named("Face")
        .Into(out face.Body).Into(out face.Look);

    /// <summary>
    /// The empty group is where the club's head goes, over the sheen and under the logo. The back
    /// is listed for semi-greying, while the pictures on it are listed for full greying.
    /// </summary>
    private static Box Artwork(CardFaceConfiguration face) =>
        Shape(new BoxStyle(Color.White, new Color(0.6f, 0.62f, 0.72f)) { Radius = Corners.Top(8) },
            face.BackgroundTextureImg = Picture("art/clubs/sheen", 144, 116).Stretch().AddTo(face.ImgsToGrayscaleByMaterial),
            Group().Stretch().Into(out face.ClubHeadParent),
            Picture(20, 20).At(Anchor.BottomRight, -4, 4).AddTo(face.LogoImages).AddTo(face.ImgsToGrayscaleByMaterial))
        .Size(144, 114).At(Anchor.Top, 0, -8).AddTo(face.BackImages).AddTo(face.ImgsToSemiGrayscaleByMaterial)
        .Into(out face.TutorialRarityArea);

    /// <summary>
    /// A stat is 16 + 1 + 26 = 43 wide, so three with two gaps of 3 take 135 of the 142 units.
    /// </summary>
    private static RowLayout Stats(CardFaceConfiguration face) =>
        Row(3,
            Stat(face, "LightningBolt", Palette.Coral, face.PowerTexts).Into(out face.PowerObject).Into(out face.TutorialPowerArea),
            Stat(face, "Crosshairs", Palette.Lime, face.ControlTexts).Into(out face.ControlObject).Into(out face.TutorialControlArea),
            Stat(face, "Reload", Palette.Sky, face.SpinTexts).Into(out face.SpinObject).Into(out face.TutorialSpinArea))
        .Align(Anchor.Center).Size(142, 26).At(Anchor.Bottom, -1, 11);

    private static RowLayout Stat(CardFaceConfiguration face, string icon, Color color, List<Label> texts) =>
        Row(1,
            Icon(icon, 16).Tinted(color).AddTo(face.ImgsToGrayscaleByMaterial),
            Label(Theme.Number with { Size = 20 }).Size(26, 26).AddTo(texts).AddTo(face.GrayscaledTexts))
        .Hug();

    /// <summary>
    /// The mythic gem covers the ordinary level box and starts inactive. Its rays are its children,
    /// so they come and go with it, and the number comes last to stay on top of either.
    /// </summary>
    private static UiRect Level(CardFaceConfiguration face) =>
        Group(
            face.LevelBox = Picture(44, 44).Stretch().AddTo(face.ImgsToGrayscaleByMaterial),
            Picture("art/rarities/mythic-level", 44).Stretch().Inactive().AddTo(face.ImgsToGrayscaleByMaterial)
                .With(Rays(Palette.White.WithAlpha(0.7f), 38).At(Anchor.Center).Spins(seconds: 5))
                .Pulses("Mythic Gem Idle", 1.1f).Shown("Mythic Gem Unowned")
                .Into(out face.MythicBox).Into(out face.MythicAnimator),
            Label(Theme.Number with { Color = Palette.Night, Size = 24 }).Stretch().AddTo(face.LevelTexts))
        .Size(44).At(Anchor.TopLeft, 4, -4);

    /// <summary>
    /// The Animate call adds exits to the pop-in state of the same name: once the pop has ended,
    /// the hover property that is true picks a bob of 2 or of 4.
    /// </summary>
    private static Box Quantity(CardFaceConfiguration face) =>
        Shape(Theme.Hud, face.QuantityText = Label(Theme.Number)).Padding(12, 0).Height(32).Bordered(Palette.White)
            .At(Anchor.TopRight, 6, 8).Inactive().Into(out face.QuantityAnimator)
            .Bobs("CardQuantityHover", 4).Bobs("CardQuantityHoverSmall", 2).PopsIn("CardQuantityFadeIn")
            .Animate("CardQuantityFadeIn", state => state
                .OnBool(CardFaceConfiguration.SmallHoverProperty, true, "CardQuantityHoverSmall", afterEnd: true)
                .OnBool(CardFaceConfiguration.NormalHoverProperty, true, "CardQuantityHover", afterEnd: true));

    /// <summary>
    /// NewCardIndicator is created inside the Attach call, so the Into for its Animator has to stay
    /// after it; placed earlier, it would reach through a field not yet set.
    /// </summary>
    private static Box NewMark(CardFaceConfiguration face) =>
        Pill(Theme.Alert, "NEW").At(Anchor.Right, 4, 0).Inactive().Attach(face.NewCardIndicator = new NewCardIndicator())
            .Shown("New Card Indicator Idle").PopsIn("New Card Indicator Fade In").PopsOut("New Card Indicator Fade Out")
            .Into(out face.NewCardIndicator.Animator);

    private static Box Flash(CardFaceConfiguration face) =>
        Fill(Palette.White, 16).Stretch().IgnoresPointer().Inactive()
            .FadesOut("Card Flash Simple", 0.45f).Into(out face.FlashAnimator);
}
