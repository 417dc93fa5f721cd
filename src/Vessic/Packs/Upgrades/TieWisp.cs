/*
 * Carries a token from a fixed start to a target over Upgrade_WispFlightTime, swinging it sideways
 * and scaling it on the way. Fly must be called before the first update, which reads the target.
 * On arrival it reports once and removes itself.
 */
using Ormel.Graphics;

namespace Cards;

/// <summary>A tie token on its curved way from the counter to the luck.</summary>
public class TieWisp : Component
{
    public float Upgrade_WispFlightTime = 0.7f;
    public Curve Upgrade_WispScaleCurve = Curve.Through((0, 0.6f), (0.4f, 1.3f), (1, 0.7f));
    public SceneObject Token = null!;
    public ParticleSystem Trail = null!;

    /// <summary>How far a unit of direction swings the flight sideways, in screen widths.</summary>
    public float Swing = 0.12f;

    private Vec2 start;
    private Transform target = null!;
    private float direction;
    private float progress;
    private Action? onArrival;

    public void Fly(Vec2 from, Transform to, float swingDirection, Action arrived)
    {
        (start, target, direction, onArrival) = (from, to, swingDirection, arrived);
        Transform.Position = from;
    }

    protected override void OnUpdate()
    {
        progress = Maths.Min(progress + (Time.Delta / Upgrade_WispFlightTime), 1);
        // Direction 1 flies straight, less bends left and more bends right. The product peaks at
        // 0.25 halfway, so direction 2 swings out by 0.03 of the screen width, and both ends stay
        // on the line.
        var aside = (direction - 1) * progress * (1 - progress) * Swing * Screen.Width;
        Transform.Position = Vec2.Lerp(start, target.Position.XY, progress) + (Vec2.Right * aside);
        Token.Transform.LocalScale = Vec3.One * Upgrade_WispScaleCurve.Evaluate(progress);
        if (progress >= 1)
        {
            // Disabling stops further updates, so the arrival is reported only once; the object
            // outlives it until the trail's last particles can fade.
            Enabled = false;
            Token.SetActive(false);
            Trail.Stop();
            SceneObject.Destroy(Trail.Lifetime.Max);
            onArrival?.Invoke();
        }
    }
}
