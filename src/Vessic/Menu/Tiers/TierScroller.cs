/*
 * Builds a window of tier blocks and keeps it filled as the strip moves. Init places the current
 * tier's block, fills both sides and then fixes the bounds; each update sets the progress bar,
 * drops blocks beyond the bounds, adds them where there is room, and moves the strip. Subclasses
 * supply the tiers, templates and expected widths. TierDisplayers must stay in order without gaps,
 * since its two ends decide what is added, dropped and pulled back.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Ui;
using Trellon.Util;

namespace Menu;

/// <summary>
/// A ladder of tiers on a horizontal strip that the player drags and flings. Only the blocks near the screen exist: they are
/// made as room opens on either side and dropped once they pass the bounds. A bar grows to the player's place in the current
/// tier, with the player's points riding on its end.
/// </summary>
/// <remarks>Positions are anchored x positions inside <see cref="TierHolder"/>, whose centre is that of the screen or the viewport.</remarks>
public abstract partial class TierScroller<TDisplayer, TTier> : Component, IInjectOnLoad
    where TDisplayer : TierDisplayer<TTier>
    where TTier : IComparable<TTier>
{
    public const string InvalidTierError = "Tried to create a tier displayer at an invalid index";

    private const int MaxBlocksPerSideAtStart = 50;
    /// <summary>
    /// Neither end is dropped at this count, so Leftmost and Rightmost keep a block to return.
    /// </summary>
    private const int LeastBlocks = 3;
    private const float BoundsPadding = 50;

    public UiRect TierHolder = null!;
    public float Spacing;
    public UIPointerReporter? TouchPanel;
    public UiRect ProgressBarHolderRT = null!;
    public UiRect ProgressBarRT = null!;
    public float ScrollBoundsMargin = 100;
    public float StartOffset = -150;
    public UiRect PointCountHolder = null!;
    public Label PointCountText = null!;
    public float PointCountXOffset = -200;
    public float PointCountLeftMargin = 200;
    public float PointCountRightMargin = -200;
    public float PointHolderElasticGive = 3;

    /// <summary>The visible part of a strip that lies in a window; the screen when none.</summary>
    public UiRect? Viewport;

    private float leftBound;
    private float rightBound;

    [InjectedProperty]
    public IInstantiator? DI { get; set; }

    /// <summary>The blocks, left to right.</summary>
    public List<TDisplayer> TierDisplayers { get; } = [];

    private TDisplayer Leftmost => TierDisplayers[0];

    private TDisplayer Rightmost => TierDisplayers[^1];

    private float HalfScreen => Viewport is null ? Screen.Width * screenToWorld / 2 : Viewport.Rect.Width / 2;

    /// <summary>Builds the strip round the player's tier; called once, after the strip is shown.</summary>
    public void Init(Action? dismissAction)
    {
        _dismissAction = dismissAction;
        screenToWorld = TierHolder.Canvas is { ScaleFactor: > 0 } canvas ? 1 / canvas.ScaleFactor : 0;
        if (CreateTierDisplayer(CurrentTier) is not { } current)
        {
            return;
        }

        SetX(current, StartOffset);
        TierDisplayers.Add(current);
        var holderWidth = TierHolder.Rect.Width;
        (leftBound, rightBound) = (-holderWidth / 2 - ScrollBoundsMargin, holderWidth / 2 + ScrollBoundsMargin);
        FillAtStart();
        // Filling can leave an end block beyond the first bounds. Putting the final ones at least
        // 50 past the end blocks keeps the first update from dropping what was just built.
        leftBound = Maths.Min(X(Leftmost) - BoundsPadding, -HalfScreen - ScrollBoundsMargin);
        rightBound = Maths.Max(X(Rightmost) + BoundsPadding, HalfScreen + ScrollBoundsMargin);
        TouchPanel?.OnDown += PointerDown;
        PointCountText.Text = CurrentPoints.ToString(CultureInfo.InvariantCulture);
    }

    protected abstract TTier MinimumTier { get; }

    protected abstract TTier MaximumTier { get; }

    protected abstract TTier CurrentTier { get; }

    protected abstract int CurrentPoints { get; }

    protected abstract float ProgressToNextTier { get; }

    protected abstract TTier? GetPreviousTier(TTier tier);

    protected abstract TTier? GetNextTier(TTier tier);

    protected abstract Template<TDisplayer> GetTemplate(TTier tier);

    protected abstract void CacheWidth(TDisplayer displayer);

    protected abstract float GetWidthForAppend(TTier tier);

    /// <summary>
    /// AddBlocksInRoom compares this with the free room before the block is made. A value below the
    /// real step between centres can let a block land outside the bound, where it may be dropped
    /// and made again.
    /// </summary>
    protected abstract float GetWidthForPrepend(TTier tier);

    /// <summary>
    /// For a value type, TTier? is plain TTier and the null test holds for every value, so such a
    /// ladder needs an override to mark its ends.
    /// </summary>
    protected virtual bool Exists(TTier? tier) => tier is not null;

    /// <summary>
    /// An override must still reach Init on the displayer, which sets the RT and DisplayedTier that
    /// placing it reads.
    /// </summary>
    protected virtual void InitializeDisplayer(TDisplayer displayer, TTier tier) => displayer.Init(tier, CurrentTier);

    protected virtual TDisplayer? CreateTierDisplayer(TTier? tier)
    {
        if (!Exists(tier))
        {
            EngineLog.Error(InvalidTierError);
            return null;
        }

        var template = GetTemplate(tier!);
        var displayer = DI?.Instantiate(template, TierHolder) ?? template.Instantiate(TierHolder);
        var rect = (UiRect)displayer.Transform;
        // Centring the anchors and the pivot makes AnchoredPosition.X the distance between the
        // block's centre and the holder's, as X and SetX assume.
        rect.AnchorMin = rect.AnchorMax = new Vec2(0.5f, rect.AnchorMin.Y);
        rect.Pivot = new Vec2(0.5f, rect.Pivot.Y);
        displayer.SceneObject.SetActive(true);
        Layout.Rebuild(rect);
        InitializeDisplayer(displayer, tier!);
        return displayer;
    }

    protected override void OnUpdate()
    {
        if (TierDisplayers.Count == 0)
        {
            return;
        }

        PlaceProgress();
        DropPassedBlocks();
        AddBlocksInRoom();
        Move();
    }

    protected override void OnDestroy()
    {
        TouchPanel?.OnDown -= PointerDown;
    }

    private static float X(TDisplayer displayer) => displayer.RT.AnchoredPosition.X;

    private static void SetX(TDisplayer displayer, float x) =>
        displayer.RT.AnchoredPosition = new Vec2(x, displayer.RT.AnchoredPosition.Y);

    private void FillAtStart()
    {
        // Prepend does the work inside the condition and returns false at the end of the ladder.
        // The cap ends the loop even if the steps are too small to reach the bound.
        for (var added = 0; added < MaxBlocksPerSideAtStart && X(Leftmost) > leftBound && Prepend(); added++)
        {
        }

        for (var added = 0; added < MaxBlocksPerSideAtStart && X(Rightmost) < rightBound && Append(); added++)
        {
        }
    }

    private void DropPassedBlocks()
    {
        if (X(Leftmost) < leftBound && TierDisplayers.Count > LeastBlocks)
        {
            Leftmost.SceneObject.Destroy();
            TierDisplayers.RemoveAt(0);
        }

        // The count is read again: with four blocks, a drop on the left leaves three and keeps the
        // right one.
        if (X(Rightmost) > rightBound && TierDisplayers.Count > LeastBlocks)
        {
            Rightmost.SceneObject.Destroy();
            TierDisplayers.RemoveAt(TierDisplayers.Count - 1);
        }
    }

    private void AddBlocksInRoom()
    {
        // The room runs from the end block's centre to the bound: from -300 to -500 it is 200, so
        // a width of 180 fits and 200 does not.
        if (GetPreviousTier(Leftmost.DisplayedTier) is var previous && Exists(previous)
            && GetWidthForPrepend(previous!) < X(Leftmost) - leftBound)
        {
            Prepend();
        }

        if (GetNextTier(Rightmost.DisplayedTier) is var next && Exists(next)
            && GetWidthForAppend(next!) < rightBound - X(Rightmost))
        {
            Append();
        }
    }

    private bool Prepend()
    {
        var previous = GetPreviousTier(Leftmost.DisplayedTier);
        if (!Exists(previous) || CreateTierDisplayer(previous) is not { } block)
        {
            return false;
        }

        // Steps from centre to centre: with spacing 20 and widths 100 and 200 this is 20 + 50 +
        // 100 = 170 to the left. The block joins the list afterwards, as Leftmost must still be
        // its neighbour here.
        SetX(block, X(Leftmost) - (Spacing + block.Width / 2 + Leftmost.Width / 2));
        CacheWidth(block);
        TierDisplayers.Insert(0, block);
        return true;
    }

    private bool Append()
    {
        var next = GetNextTier(Rightmost.DisplayedTier);
        if (!Exists(next) || CreateTierDisplayer(next) is not { } block)
        {
            return false;
        }

        SetX(block, X(Rightmost) + Spacing + block.Width / 2 + Rightmost.Width / 2);
        CacheWidth(block);
        TierDisplayers.Add(block);
        return true;
    }

    /// <summary>Runs the bar from the holder's left edge to the player's place, and the points along with it.</summary>
    private void PlaceProgress()
    {
        // Once the current tier's block has been dropped, the bar and the points stay as last
        // placed.
        if (TierDisplayers.Find(block => block.DisplayedTier.CompareTo(CurrentTier) == 0) is not { } current)
        {
            return;
        }

        // A block at 100, 200 wide, with spacing 20 and progress 0.5 gives 100 - 100 + 0.5 * 220 =
        // 110. In a holder 1000 wide, the bar is then 610 long.
        var target = X(current) - current.Width / 2 + ProgressToNextTier * (current.Width + Spacing);
        var barWidth = target + TierHolder.Rect.Width / 2;
        ProgressBarRT.SizeDelta = new Vec2(barWidth, ProgressBarRT.SizeDelta.Y);
        var holderWidth = ProgressBarHolderRT.Rect.Width;
        var screenWidth = 2 * HalfScreen;
        var min = PointCountLeftMargin + (holderWidth - screenWidth) / 2;
        var max = holderWidth / 2 + screenWidth / 2 - PointCountRightMargin;
        var x = ElasticClamp(barWidth + PointCountXOffset, min, max, PointHolderElasticGive);
        PointCountHolder.AnchoredPosition = new Vec2(x, PointCountHolder.AnchoredPosition.Y);
    }

    /// <summary>Holds a value between two limits, letting it overshoot them by the square root of how far it pushes.</summary>
    public static float ElasticClamp(float value, float min, float max, float give)
    {
        // With give 3, a value 12 past the limit overshoots by sqrt(12 / 3) * 3 = 6. Give must be
        // above 0, as it divides.
        var overshoot = value < min ? -Maths.Sqrt(Maths.Abs(value - min) / give) * give
            : value > max ? Maths.Sqrt(Maths.Abs(value - max) / give) * give
            : 0;
        return Maths.Clamp(value, min, max) + overshoot;
    }
}
