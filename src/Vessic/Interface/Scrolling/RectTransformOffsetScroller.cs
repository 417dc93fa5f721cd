/*
 * Turns a set of named offsets into smooth motion in two stages. Adding or removing a factor calls
 * RefreshOffsetAmount, which picks the end point; OffsetTarget eases towards it by the clock, and
 * UpdateScroller, meant for each frame, damps the applied offset after that target. Until
 * Initialize supplies a rectangle, the offset advances but moves nothing.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Moves a rectangle's top edge to the largest of the offsets in force.</summary>
public sealed class RectTransformOffsetScroller
{
    public Curve OffsetCurve = Curve.EaseInOut();
    public float OffsetTime = 0.25f;
    public float OffsetCatchupTime = 0.05f;

    private readonly List<RectTransformOffsetScrollerFactor> offsetFactors = [];
    private UiRect? _scrolledRectTransform;
    private int offsetStartPoint;
    private int offsetEndPoint;
    private float offsetStartTime;
    private float offsetCurrent;
    private float offsetVelocity;

    public float OffsetProgress => OffsetTime > 0 ? Maths.Clamp01((Time.Now - offsetStartTime) / OffsetTime) : 1;

    public float OffsetTarget => Maths.LerpUnclamped(offsetStartPoint, offsetEndPoint, OffsetCurve.Evaluate(OffsetProgress));

    public void Initialize(UiRect rect) => _scrolledRectTransform = rect;

    public void UpdateScroller()
    {
        offsetCurrent = Smoothing.Damp(offsetCurrent, OffsetTarget, ref offsetVelocity, OffsetCatchupTime);
        _scrolledRectTransform?.OffsetMax = new Vec2(0, offsetCurrent);
    }

    public void AddOffsetFactor(RectTransformOffsetScrollerFactor factor)
    {
        // Names are unique in the list: a second factor with a present name is ignored, even if
        // its amount differs.
        if (!offsetFactors.Exists(other => other.FactorName == factor.FactorName))
        {
            offsetFactors.Add(factor);
        }

        RefreshOffsetAmount();
    }

    public void RemoveOffsetFactor(string factorName)
    {
        offsetFactors.RemoveAll(factor => factor.FactorName == factorName);
        RefreshOffsetAmount();
    }

    public void RefreshOffsetAmount()
    {
        int end = offsetFactors.Count == 0 ? 0 : offsetFactors.Max(factor => factor.OffsetAmount);
        // An unchanged maximum leaves a running ease alone. A changed one starts from the offset
        // now applied, rounded, so an interrupted move does not jump back to its old start.
        if (end != offsetEndPoint)
        {
            offsetStartPoint = Maths.RoundToInt(offsetCurrent);
            offsetEndPoint = end;
            offsetStartTime = Time.Now;
        }
    }
}
