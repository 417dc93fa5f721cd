/*
 * Turns target spots into scene objects, each made about the origin and then placed and turned to
 * its spot. A ring gets a hoop mesh, an animator and a ChallengeTarget that holds the animator; a
 * zone gets only a ChallengeZone and nothing to draw.
 */
using GamePlay;
using Ormel.Animation;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>The contents of a hole's target add-on scenes: gold rings to fly through and zones to stop in.</summary>
public static class TargetObjects
{
    public const string IdleState = "Idle";
    public const string CollectState = "Collect";

    private const int Sides = 48;
    private const int TubeSides = 10;
    private const float Tube = 0.35f;
    private const int Stripes = 12;

    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color Light = Color.Hex("#FFF1C2");

    public static void Build(IEnumerable<TargetSpot> spots)
    {
        foreach (TargetSpot spot in spots)
        {
            Transform target = Create(spot).Transform;
            target.Position = spot.Position;
            target.Rotation = Quat.LookRotation(spot.Facing);
        }
    }

    private static SceneObject Create(TargetSpot spot) => spot.IsRing ? Ring(spot) : Zone(spot);

    private static SceneObject Zone(TargetSpot spot) =>
        new SceneObject($"Zone {spot.Id}").Add(new ChallengeZone { Id = spot.Id, Radius = spot.Radius }).SceneObject;

    /// <summary>A striped hoop that turns slowly in its own plane, and bursts outward when the ball goes through.</summary>
    private static SceneObject Ring(TargetSpot spot)
    {
        var hoop = new SceneObject("Hoop");
        hoop.Add(new MeshRenderer { Mesh = HoopMesh(spot.Radius), Material = Materials.Glossy(Color.White, 0.8f) });
        var ring = new SceneObject($"Ring {spot.Id}").With(hoop);
        var animator = ring.Add<Animator>();
        // One turn in 12 seconds; 360 degrees looks the same as 0, so the loop has no jump. Only
        // the hoop turns, which leaves the ring's own facing alone.
        animator.State(IdleState, 12f).Turn(hoop.Transform, (0f, 0f), (12f, 360f)).Loop();
        // The hoop swells to 1.25 by 0.15 seconds, then shrinks to nothing by 0.6 and is switched
        // off. The ring object, with its animator and target, stays active.
        animator.State(CollectState, 0.6f)
            .Scale(hoop.Transform, (0f, 1f), (0.15f, 1.25f), (0.6f, 0f))
            .Active(hoop, (0f, true), (0.6f, false));
        animator.AnyState.OnTrigger(ChallengeTarget.CollectTrigger, CollectState);
        ring.Add(new ChallengeTarget { Id = spot.Id, Radius = spot.Radius, Animator = animator });
        return ring;
    }

    /// <summary>A torus about the forward axis, in alternating gold and light bands.</summary>
    private static Mesh HoopMesh(float radius)
    {
        // The last point repeats the first, at 360 and 0 degrees, to close the tube.
        Vec2[] tube = [.. Enumerable.Range(0, TubeSides + 1).Select(i => TubePoint(radius, i * 360f / TubeSides))];
        // The lathe spins its outline about the up axis, so a quarter turn lays the hoop's axis
        // along forward.
        var builder = new MeshBuilder("Hoop").At(Vec3.Zero, Quat.Euler(90f, 0f, 0f));
        Mesh mesh = builder.Lathe(Sides, tube).Build();
        // The remainder is the vertex's place around the hoop, and each four places make a stripe:
        // place 5 gives 5 * 12 / 48 = 1, light. Place 48 gives 12, gold like place 0, so the seam
        // matches.
        mesh.Colors.Set([.. Enumerable.Range(0, (Sides + 1) * (TubeSides + 1)).Select(i => (Color32)(i % (Sides + 1) * Stripes / Sides % 2 == 0 ? Gold : Light))]);
        return mesh;
    }

    /// <summary>
    /// X is the distance from the hoop's axis, from radius + 0.35 outside to radius - 0.35 inside,
    /// and Y runs along it.
    /// </summary>
    private static Vec2 TubePoint(float radius, float degrees) =>
        new(radius + (Tube * Maths.Cos(degrees * Maths.Deg2Rad)), Tube * Maths.Sin(degrees * Maths.Deg2Rad));
}
