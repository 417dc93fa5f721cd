namespace Menu;

public sealed partial class ItemCarouselController
{
    /// <summary>The offset covered in one frame that flips to a neighbour on release.</summary>
    public float VelocityCutoff = 0.015f;

    /// <summary>The share of a step that flips to a neighbour on release.</summary>
    public float PercentCutoff = 0.4f;
    public float MaxTweenTime = 0.35f;
    public float MinTweenTime = 0.15f;

    /// <summary>How far the picture follows a drag beyond the last item.</summary>
    public Curve OvershootCurve = new(new Keyframe(0, 0, 0.4f, 0.4f), new Keyframe(0.7f, 0.1f));
    public Curve SlopeByPctDist = Curve.Polyline((-1, 6), (0, 0.2f), (1, 6));
    public float SlopeMult = 1;
    public float SlopeAdd;
    public float TimeMult = 1;
    public float TimeAdd;

    private float curDragOffset;
    private Curve? tweenCurve;
    private float tweenTimer;
    private float dragVelocity;
    private float lastDragVelocity;
    private bool draggedLastFrame;

    public float OffsetCapLow => -ReachToward(-1);

    public float OffsetCapHigh => ReachToward(1);

    /// <summary>The drag offset, softly resisted where there are no more items.</summary>
    public float DisplayOffset
    {
        get
        {
            float held = Maths.Clamp(curDragOffset, -OffsetCapHigh, -OffsetCapLow);
            float excess = curDragOffset - held;
            return excess == 0 ? held : held + Maths.Sign(excess) * OvershootCurve.Evaluate(Maths.Abs(excess));
        }
    }

    public void UpdateDragOffset(float amount)
    {
        lastDragVelocity = dragVelocity;
        dragVelocity = amount;
        curDragOffset += amount;
        draggedLastFrame = true;
    }

    public void DragRelease()
    {
        if (IsDestroyed)
        {
            return;
        }

        float farEnough = PercentCutoff * OffsetPerElement;
        bool moved = (Maths.Max(dragVelocity, lastDragVelocity) > VelocityCutoff && TryMove(-1))
            || (Maths.Min(dragVelocity, lastDragVelocity) < -VelocityCutoff && TryMove(1))
            || (curDragOffset > farEnough && TryMove(-1))
            || (curDragOffset < -farEnough && TryMove(1));
        if (!moved)
        {
            StartSnap();
        }

        dragVelocity = 0;
    }

    /// <summary>The offset of the last item on one side; infinite when every slot there is filled.</summary>
    private float ReachToward(int side)
    {
        for (int steps = 1; IsSettled && steps <= CenterElement; steps++)
        {
            if (!IsFilled(CenterElement + side * steps))
            {
                return (steps - 1) * OffsetPerElement;
            }
        }

        return float.PositiveInfinity;
    }

    private void StartSnap()
    {
        float slope = Maths.Sign(-curDragOffset) * SlopeByPctDist.Evaluate(curDragOffset);
        float duration = slope == 0 ? MaxTweenTime : Maths.Clamp(Maths.Abs(3 * curDragOffset / slope), MinTweenTime, MaxTweenTime);
        float tangent = slope * SlopeMult + SlopeAdd * Maths.Sign(slope);
        tweenCurve = new Curve(new Keyframe(0, curDragOffset, tangent, tangent), new Keyframe(duration * TimeMult + TimeAdd, 0));
        tweenTimer = 0;
    }

    private void AdvanceSnap()
    {
        if (tweenCurve is not null && !draggedLastFrame)
        {
            tweenTimer += Time.Delta;
            curDragOffset = tweenCurve.Evaluate(tweenTimer);
        }

        draggedLastFrame = false;
    }
}
