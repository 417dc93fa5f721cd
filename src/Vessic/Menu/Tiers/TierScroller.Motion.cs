/*
 * Moves the strip by shifting its blocks, from the pointer while it is held and from velocity
 * after that. PointerDown stops any coasting and starts a drag; Drag shifts the blocks and records
 * recent deltas, and on release EndDrag turns them into the velocity that Move lets fade. Input
 * and velocity are in screen pixels, which screenToWorld converts to the holder's units, so Init
 * must set that factor first.
 */
using Ormel.UI;

namespace Menu;

public abstract partial class TierScroller<TDisplayer, TTier>
{
    private const float TapSpeed = 3;
    private const float TapSeconds = 0.25f;

    public float ScrollNumFramesSaved = 10;
    public float ScrollExponentialWeight = 1.5f;
    public float ScrollDecayRate = 7;
    public float ScrollEdgeElasticity = 1;
    public bool DismissOnTap;

    private readonly List<float> inputDeltas = [];
    private Action? _dismissAction;
    private bool inputActive;
    private float lastInputX;
    private float screenToWorld;
    private float velocity;
    private float inputHoldTimer;

    /// <summary>Pixels a frame; positive moves the ladder right, towards the lower tiers.</summary>
    public float Velocity => velocity;

    public void SetVelocity(float newVelocity) => velocity = newVelocity;

    /// <summary>The newest delta weighs 1 and each older one <paramref name="weight"/> times less than the next.</summary>
    public static float FlingSpeed(IReadOnlyList<float> deltas, float weight)
    {
        // With weight 2, the deltas 2 and 8 give (8 + 2 / 2) / 1.5 = 6. An empty list gives 0.
        var factor = 1 / weight;
        var (sum, weights, each) = (0f, 0f, 1f);
        for (var i = deltas.Count - 1; i >= 0; i--)
        {
            sum += deltas[i] * each;
            weights += each;
            each *= factor;
        }

        return weights > 0 ? sum / weights : 0;
    }

    private void PointerDown(PointerEvent pointer)
    {
        inputActive = true;
        velocity = 0;
        lastInputX = pointer.Position.X;
        inputDeltas.Clear();
        inputHoldTimer = 0;
    }

    private void Move()
    {
        if (inputActive && Drag())
        {
            return;
        }

        MoveBlocks(velocity * screenToWorld);
        // At the default rate of 7, velocity halves in about a tenth of a second, however many
        // frames that takes.
        velocity /= Maths.Exp(Time.Delta * ScrollDecayRate);
        PullEndsBack();
    }

    /// <returns>Whether the pointer is still held.</returns>
    private bool Drag()
    {
        inputHoldTimer += Time.Delta;
        if (Input.PointerReleased || !Input.PointerHeld)
        {
            EndDrag();
            return false;
        }

        var delta = Input.PointerPosition.X - lastInputX;
        MoveBlocks(delta * screenToWorld);
        inputDeltas.Add(delta);
        if (inputDeltas.Count > ScrollNumFramesSaved)
        {
            inputDeltas.RemoveAt(0);
        }

        lastInputX = Input.PointerPosition.X;
        return true;
    }

    private void EndDrag()
    {
        inputActive = false;
        velocity = FlingSpeed(inputDeltas, ScrollExponentialWeight);
        // A short press with hardly any movement is a tap; a still press held for a quarter of a
        // second is not.
        if (DismissOnTap && Maths.Abs(velocity) < TapSpeed && inputHoldTimer < TapSeconds)
        {
            _dismissAction?.Invoke();
        }
    }

    private void MoveBlocks(float distance)
    {
        if (distance == 0)
        {
            return;
        }

        foreach (var block in TierDisplayers)
        {
            SetX(block, X(block) + distance);
        }
    }

    private void PullEndsBack()
    {
        var edge = HalfScreen;
        // Pulls only once the lowest tier is the end block and lies inside the margin. With half a
        // screen of 400 and a margin of 100 the limit is -300, so a block at -200 is pulled left
        // in proportion to the 100 it is over.
        if (Leftmost.DisplayedTier.CompareTo(MinimumTier) == 0 && X(Leftmost) > -edge + ScrollBoundsMargin)
        {
            velocity -= Time.Delta * ScrollEdgeElasticity * (X(Leftmost) + edge - ScrollBoundsMargin);
        }

        if (Rightmost.DisplayedTier.CompareTo(MaximumTier) == 0 && X(Rightmost) < edge - ScrollBoundsMargin)
        {
            velocity -= Time.Delta * ScrollEdgeElasticity * (X(Rightmost) - edge + ScrollBoundsMargin);
        }
    }
}
