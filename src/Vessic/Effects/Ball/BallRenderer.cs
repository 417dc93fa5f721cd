using Ormel.Graphics;
using Ormel.Physics;
using VodiPhysics;

namespace GameEffects;

/// <summary>
/// Draws a ball so that it can always be followed: never smaller than a few pixels, with a shadow on the ground below, and
/// with the long grass between it and the camera pressed down (<see cref="GrassSight"/>).
/// </summary>
public sealed class BallRenderer : MeshRenderer
{
    private static readonly ShaderId Opacity = "_Opacity";

    public VodiBody Body = null!;
    public Material ShadowMaterial = null!;

    /// <summary>The least diameter, as a share of the view's height.</summary>
    public float MinScreenSize = 0.011f;

    /// <summary>The ball stops growing here, so that one lying far up the hole does not look like a boulder.</summary>
    public float MaxDiameter = 0.7f;

    /// <summary>The height, in metres, by which the shadow has become as wide and faint as it gets.</summary>
    public float ShadowFadeHeight = 14f;

    public override Bounds? WorldBounds => null;

    public override void Submit(DrawQueue queue)
    {
        if (!Mesh.Exists())
        {
            return;
        }

        Vec3 centre = Transform.Position;
        float trueDiameter = 2f * Body.VisualRadius;
        float viewHeight = 2f * queue.View.HalfSize.Y * Vec3.Distance(queue.View.Position, centre);
        float diameter = Maths.Max(trueDiameter, Maths.Min(viewHeight * MinScreenSize, MaxDiameter));

        // It grows upwards, so that it still sits on the ground.
        Vec3 lift = Vec3.Up * ((diameter - trueDiameter) / 2f);
        queue.Add(ItemFor(Mesh, Mat4.Trs(centre + lift, Transform.Rotation, Vec3.One * diameter)));
        SubmitShadow(queue, centre, diameter);
        GrassSight.Offer(queue, centre - Vec3.Up * Body.VisualRadius, Body.VisualRadius);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        GrassSight.Clear();
    }

    private void SubmitShadow(DrawQueue queue, Vec3 centre, float diameter)
    {
        if (Body.CurrentBallState is { InHole: true } or { IsEnteringHole: true }
            || Body.GroundsKeeper?.Behaviour == null
            || !Body.GroundsKeeper.RaycastGround(centre, out RaycastHit ground))
        {
            return;
        }

        float height = Maths.Clamp01((centre.Y - ground.Point.Y) / ShadowFadeHeight);
        Vec3 awayFromSun = Vec3.ProjectOnPlane(Light.Sun?.Transform.Forward ?? Vec3.Down, ground.Normal);
        Vec3 place = ground.Point + awayFromSun * (diameter * 0.4f) + ground.Normal * 0.004f;
        float size = diameter * 1.8f + height * 0.9f;
        Overrides.SetFloat(Opacity, Maths.Lerp(0.6f, 0.28f, Maths.Sqrt(height)));
        Mat4 pose = Mat4.Trs(place, Quat.FromTo(Vec3.Up, ground.Normal), Vec3.One * size);
        queue.Add(new DrawItem(Primitives.Ground, ShadowMaterial, pose) { Overrides = Overrides, SortingOrder = -1 });
    }
}
