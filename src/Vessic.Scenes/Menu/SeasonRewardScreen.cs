namespace Vessic.Scenes;

/// <summary>The end of a season.</summary>
public static class SeasonRewardScreen
{
    public static readonly Template<CorvaneCupRankDisplayer> PackRank = new("Season Pack Rank", rank => Rung(rank, 150, Picture(100, 130)));

    // A rank between two pack ranks earns the pack of the rank below it, and shows it smaller.
    public static readonly Template<CorvaneCupRankDisplayer> PlainRank = new("Season Rank", rank => Rung(rank, 96, Picture(68, 88)));

    public static readonly Template<SeasonRewardOverlay> Overlay = new(HomePromptEndOfSeasonReward.SeasonRewardOverlayName, overlay =>
    {
        overlay.CorvanePackRef = "Season Pack";
        overlay.CanDismissWithEscape = false;
        overlay.FlashTransitionPrefab = StandardEffects.FlashIn;
        overlay.FlashWaveSpeed = 900;
        (overlay.FlashPlayerBarTime, overlay.FlashScrollerTime, overlay.TapAnywhereTime, overlay.GivePackDelay) = (0.3f, 0.5f, 1.4f, 0.25f);
        overlay.Scroller = new CorvaneCupRankScroller { ThickRankTemplate = PackRank, ThinRankTemplate = PlainRank };
        overlay.AvatarImage = Portrait(96);
        var ladder = Group(
            Label(Theme.Heading, "Last season you reached").At(Anchor.Top).Into(out overlay.FlashLastSeasonObj),
            overlay.AvatarImage.At(Anchor.Top, 0, -48).Into(out overlay.FlashPlayerBarObj),
            Row(12).Align(Anchor.Center).Dock(Anchor.Bottom).Height(230).Attach(overlay.Scroller))
            .At(Anchor.Center, 0, -30).Size(480, 400).Into(out overlay.RankDisplayObj);
        var title = Column(Space.None, Picture(Symbols.Cup, 110), Label(Theme.Display, "Season over!")).At(Anchor.Center, 0, 290)
            .Into(out overlay.FlashInOriginPoint).PopsIn(delay: 0.2f)
            .Animate("Pop In", state => state.Event(0.6f, overlay.AllowFlashTransition).Event(2, overlay.ActivateProceedButton));
        var proceed = Hit().Stretch().Named("Season Proceed")
            .Attach(new Button().Do(button => button.Clicked += overlay.HandleProceedButtonClick));
        return FadingOverlay(title, ladder, TapHint(overlay), proceed.Inactive().Into(out overlay.ProceedButtonObj));
    });

    private static Label TapHint(SeasonRewardOverlay overlay) => Label(Theme.Outlined with { Size = 22 }, "Tap anywhere to open your pack")
        .At(Anchor.Center, 0, -300).Hidden().PopsIn(SeasonRewardOverlay.TapAnywhereIntro).FadesOut("Outro")
        .Animate(SeasonRewardOverlay.TapAnywhereIntro, state => state.OnBool(SeasonRewardOverlay.OutroFlag, true, "Outro"))
        .Into(out overlay.TapAnywhereAnimator);

    private static Box Rung(CorvaneCupRankDisplayer rank, float width, Image? pack)
    {
        var mark = Shape(new BoxStyle(Palette.Gold.WithAlpha(0.15f)) { Radius = 16, Border = 3, BorderColor = Palette.Gold })
            .Stretch().AddTo(rank.CurrentTierObjects);
        var rung = Shape(Theme.Card, mark, Column(12, rank.RankText = Label(Theme.Title), pack).Align(Anchor.Center)).Size(width, 220);
        rank.PackImage = pack;
        rung.Animate("Still").Animate(SeasonRewardOverlay.WhitePulse, state => state.Fade(mark, (0, 1), (0.6f, 0.4f), (1.2f, 1)).Loop());
        rank.BackgroundCurrentRankFlash = rung.Require<Animator>();
        return rung;
    }
}
