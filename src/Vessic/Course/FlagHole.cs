using Ormel.Graphics;
using Ormel.Physics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace GamePlay;

/// <summary>The flag and the cup. The pin is lifted out for putts.</summary>
public partial class FlagHole : Component, IInjectOnLoad
{
    public float HoleDefaultRadius = 0.1f;
    public float HoleModelRadius;
    public float HoleModelHeight;
    public Transform? HoleGroup;
    public MeshRenderer? HoleObject;
    public int HoleGroundMask;

    /// <summary>Metres by which the rim stands above the ground.</summary>
    public float HeightOverStep = 0.003f;
    public SceneObject FlagObject = null!;
    public MeshRenderer FlagRenderer = null!;
    public Transform FlagParent = null!;

    /// <summary>Metres by which the pin's shapes and, as the ball comes near, the visible flag rise: clear of the putt's view.</summary>
    public float RaiseHeight;

    /// <summary>The visible flag rises as the ball comes from the far radius to the near one.</summary>
    public float RaiseRadiusNear;
    public float RaiseRadiusFar;
    public ParticleSystem HoleEffect = null!;
    public FlagCollider[] Colliders = [];

    private SceneObject collisionShape_Up = null!;
    private SceneObject collisionShape_Down = null!;
    private bool isRaising;

    public float HoleRadius => HoleDefaultRadius;
    public float SqrHoleRadius => HoleRadius * HoleRadius;
    public float HoleDepth => HoleGroup == null ? 1f : HoleGroup.LocalScale.X * HoleModelHeight;
    public Vec3 HoleSurfacePoint => Transform.Position;

    /// <summary>Where the centre of a holed ball rests.</summary>
    public Vec3 GetBallHolePoint(float ballVisualRadius) => HoleSurfacePoint.WithY(HoleSurfacePoint.Y - HoleDepth + ballVisualRadius);

    /// <summary>The pin is out for putts, and for any shot from the green.</summary>
    public static bool IsLiftedFor(ClubItem? club, SurfaceType lie) => lie == SurfaceType.Green || club?.IsPutter == true;

    /// <summary>Simulates a shot with the pin as it stood for that shot, whoever is playing now.</summary>
    public void WithPinLifted(bool lifted, Action simulate)
    {
        if (!IsCreated)
        {
            simulate();
            return;
        }

        bool wasLifted = isRaising;
        SetRaising(lifted);
        simulate();
        SetRaising(wasLifted);
    }

    /// <summary>
    /// Leaves a circle of <paramref name="segments"/> lines for the developer's view, in the plane across
    /// <paramref name="normal"/>, from the side given by <paramref name="normal"/> x up; a circle about up starts forward.
    /// </summary>
    public static void DrawGizmoCircle(int segments, Vec3 center, Vec3 normal, float radius, Color color)
    {
        Vec3 side = Vec3.Cross(normal, Vec3.Up);
        Vec3 spoke = (side.LengthSquared > 0f ? side : Vec3.Cross(Vec3.Right, normal)).Normalized * radius;
        for (int i = 0; i < segments; i++)
        {
            Vec3 from = Quat.AngleAxis(360f * i / segments, normal) * spoke;
            Vec3 to = Quat.AngleAxis(360f * (i + 1) / segments, normal) * spoke;
            DebugDraw.Line(center + from, center + to, color, 0f);
        }
    }

    public void SetEffect(bool turnOn)
    {
        if (HoleEffect.IsPlaying == turnOn)
        {
            return;
        }

        HoleEffect.SceneObject.SetActive(turnOn);
        if (turnOn)
        {
            HoleEffect.Play();
        }
        else
        {
            HoleEffect.Stop();
            HoleEffect.Clear();
        }
    }

    /// <summary>Lifts the pin's collision shapes out of the cup, or puts them back.</summary>
    public void SetRaising(bool raising)
    {
        isRaising = raising;
        collisionShape_Up.SetActive(raising);
        collisionShape_Down.SetActive(!raising);
    }

    /// <summary>How far the visible flag is lifted for a ball at that position.</summary>
    public float GetLift(Vec3 ball)
    {
        float distance = Vec2.Distance(ball.XZ, HoleSurfacePoint.XZ);
        return isRaising ? RaiseHeight * Maths.Clamp01(1f - (distance - RaiseRadiusNear) / (RaiseRadiusFar - RaiseRadiusNear)) : 0f;
    }

    protected override void OnCreate()
    {
        Transform.Position = TeeMarker.GetGroundPoint(Transform);
        Transform.Rotation = Quat.Identity;
        collisionShape_Up = BuildPin("Collision_Up", RaiseHeight);
        collisionShape_Down = BuildPin("Collision_Down", 0f);
        SetRaising(false);
        HoleGroup?.SceneObject.SetActive(true);
        SetUpCup();
        HoleEffect.SceneObject.SetActive(false);
    }

    private SceneObject BuildPin(string name, float lift)
    {
        SceneObject group = Template.Build(() => new SceneObject(name).With([.. Colliders.Select(BuildShape)]));
        group.Transform.SetParent(Transform, keepWorldPose: false);
        group.Transform.LocalPosition = Vec3.Up * lift;
        return group;
    }

    private static SceneObject BuildShape(FlagCollider capsule, int index)
    {
        var shape = new SceneObject("shape_" + index) { Layer = CourseLayers.Solid };
        shape.Add(new CapsuleCollider { Center = capsule.Center, Radius = capsule.Radius, Height = capsule.Height });
        shape.Add(new VodiCollider { Solid = true, EnergyLoss = capsule.EnergyLoss });
        return shape;
    }

    private void SetUpCup()
    {
        Mesh mesh = HoleObject?.Mesh ?? throw new InvalidOperationException("No Hole Mesh Available!");
        float scale = HoleDefaultRadius / HoleModelRadius;
        HoleGroup?.LocalScale = Vec3.One * scale;
        HoleGroup?.LocalPosition = Vec3.Down * (scale * HoleModelHeight);
        Transform cup = HoleObject.Transform;
        foreach (ref Vec3 vertex in mesh.Positions.Edit())
        {
            var ray = new Ray(cup.TransformPoint(vertex) + Vec3.Up, Vec3.Down);
            if (vertex.Y >= 0f && PhysicsWorld.Main.Raycast(ray, out RaycastHit hit, 10f, HoleGroundMask))
            {
                vertex = cup.InverseTransformPoint(hit.Point + Vec3.Up * HeightOverStep);
            }
        }
    }
}
