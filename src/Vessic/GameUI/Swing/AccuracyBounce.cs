/*
 * Moves a ball in straight lines, turning it towards a new random point whenever it has left the
 * circle and passed its target.
 */
using Ormel.UI;

namespace GameUI;

/// <summary>A ball that wanders inside a circle whose size shows an accuracy.</summary>
public sealed class AccuracyBounce : Component
{
    public UiRect Circle = null!;
    public UiRect Ball = null!;
    public float SizeScale = 100;
    public float SpeedScale = 10;

    private Vec2 direction = Vec2.One;
    private Vec2 target = Vec2.One;

    /// <summary>
    /// Shrinking the circle can strand the ball outside, so it returns to the middle. The initial 1
    /// bypasses this setter.
    /// </summary>
    public float Accuracy
    {
        get;
        set
        {
            field = value;
            if (IsOutside)
            {
                Ball.AnchoredPosition = Vec2.Zero;
            }
        }
    } = 1;

    private bool IsOutside => Vec2.Distance(Ball.AnchoredPosition, Circle.AnchoredPosition) > Accuracy * SizeScale * 0.5f;

    protected override void OnEnable() => PickDirection();

    protected override void OnUpdate()
    {
        Ball.AnchoredPosition += direction * (Accuracy * SpeedScale);
        // Both tests are needed: a ball outside but still heading for its target would otherwise
        // turn at each update.
        if (Vec2.Dot(target - Ball.AnchoredPosition, direction) < 0 && IsOutside)
        {
            PickDirection();
        }
    }

    private void PickDirection()
    {
        // At accuracy 1 the circle's radius is 50 and targets lie within 25 on each axis.
        float reach = Accuracy * SizeScale * 0.25f;
        target = new Vec2(Rng.Range(-reach, reach), Rng.Range(-reach, reach));
        direction = (target - Ball.AnchoredPosition).Normalized;
    }
}
