/*
 * Builds the season overlay around a CorvaneCupRankOverlay, which keeps references to the parts
 * that change. The template makes the scroller and gives it to RankLadder.Strip, asks History for
 * three pack columns, and stacks the lot in a frame whose close button calls DismissOverlay.
 */
using Menu;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The season cup, opened from the rank bar: the ladder, the rank's bonus, three seasons' packs and the season's end.</summary>
public static class SeasonCupScreen
{
    public static readonly Template<CorvaneCupRankOverlay> Overlay = new(CorvaneCupRankOverlay.SceneName, overlay =>
    {
        overlay.FlashTransitionPrefab = StandardEffects.FlashIn;
        overlay.FlashWaveSpeed = 1000;
        overlay.Scroller = new CorvaneCupRankScroller();
        overlay.AvatarImage = Portrait(64);
        // The bonus text is looked up inside the pill. The ! only quiets the compiler, so a pill
        // without a label would leave BonusText null.
        var header = Row(
            Space.M,
            overlay.AvatarImage,
            Lines(Label(Theme.Overline, "Season ends in"), overlay.SeasonEndTimerText = Label(Theme.Heading)).Flex(),
            Pill(Theme.Gold).Named("Rank Bonus").Do(pill => overlay.BonusText = pill.GetInChildren<Label>()!))
            .Into(out overlay.FlashInOriginPoint);
        var ladder = RankLadder.Strip(overlay.Scroller, true).Named("Season Ladder");
        // The packs and the reset text join FlashedInObjects, while the header and the ladder do
        // not; a new part that should appear with them has to be added to that list too.
        var history = Row(
            Space.S,
            History("Last season", out overlay.HistoryLastSeason),
            History("This season", out overlay.HistoryThisSeason),
            History("All time", out overlay.HistoryAllTime)).AddTo(overlay.FlashedInObjects);
        var reset = overlay.SeasonEndResetText = Label(Theme.Body).Wrapped().Align(Anchor.Center);
        var frame = Frame(
            Label(Theme.Heading, "Corvane Cup"),
            CloseButton().OnClick(overlay.DismissOverlay),
            header,
            ladder,
            Section("Season packs"),
            history,
            reset.AddTo(overlay.FlashedInObjects));
        return Kit.Overlay(overlay, frame);
    });

    /// <summary>
    /// Creates the displayer and returns it through the out parameter with its picture and points
    /// label set. It is attached to the group around the picture, not to the panel.
    /// </summary>
    private static Box History(string caption, out CorvaneCupPackHistoryDisplayer history)
    {
        history = new CorvaneCupPackHistoryDisplayer { NoDataPackColor = Palette.Muted.WithAlpha(0.35f), NoDataPackMaterial = UiMaterials.Grey };
        var pack = history.PackImage = Element("Pack", new RawImage { RaycastTarget = false }).Stretch();
        return Panel(
            Theme.Well,
            Column(
                Space.XS,
                Label(Theme.Overline, caption),
                Group(Group(pack).Size(68, 90).At(Anchor.Center).Attach(history)).Size(92, 96),
                history.PointsText = Label(Theme.Strong)).Align(Anchor.Center)).Flex();
    }
}
