/*
 * Shows the rank reached last season, then leads on to opening a pack. The title's animation paces
 * the start: its events first allow the flash transition and later activate the proceed button,
 * which stretches over the screen. The ladder, avatar, hint and button are handed to the
 * SeasonRewardOverlay by reference.
 */
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The end of a season.</summary>
public static class SeasonRewardScreen
{
    public static readonly Template<SeasonRewardOverlay> Overlay = new(HomePromptEndOfSeasonReward.SeasonRewardOverlayName, overlay =>
    {
        overlay.CorvanePackRef = "Season Pack";
        // With Escape off, the proceed button is the one way on that this screen builds.
        overlay.CanDismissWithEscape = false;
        overlay.FlashTransitionPrefab = StandardEffects.FlashIn;
        overlay.FlashWaveSpeed = 900;
        (overlay.FlashPlayerBarTime, overlay.FlashScrollerTime, overlay.TapAnywhereTime, overlay.GivePackDelay) = (0.3f, 0.5f, 1.4f, 0.25f);
        overlay.Scroller = new CorvaneCupRankScroller();
        overlay.AvatarImage = Portrait(96);
        var ladder = Group(
            Label(Theme.Heading, "Last season you reached").At(Anchor.Top).Into(out overlay.FlashLastSeasonObj),
            overlay.AvatarImage.At(Anchor.Top, 0, -48).Into(out overlay.FlashPlayerBarObj),
            RankLadder.Strip(overlay.Scroller, false).Dock(Anchor.Bottom))
            .Anchored(new Vec2(0, 0.5f), new Vec2(1, 0.5f), Vec2.Half).Offset(0, -30).Height(400).Into(out overlay.RankDisplayObj);
        // The proceed button starts inactive, so taps do nothing until the event at 2 calls
        // ActivateProceedButton; the flash is allowed earlier, at 0.6.
        var title = Column(Space.None, Picture(Symbols.Cup, 110), Label(Theme.Display, "Season over!")).At(Anchor.Center, 0, 290)
            .Into(out overlay.FlashInOriginPoint).PopsIn(delay: 0.2f)
            .Animate("Pop In", state => state.Event(0.6f, overlay.AllowFlashTransition).Event(2, overlay.ActivateProceedButton));
        var proceed = Hit().Stretch().Named("Season Proceed")
            .Attach(new Button().Do(button => button.Clicked += overlay.HandleProceedButtonClick));
        return FadingOverlay(title, ladder, TapHint(overlay), proceed.Inactive().Into(out overlay.ProceedButtonObj));
    });

    /// <summary>
    /// "Outro" names both the fade-out state and the target of the switch, so the two strings must
    /// match. The hint leaves once OutroFlag is true on its animator.
    /// </summary>
    private static Label TapHint(SeasonRewardOverlay overlay) => Label(Theme.Outlined with { Size = 22 }, "Tap anywhere to open your pack")
        .At(Anchor.Center, 0, -300).Hidden().PopsIn(SeasonRewardOverlay.TapAnywhereIntro).FadesOut("Outro")
        .Animate(SeasonRewardOverlay.TapAnywhereIntro, state => state.OnBool(SeasonRewardOverlay.OutroFlag, true, "Outro"))
        .Into(out overlay.TapAnywhereAnimator);
}
