/*
 * Keeps one text object for each view name and slides the whole strip until the target name is in
 * the middle. SetView matches the objects to the names, sets targetOffset and starts transitions
 * where a view gains or loses the centre. OnUpdate then moves the strip and advances the
 * transitions. OnCreate has to record the strip's resting position before that, as the offsets are
 * counted from it.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Cards;

/// <summary>The names of the grid's views in a strip, the shown one large in the middle. The strip glides when the view changes.</summary>
public class InventoryViewIndicator : Component, IInjectOnLoad
{
    public UiRect ViewTextScroller = null!;
    public Template ViewTextTemplate = null!;
    /// <summary>
    /// Used as the step between names until a real one can be measured.
    /// </summary>
    public float EntryWidth = 150;
    public float AccelMultiplier = 0.01f;
    public Color CenteredTextColor = Color.White;
    public Color NoncenteredTextColor = Color.White.WithAlpha(0.45f);
    public float CenteredTextHeight;
    public float NoncenteredTextHeight = -3;
    public float CenteredTextSize = 26;
    public float NoncenteredTextSize = 17;
    public Curve TextTransitionCurve = Curve.Through((0, 0), (1, 1));
    public float TextTransitionTime = 0.3f;

    /// <summary>
    /// A copy, since the grid clears and reuses the list that it passes in.
    /// </summary>
    private readonly List<string> curViewNames = [];
    private float baseOffset;
    private float baseY;
    private float offsetPerEntry;
    private float targetOffset;
    private string lastTargetViewName = "";
    /// <summary>
    /// Lets OnUpdate skip the transitions once all are over; SetView resets it.
    /// </summary>
    private bool ensuredNothingIsTransitioning;

    public List<InventoryViewObject> ViewTextObjects { get; } = [];

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public string CurViewName => lastTargetViewName;

    public bool ContainsViewName(string name) => curViewNames.Contains(name);

    public void SetView(List<string> viewNames, string targetViewName)
    {
        ensuredNothingIsTransitioning = false;
        curViewNames.Clear();
        for (var i = 0; i < viewNames.Count; i++)
        {
            if (ViewTextObjects.Count < i + 1)
            {
                ViewTextObjects.Add(new InventoryViewObject(ViewTextTemplate.InstantiateObject(ViewTextScroller)));
            }

            var view = ViewTextObjects[i];
            view.BaseString = viewNames[i];
            view.Obj.Require<InventoryViewNameClickHandler>().BaseString = viewNames[i];
            view.Text.Text = viewNames[i];
            curViewNames.Add(viewNames[i]);
        }

        // Runs backwards, as RemoveAt shifts the later items.
        for (var i = ViewTextObjects.Count - 1; i >= viewNames.Count; i--)
        {
            ViewTextObjects[i].Obj.Destroy();
            ViewTextObjects.RemoveAt(i);
        }

        if (curViewNames.Count == 0 && targetViewName.Length == 0)
        {
            // A collection with no page (nothing owned, under the owned filter) has no name to centre.
            lastTargetViewName = "";
            targetOffset = baseOffset;
            return;
        }

        if (!curViewNames.Contains(targetViewName))
        {
            EngineLog.Error("SetView called with viewNames that do not contain targetViewName");
            return;
        }

        ViewTextObjects.ForEach(view => Centre(view, view.BaseString == targetViewName));
        lastTargetViewName = targetViewName;
        // The strip moves left by one step for each name before the target: index 2 with steps of
        // 150 gives baseOffset - 300.
        targetOffset = baseOffset - (OffsetPerEntry * curViewNames.IndexOf(targetViewName));
    }

    protected override void OnCreate()
    {
        baseOffset = targetOffset = ViewTextScroller.AnchoredPosition.X;
        baseY = ViewTextScroller.AnchoredPosition.Y;
    }

    protected override void OnUpdate()
    {
        // The step is counted in entries along the strip, each frame and whatever the frame's length, as the strip was tuned.
        var entries = AccelMultiplier * (targetOffset - ViewTextScroller.AnchoredPosition.X) / OffsetPerEntry;
        // OffsetPerEntry cancels out, so each frame covers the share AccelMultiplier of the
        // distance left: at 0.01, a strip 300 pixels away moves 3, then 2.97.
        ViewTextScroller.AnchoredPosition = new Vec2(ViewTextScroller.AnchoredPosition.X + (entries * OffsetPerEntry), baseY);
        if (!ensuredNothingIsTransitioning)
        {
            // Advance must run for every view, so the results are combined over the whole list;
            // Any would stop at the first moving one.
            ensuredNothingIsTransitioning = !ViewTextObjects.Aggregate(false, (moving, view) => Advance(view) | moving);
        }
    }

    /// <summary>Measured from the first name once there is one: its width and the strip's spacing.</summary>
    private float OffsetPerEntry
    {
        get
        {
            if (offsetPerEntry <= 0 && ViewTextScroller.ChildCount > 0)
            {
                // Kept once it is positive, so a later first name of another width does not change
                // the step.
                offsetPerEntry = ((ViewTextScroller.Children[0] as UiRect)?.Width ?? 0) + (ViewTextScroller.Get<RowLayout>()?.Spacing ?? 0);
            }

            return offsetPerEntry > 0 ? offsetPerEntry : EntryWidth;
        }
    }

    private void Centre(InventoryViewObject view, bool centred)
    {
        if (centred != view.IsCentered)
        {
            view.TransitioningToCentered = centred;
            view.TransitioningToNoncentered = !centred;
            view.TransitioningTimer = 0;
        }
        else
        {
            // SetView has just overwritten the text with the bare name, so the offset tag must be
            // put back.
            Style(view, centred ? 1 : 0);
        }

        view.IsCentered = centred;
    }

    private bool Advance(InventoryViewObject view)
    {
        if (!view.TransitioningToCentered && !view.TransitioningToNoncentered)
        {
            return false;
        }

        view.TransitioningTimer += Time.Delta;
        // The clamp holds the last frame, where the timer passes TextTransitionTime, within 0 to
        // 1.
        var c = Maths.Clamp01(TextTransitionCurve.Evaluate(view.TransitioningTimer / TextTransitionTime));
        Style(view, view.TransitioningToCentered ? c : 1 - c);
        // Checked after styling, so the end state is drawn before the flags are cleared.
        if (view.TransitioningTimer > TextTransitionTime)
        {
            view.TransitioningToCentered = view.TransitioningToNoncentered = false;
            view.TransitioningTimer = 0;
        }

        return true;
    }

    private void Style(InventoryViewObject view, float centredness)
    {
        view.Text.Color = Color.Lerp(NoncenteredTextColor, CenteredTextColor, centredness);
        view.Text.FontSize = Maths.Lerp(NoncenteredTextSize, CenteredTextSize, centredness);
        var height = Maths.Lerp(NoncenteredTextHeight, CenteredTextHeight, centredness);
        // Built from BaseString, as Text may already hold an earlier tag. The invariant culture
        // keeps the decimal point: halfway from -3 to 0, the offset is written as -1.50.
        view.Text.Text = string.Format(CultureInfo.InvariantCulture, "<voffset={0:F2}>{1}</voffset>", height, view.BaseString);
    }
}
