using Menu;
using Ormel.UI;
using Trellon.Ui;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The strip a ladder of tiers scrolls on: the area that holds the blocks and takes the drags, the bar along its foot and
/// the pill of the player's points that rides on the bar's end.
/// </summary>
public static class TierStrip
{
    public static UiRect Build<TDisplayer, TTier>(TierScroller<TDisplayer, TTier> scroller, TierStripLook look)
        where TDisplayer : TierDisplayer<TTier>
        where TTier : IComparable<TTier>
    {
        (scroller.PointCountXOffset, scroller.PointCountLeftMargin, scroller.PointCountRightMargin) = (0, 44, 44);
        scroller.TouchPanel = new UIPointerReporter();
        var holder = Hit().Named(look.Name).Stretch(new Insets(0, 0, 0, look.FootHeight)).Into(out scroller.TierHolder)
            .Attach(scroller.TouchPanel);
        var bar = Shape(Theme.Track, Shape(look.Fill with { Radius = Corners.Round, Gloss = 0.22f })
                .Anchored(new Vec2(0, 0), new Vec2(0, 1), new Vec2(0, 0.5f)).Width(0).Into(out scroller.ProgressBarRT))
            .Dock(Anchor.Bottom, new Insets(0, 0, 0, 8)).Height(look.BarHeight).Into(out scroller.ProgressBarHolderRT);
        var points = Pill(look.Fill).Named(look.PointsName).Anchored(new Vec2(0, 0), new Vec2(0, 0), new Vec2(0.5f, 0))
            .Offset(0, look.PointsRise).Into(out scroller.PointCountHolder);
        scroller.PointCountText = points.GetInChildren<Label>()!;
        return Group(holder, bar, points).Height(look.Height).Attach(scroller);
    }

    /// <summary>
    /// Clips a strip to its own width, inside a window rather than running to the screen's edges, and fades its blocks out
    /// at the window's ends before their texts are cut.
    /// </summary>
    public static UiRect Windowed<TDisplayer, TTier>(this UiRect strip, TierScroller<TDisplayer, TTier> scroller)
        where TDisplayer : TierDisplayer<TTier>
        where TTier : IComparable<TTier> =>
        strip.Clipped(12).Into(out scroller.Viewport).Attach(new StripEndFade<TDisplayer, TTier>());
}
