/*
 * Builds the cards that present rewards and sets the timings by which they move. Both
 * RewardDisplayer templates go through Card, which calls Tune for the numbers, then lays out
 * header, face, light and click shade and hands their references to the displayer. Tune also
 * passes on the line templates, Item and TitledLine, which both draw their cell with Cell. The
 * height constants feed the layout as well as the tuning, which keeps the two in step.
 */
using Menu;
using Ormel.Animation;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The cards on which reward sets are shown.</summary>
public static class RewardCards
{
    private const float Width = 460;
    private const float HeaderHeight = 88;
    private const float RewardsTop = 136;
    private const float LineHeight = 104;
    private const float ItemWidth = 136;
    /// <summary>
    /// A cell is a line less one gap of Space.S, so a grid row and its gap come to LineHeight, the
    /// step that Tune gives for a further line.
    /// </summary>
    private const float ItemHeight = LineHeight - Space.S;

    public static readonly Template<PostGameRewardItem> Item = new("Reward Item", Cell);

    /// <summary>
    /// The reward is given from the title's animation: the title shrinks from three times its size
    /// to 1 by 0.25, where the slam effects fire, and ActuallyGiveReward runs at 0.5. Without that
    /// event nothing here would make the call.
    /// </summary>
    public static readonly Template<TitledPostGameRewardItemLine> TitledLine = new("Titled Reward", line =>
    {
        line.TitleText = Label(Theme.Display with { Size = 36 });
        line.PostGameRewardItem = new PostGameRewardItem();
        var title = Group(line.TitleText).Flex().Hidden()
            .Animate(TitledPostGameRewardItemLine.IntroState, state => state
                .Scale(line.TitleText.Transform, (0, 3), (0.25f, 1, Ease.In))
                .Event(0.25f, line.DoTextSlamFX)
                .Event(0.5f, line.ActuallyGiveReward))
            .Into(out line.TitleTextAreaAnimator);
        // The fade targets title itself, which a lambda inside title's own initializer could not
        // name, so it takes a second statement.
        title.Animate(TitledPostGameRewardItemLine.IntroState, state => state.FadeIn(title))
            .Effect(out line.TextSlamFX, [Fx.Shake(), Fx.Screenshake(), .. Fx.Sparkles(Palette.Gold)]);
        return Row(Space.S, title, Cell(line.PostGameRewardItem).Attach(line.PostGameRewardItem))
            .At(Anchor.Top).Size((3 * ItemWidth) + (2 * Space.S), ItemHeight);
    });

    public static readonly Template<RewardDisplayer> Standard = new("Reward Card", card => Card(card, Theme.Action, "Gift"));

    public static readonly Template<RewardDisplayer> Tournament = new("Tournament Reward Card", card => Card(card, Theme.Purple, "Trophy"));

    public static PostGameRewardDisplayInstantiator Instantiator() => new SceneObject("Reward Display").Add(
        new PostGameRewardDisplayInstantiator { DisplayerPrefab = Standard, DisplayerPrefabForTournaments = Tournament });

    /// <summary>
    /// Fills in the item's references but does not attach the item to the cell; TitledLine does
    /// that itself. The gift mark is active from the start, while the pack picture is not.
    /// </summary>
    private static Box Cell(PostGameRewardItem item)
    {
        item.FlashInPrefab = StandardEffects.FlashIn;
        item.CurrencyText = Label(Theme.Heading with { Size = 32 });
        item.PackImage = Picture(72, 88).At(Anchor.Center).Inactive();
        var waiting = Icon("Gift", 40).Tinted(Palette.Muted.WithAlpha(0.4f)).At(Anchor.Center).Bobs(height: 3).Into(out item.WaitingMark);
        return Shape(Theme.Well, waiting, item.CurrencyText, item.PackImage).Padding(Space.S).Size(ItemWidth, ItemHeight);
    }

    private static UiRect Card(RewardDisplayer card, BoxStyle role, string icon)
    {
        Tune(card);
        var header = Shape(
            role with { Radius = 22, ShadowColor = Color.Clear },
            card.TitleText = Label(Theme.Title with { Size = 36 }),
            Disc(Theme.Gold with { Border = 3, BorderColor = Palette.White }, 64, Icon(icon, 38).Tinted(Palette.Night))
                .At(Anchor.Top, 0, 48))
            .Padding(Space.M, 0).Dock(Anchor.Top, 2).Height(HeaderHeight - 4);
        // Offsets run down from the top edge, so they hold while the card grows: the label at -94
        // is 6 below the header, the pinline is at 12 - 136 = -124, and the grid starts 12 below
        // that.
        var face = Shape(
            Theme.Dialog,
            header,
            Fill(Palette.Muted.WithAlpha(0.35f)).At(Anchor.Top, 0, 12 - RewardsTop).Size(424, 1.5f).Into(out card.PinlineRT),
            Label(Theme.Overline with { Size = 15 }, "Rewards").At(Anchor.Top, 0, -HeaderHeight - 6).Inactive()
                .Into(out card.Expand_RewardsLabelObject),
            Grid(3, Space.S).Do(grid => (grid.CellSize, grid.AlignLastRow) = (new Vec2(ItemWidth, ItemHeight), true))
                .Align(Anchor.Top).At(Anchor.Top, 0, -RewardsTop).Width((3 * ItemWidth) + (2 * Space.S)).Into(out card.RewardsHolderRT));
        var light = Rays(Palette.Gold.WithAlpha(0.3f), 760).At(Anchor.Center).Spins(seconds: 30);
        // Size and scale start at zero and the face stretches to this body, so the card stays
        // unseen until BgRT is given a size and scale.
        var body = Group(light, face.Stretch()).Named("Card").At(Anchor.Center).Size(0).Scaled(0).Into(out card.BgRT);
        card.ClickBlocker = Scrim(0).Named("Reward Shade").Attach(new Button().Do(button => button.Clicked += card.HandleUserClick));
        return Group(card.ClickBlocker, Group().At(Anchor.Center).Size(0).Effect(out var sparkles, Sparkles()), body).Stretch()
            .Do(_ => card.BackgroundParticleFX.Add(sparkles));
    }

    private static Component[] Sparkles() => Fx.Sparkles(Palette.Gold, count: 18, radius: 230, order: SortOrders.MenuUnderHud + 1);

    private static void Tune(RewardDisplayer card)
    {
        card.FlashInPrefab = StandardEffects.FlashIn;
        card.RewardTemplate = Item;
        card.TitledRewardTemplate = TitledLine;
        card.StateTransitionSpeed = 14;
        card.Intro_Duration = 0.6f;
        card.Intro_TitleStartProgress = 0.55f;
        card.Intro_RotCurve = Curve.Through((0, -24), (0.55f, 4), (1, 0));
        card.Intro_ScaleCurve = Curve.Through((0, 0), (0.5f, 1.12f), (1, 1));
        // The width eases from 120 to 460 while the height holds at HeaderHeight, so the intro has
        // room for the header alone. Expand_SDYStart is the same 88, which lets the next stage
        // begin without a jump.
        card.Intro_SDXCurve = Curve.EaseInOut(0, 120, 0.6f, Width);
        card.Intro_SDYCurve = Curve.Constant(HeaderHeight);
        card.Intro_ShadeAlpha = Curve.EaseInOut(0, 0, 0.6f, 0.72f);
        card.Expand_Duration = 0.45f;
        card.Expand_SDYCurve = Curve.EaseInOut(0, 0, 0.6f, 1);
        card.Expand_SDYStart = HeaderHeight;
        // The first line needs 136 + 104 + 10 = 250, the 10 being a margin at the foot; with 104
        // for a further line, two lines come to 354.
        card.Expand_SDYEndFirstLine = RewardsTop + LineHeight + 10;
        card.Expand_SDYEndPerLine = LineHeight;
        card.Expand_PinlineStartProgress = 0.4f;
        card.Expand_PinlineSpeed = 10;
        card.Expand_RewardsLabelStartProgress = 0.5f;
        card.Idle_YPosCurve = Curve.Through((0, 0), (1.5f, 8), (3, 0));
        // The curve starts and ends at 0, so the loop joins without a jump.
        card.Idle_YPosCurve.PostWrap = CurveWrap.Loop;
        card.Idle_TimeBeforeFirstReward = 0.2f;
        card.Idle_TimePerRewardsDisplay = 1.3f;
        card.Idle_LessTimeForLastItem = 0;
        card.Idle_LessTimeForPack = 0.6f;
        card.Dismiss_Duration = 0.4f;
        card.Dismiss_ScaleCurve = Curve.Through((0, 1), (0.3f, 1.06f), (1, 0));
        // The fade starts at 0.72, where Intro_ShadeAlpha ends, so change the two together.
        card.Dismiss_ShadeAlpha = Curve.EaseInOut(0, 0.72f, 1, 0);
    }
}
