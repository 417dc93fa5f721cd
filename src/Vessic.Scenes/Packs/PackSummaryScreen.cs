/*
 * Builds the summary that follows a pack's opening, and hands its parts to the CardPackController
 * that drives it. Summary sets the card template and the places for the cards, then stacks the
 * title, currencies, places and prompt on one page over a patterned background. The parts start
 * hidden or inactive, and the controller brings them in by playing the states named here. Cards
 * are made from the Card template, whose own states pop them in and out.
 */
using Cards;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using static Cards.CardPackController;
using static Cards.PackSummaryCardController;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>Everything that a pack held, at a glance.</summary>
public static class PackSummaryScreen
{
    /// <summary>
    /// Height over width, so a width times this gives a card's height.
    /// </summary>
    private const float CardShape = ClubCards.Height / ClubCards.Width;

    /// <summary>The room under a card for its upgrade bar, as a share of its width.</summary>
    private const float BarRoom = 0.36f;
    private const float CardsY = -62;

    /// <summary>
    /// Low enough that a card inspected over the summary lists its abilities above the prompt, which shows through the
    /// inspection's shade.
    /// </summary>
    private const float PromptBottom = 20;

    public static readonly Template MaxedOut = new("Maxed Out Mark", () =>
        Pill(Theme.Gold, "MAXED").At(0.5f, 0.62f).Rotated(10).Scaled(1.3f).PopsIn());

    public static readonly Template<PackSummaryCardController> Card = new("Pack Summary Card", card =>
    {
        card.MaxedOutTemplate = MaxedOut;
        // Card and avatar share one body, so the same states show and hide either. The states
        // scale and turn the body inside an outer group, which leaves the card's place itself
        // unmoved.
        var body = Group(card.CardArea = Group().Stretch(), AvatarCard(card)).Stretch().CatchesPointer();
        return Group(body.Hidden(HiddenState).PopsOut(VanishState).Into(out card.SummaryAnimator)
            .Animate(PopInState, state => state.FadeIn(body, 0, 0.1f).Scale(body, (0, 0.2f), (0.35f, 1, Ease.OutBack)).Turn(body, (0, -14), (0.3f, 0))))
            .Stretch().Attach(card.TextHider = new SmallTextHider { Animated = body });
    });

    internal static UiRect Summary(CardPackController opening)
    {
        opening.Summary_CardTemplate = Card;
        // The layouts hold one to six cards in order, so index i has i + 1 places: the fifth is a
        // row of three over a row of two. Keep the order when changing a width.
        opening.Summary_TransformHolders = [Places(270, 1), Places(216, 2), Places(154, 3), Places(164, 2, 2), Places(154, 3, 2), Places(154, 3, 3)];
        opening.Summary_TransformHolderGrid = Grid(4, 0, Group().Named("Card Holder")).At(Anchor.Center, 0, CardsY + 14).Inactive().Do(grid =>
        {
            // Cells have the shape of a card. The gap between rows is 112 * 0.36, about 40, which
            // leaves the upgrade bar its room.
            grid.CellSize = new Vec2(112, 112 * CardShape);
            grid.Spacing = new Vec2(14, 112 * BarRoom);
            grid.AlignLastRow = true;
            grid.Alignment = Anchor.Center;
        });

        var page = Group(Title(opening), Currencies(opening), opening.Summary_TransformHolderGrid, Prompt(opening))
            .With(opening.Summary_TransformHolders).Named("Pack Summary").Stretch().Inactive().Into(out opening.Summary_Root);
        // The background lies outside the page, so it can fade while the page is still inactive.
        // CanvasShadeImage is read here, so the controller must have it before Summary is called.
        return Group(Background(opening), page).Stretch().Attach(new Mask { Source = opening.CanvasShadeImage.UiRect });
    }

    private static Box Background(CardPackController opening) =>
        Backdrop().IgnoresPointer().Hidden().FadesIn(OverlayController.PatternFadeIn, 0, 0.35f)
            .FadesOut(OverlayController.PatternFadeOut, 0.5f).Into(out opening.Summary_BackgroundAnimator);

    private static ColumnLayout Title(CardPackController opening) =>
        Column(Space.None, opening.Summary_PackName = Label(Theme.Overline with { Size = 18 }), Label(Theme.Display, "You got"))
            .Width(500).At(Anchor.Center, 0, 346).IgnoresPointer()
            .Hidden().SlidesIn(0, 40, FadeIn).FadesOut(FadeOut).Into(out opening.Summary_TitleAnimator);

    private static RowLayout Currencies(CardPackController opening) =>
        Row(Space.M,
                Currency(out opening.Summary_BasicText, opening.DoBasicDispense).Into(out opening.Summary_BasicAnimator),
                Currency(out opening.Summary_PremiumText, opening.DoPremiumDispense).Into(out opening.Summary_PremiumAnimator))
            .Align(Anchor.Center).Size(500, 56).At(Anchor.Center, 0, 264).IgnoresPointer();

    /// <summary>
    /// PopsIn defines the FadeIn state and Animate then adds to that same state, so the dispense
    /// runs once the box has finished popping in.
    /// </summary>
    private static Box Currency(out Label amount, Action dispense) =>
        Shape(Theme.Track with { Border = 1.5f }, amount = Label(Theme.Number with { Size = 30 })).Size(168, 52)
            .Hidden().PopsIn(FadeIn).Animate(FadeIn, state => state.AtEnd(dispense));

    /// <summary>
    /// The label pulses inside a group that does the fading, so the two animations work on
    /// different nodes.
    /// </summary>
    private static UiRect Prompt(CardPackController opening) =>
        Group(Label(Theme.Outlined with { Size = 22 }, "Tap to continue").Pulses()).At(Anchor.Bottom, 0, PromptBottom).IgnoresPointer()
            .Attach(new ContinueKeys()).Hidden().FadesIn(FadeIn).FadesOut(FadeOut).Into(out opening.Summary_TapToContinueAnimator);

    /// <summary>Centred rows of places for cards of one width.</summary>
    private static UiRect Places(float width, params int[] rows)
    {
        // Cards are a tenth of their width apart, and each row is a card and its bar room high.
        var pitch = new Vec2(width * 1.1f, width * (CardShape + BarRoom));
        // Each row is centred on its own. With a width of 154 and rows of 3 and 2, the pitch is
        // 169.4: the first row stands at -169.4, 0 and 169.4, the second at -84.7 and 84.7. The
        // first row gets the higher Y, so it is on top.
        var places = rows.SelectMany((count, row) => Enumerable.Range(0, count).Select(column =>
            Group().Named("Card Holder").Size(width, width * CardShape)
                .At(Anchor.Center, pitch.X * (column - ((count - 1) / 2f)), pitch.Y * (((rows.Length - 1) / 2f) - row))));
        // The places hang from the group's centre, so its small size doesn't limit them. The name
        // carries the number of cards.
        return Group(places).Named($"Layout {rows.Sum()}").At(Anchor.Center, 0, CardsY + 26).Size(8).Inactive();
    }

    private static UiRect AvatarCard(PackSummaryCardController card) =>
        Group(Shape(Theme.Purple with { Radius = 16, Gloss = 0, Border = 4, BorderColor = Palette.White },
                    (card.AvatarImage = Portrait(120)).At(0.5f, 0.6f),
                    Label(Theme.Subheading, "New Avatar").At(0.5f, 0.16f))
                .Size(ClubCards.Width, ClubCards.Height).At(Anchor.Center).Attach(new CardScaler()))
            .Stretch().Into(out card.AvatarGroup)
            .Effect(out card.AvatarSparkles, PackSparks.Of(PackSparks.Motes(Palette.Gold, 6, 130, 160)));
}
