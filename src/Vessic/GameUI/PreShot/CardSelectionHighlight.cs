/*
 * Follows one card at a time, copying its position, rotation and scale, with size as the input to
 * SizeCurve. SetTarget only records the change; OnLateUpdate runs size down on oldTarget, drops it
 * at zero, and then runs size up on target.
 */
namespace GameUI;

/// <summary>The frame behind the chosen card. It shrinks on the old card, then grows on the new.</summary>
public sealed class CardSelectionHighlight : Component
{
    public float ChangeSpeed = 5;
    public Curve SizeCurve = null!;

    private Transform? oldTarget;
    private Transform? target;
    private float size;

    public void SetTarget(Transform newTarget)
    {
        if (newTarget != target)
        {
            (oldTarget, target) = (target, newTarget);
            // Starts at 1 so the old card's frame has something to shrink from; a first target has
            // none and grows from 0.
            size = oldTarget is null ? 0 : 1;
        }
    }

    public void ClearTarget() => (oldTarget, target, size) = (null, null, 0);

    protected override void OnCreate() => Transform.LocalScale = Vec3.Zero;

    protected override void OnLateUpdate()
    {
        size += (oldTarget is null ? ChangeSpeed : -ChangeSpeed) * Time.Delta;
        if (size <= 0)
        {
            (oldTarget, size) = (null, 0);
        }

        if ((oldTarget ?? target) is { } followed)
        {
            Transform.Position = followed.Position;
            Transform.Rotation = followed.Rotation;
            Transform.LocalScale = followed.LocalScale * SizeCurve.Evaluate(size);
            GoBehind(followed);
        }
    }

    private void GoBehind(Transform card)
    {
        if (Transform.SiblingIndex != card.SiblingIndex - 1)
        {
            // Leaving a lower place shifts the card down by one, hence the 1: from 0 with the card
            // at 4, the frame goes to 3. From 6 it takes 4 and pushes the card to 5.
            Transform.SiblingIndex = card.SiblingIndex - (Transform.SiblingIndex < card.SiblingIndex ? 1 : 0);
        }
    }
}
