/*
 * Drives a TierScroller through a small test ladder of integer tiers and checks its fling
 * arithmetic, the number of blocks it keeps, its spring-back, tap-to-dismiss and progress bar.
 * Show builds the ladder under a root canvas, lets the layout settle and then calls Init; Drag
 * feeds a pointer press, moves and a release frame by frame. Ladder and Block give the scroller
 * the simplest answers: tiers from 0 upwards, one fixed width and ten points per tier, so
 * positions can be worked out by hand.
 */
using Menu;
using Ormel.UI;
using Trellon.Ui;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Interface;

public sealed class TierScrollerTests : CleanHostTest
{
    private const float BlockWidth = 100;
    private const float Spacing = 10;

    /// <summary>
    /// Counted by the callback that Show passes to Init; xUnit makes a new instance for each case,
    /// so the count starts at 0 each time.
    /// </summary>
    private int dismissals;

    [Fact]
    public void A_fling_weighs_each_older_drag_two_thirds_of_the_next_and_a_clamp_overshoots_by_a_square_root()
    {
        // The newest drag comes last and weighs 1, the ones before it 2/3 and 4/9: (40 + 6.67 +
        // 4.44) / 2.11 = 24.21.
        Assert.Equal(24.21f, Ladder.FlingSpeed([10, 10, 40], 1.5f), 0.01f);
        Assert.Equal(0, Ladder.FlingSpeed([], 1.5f));
        // 127 lies 27 past the upper limit, and the square root of 27 * 3 is 9, hence 100 + 9; -77
        // lies as far below -50 and gives -59. A value within the limits comes back unchanged.
        Assert.Equal(109, Ladder.ElasticClamp(127, -50, 100, 3), 0.001f);
        Assert.Equal(-59, Ladder.ElasticClamp(-77, -50, 100, 3), 0.001f);
        Assert.Equal(40, Ladder.ElasticClamp(40, -50, 100, 3));
    }

    [Fact]
    public void A_long_ladder_keeps_only_the_blocks_near_the_screen_and_follows_a_drag_in_order()
    {
        var ladder = Show(tiers: 200, current: 100);
        Assert.InRange(ladder.TierDisplayers.Count, 5, 12);
        AssertInOrder(ladder);

        // The pointer moves 10 to the left per frame, more than three blocks' worth in all at a
        // pitch of 110, so blocks must be dropped at one end and added at the other.
        Drag(ladder, -400, frames: 40);
        Host.Run(3);
        Assert.InRange(ladder.TierDisplayers.Count, 5, 12);
        Assert.True(ladder.TierDisplayers[0].DisplayedTier > 100, "the ladder moved on to higher tiers");
        AssertInOrder(ladder);
    }

    [Fact]
    public void A_ladder_that_fits_is_made_whole_and_pulled_back_after_a_fling_past_its_end()
    {
        var ladder = Show(tiers: 3, current: 0);
        Assert.Equal([0, 1, 2], ladder.TierDisplayers.Select(block => block.DisplayedTier));
        var before = X(ladder.TierDisplayers[0]);

        ladder.SetVelocity(60);
        Host.Run(0.15f);
        Assert.True(X(ladder.TierDisplayers[0]) > before + 200, "the fling carried the ladder");
        Host.Run(8);
        // Both ends pull while they lie inside the screen's edges, so a short ladder comes to rest in the middle.
        Assert.Equal(-X(ladder.TierDisplayers[2]), X(ladder.TierDisplayers[0]), 1f);
        Assert.InRange(Maths.Abs(ladder.Velocity), 0, 1);
    }

    [Fact]
    public void A_fling_dies_away_within_a_second()
    {
        var ladder = Show(tiers: 200, current: 100);
        ladder.SetVelocity(-30);
        Host.Run(1);
        // At most a thousandth of the starting speed may be left, 0.03 of 30.
        Assert.InRange(Maths.Abs(ladder.Velocity), 0, 30 * 0.001f);
    }

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(30, 0, 0)]
    [InlineData(6, 60, 0)]
    public void A_quick_still_tap_dismisses_and_a_long_press_or_a_drag_does_not(int heldFrames, float distance, int expected)
    {
        var ladder = Show(tiers: 20, current: 10, dismissOnTap: true);
        Drag(ladder, distance, heldFrames);
        Assert.Equal(expected, dismissals);
    }

    [Fact]
    public void The_bar_ends_halfway_to_the_next_block_at_half_progress()
    {
        var ladder = Show(tiers: 20, current: 10, progress: 0.5f);
        Host.StepFrames(1);
        var current = ladder.TierDisplayers.Single(block => block.DisplayedTier == 10);
        // The bar is measured from the left edge but blocks from the centre, so half the holder's
        // width is taken off. The expected end is the current block's left edge plus half the 110
        // pitch: X - 50 + 55.
        var barEnd = ladder.ProgressBarRT.Rect.Width - ladder.TierHolder.Rect.Width / 2;
        Assert.Equal(X(current) - BlockWidth / 2 + (BlockWidth + Spacing) / 2, barEnd, 0.5f);
    }

    private static float X(Block block) => block.RT.AnchoredPosition.X;

    private static void AssertInOrder(Ladder ladder)
    {
        var tiers = ladder.TierDisplayers.Select(block => block.DisplayedTier).ToList();
        Assert.Equal(Enumerable.Range(tiers[0], tiers.Count), tiers);
        var xs = ladder.TierDisplayers.Select(X).ToList();
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.Equal(BlockWidth + Spacing, pair.Second - pair.First, 0.01f));
    }

    private void Drag(Ladder ladder, float distance, int frames)
    {
        var start = ladder.TierHolder.ScreenCenter;
        InputFeed.MovePointer(start);
        InputFeed.SetPointerButton(true);
        Host.StepFrames(1);
        for (var frame = 1; frame <= frames; frame++)
        {
            // The last step lands exactly on the full distance; the button has by then been down
            // for one frame more than the count asked for.
            InputFeed.MovePointer(start + new Vec2(distance * frame / frames, 0));
            Host.StepFrames(1);
        }

        InputFeed.SetPointerButton(false);
        Host.StepFrames(2);
    }

    private Ladder Show(int tiers, int current, float progress = 0, bool dismissOnTap = false)
    {
        var ladder = new Ladder(tiers, current, progress) { Spacing = Spacing, DismissOnTap = dismissOnTap };
        // The reporter has to exist before the tree is built, because the tree attaches it. Init
        // comes two frames after the build, so that it finds the rects laid out.
        ladder.TouchPanel = new UIPointerReporter();
        Template.Build(() => RootCanvas(
            0,
            Group(
                Hit().Stretch(new Insets(0, 0, 0, 40)).Into(out ladder.TierHolder).Attach(ladder.TouchPanel),
                Group(Group().Anchored(Vec2.Zero, new Vec2(0, 1), new Vec2(0, 0.5f)).Into(out ladder.ProgressBarRT))
                    .Dock(Anchor.Bottom).Height(10).Into(out ladder.ProgressBarHolderRT),
                Label(Theme.Tag).Anchored(Vec2.Zero, Vec2.Zero, Vec2.Half).Into(out ladder.PointCountHolder)
                    .Do(label => ladder.PointCountText = label))
                .Stretch().Height(240).At(Anchor.Center).Attach(ladder)));
        Host.StepFrames(2);
        ladder.Init(() => dismissals++);
        Host.StepFrames(2);
        return ladder;
    }

    private sealed class Block : TierDisplayer<int>
    {
        protected override string GetTierName(int tier) => $"{tier}";

        protected override string GetPointsRequired(int tier) => $"{tier * 10}";

        protected override void SetupDisplay(int tier, int currentTier)
        {
        }
    }

    private sealed class Ladder(int tiers, int current, float progress) : TierScroller<Block, int>
    {
        private static readonly Template<Block> Template = new("Test Tier", block => Group(
            block.TierText = Label(Theme.Tag), block.PointsText = Label(Theme.Tag)).At(Anchor.Center).Size(BlockWidth, 150));

        protected override int MinimumTier => 0;

        protected override int MaximumTier => tiers - 1;

        protected override int CurrentTier => current;

        protected override int CurrentPoints => current * 10;

        protected override float ProgressToNextTier => progress;

        protected override int GetPreviousTier(int tier) => tier - 1;

        protected override int GetNextTier(int tier) => tier + 1;

        protected override Template<Block> GetTemplate(int tier) => Template;

        protected override void CacheWidth(Block displayer)
        {
        }

        protected override float GetWidthForAppend(int tier) => BlockWidth;

        protected override float GetWidthForPrepend(int tier) => BlockWidth;

        /// <summary>
        /// GetPreviousTier and GetNextTier step past both ends freely, so it falls to this check to
        /// mark -1 and the tier count itself as missing.
        /// </summary>
        protected override bool Exists(int tier) => tier >= 0 && tier < tiers;
    }
}
