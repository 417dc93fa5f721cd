/*
 * Builds a hole's two fixtures from its layout. Flag puts the cup, pole, cloth, their shadows and
 * a glow under one object at the pin, and Tee puts two markers and a ball point at the tee, facing
 * the pin. Both fill a component with its parts first, then add it to the object that carries
 * them, and move that object last. The private methods make the meshes around the pin's ground
 * level at height zero, and share the cup and pole sizes so that the parts meet.
 */
using Courses;
using GamePlay;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>The flag with its cup, and the tee marker.</summary>
public static class FlagTemplates
{
    public const float CupRadius = 0.1f;
    public const float CupDepth = 0.17f;

    /// <summary>The object that carries the flag's cloth, which flies along its forward direction.</summary>
    public const string ClothName = "Cloth";

    /// <summary>
    /// Measured from the ground up; the drawn pole goes on below it by CupDepth.
    /// </summary>
    private const float PoleHeight = 2.5f;

    /// <summary>
    /// The centre lies half the height up, at 1.25, so the collider spans 0 to 2.5. PoleMesh takes
    /// its radius from here, which keeps the drawn pole as thick as the one that is hit.
    /// </summary>
    public static readonly FlagCollider Pole = new(Vec3.Up * (PoleHeight / 2f), 0.013f, PoleHeight, 0.7f);

    public static FlagHole Flag(HoleLayout layout)
    {
        var flag = new FlagHole
        {
            HoleDefaultRadius = CupRadius,
            HoleModelRadius = CupRadius,
            HoleModelHeight = CupDepth,
            HoleGroundMask = 1 << CourseLayers.Terrain,
            HoleObject = Show("Cup", CupMesh(), new Material("unlit") { Cull = CullMode.None }),
            FlagRenderer = Show(ClothName, ClothMesh(layout.Style.Palette.Flag), new Material("flag", "CLOTH") { Cull = CullMode.None }),
            HoleEffect = CupGlow(),
            RaiseHeight = 3f,
            RaiseRadiusNear = 3f,
            RaiseRadiusFar = 14f,
            Colliders = [Pole],
        };
        // The cup's mesh runs from -CupDepth up to 0, so this puts its bottom at the group's
        // origin and its rim 0.17 above.
        flag.HoleObject.Transform.LocalPosition = Vec3.Up * CupDepth;
        flag.HoleGroup = new SceneObject("Cup Group").With(flag.HoleObject).Transform;
        // The cloth's mesh stretches along its forward axis, so this turns it to the right of the
        // route's direction at its end.
        flag.FlagRenderer.Transform.LocalRotation = Quat.LookRotation(Spline.RightOf(layout.Route.Forward(layout.Route.Length)).ToGround());
        flag.FlagRenderer.SceneObject.Add<FaceWithWind>();
        MeshRenderer pole = Show("Pole", PoleMesh(), new Material("flag"));
        flag.FlagObject = new SceneObject("Flag").With(pole, flag.FlagRenderer);
        // A shadow borrows its caster's mesh and material settings, so both casters must be
        // complete by now.
        AddShadow(pole, layout);
        AddShadow(flag.FlagRenderer, layout);
        flag.FlagParent = new SceneObject("Flag Parent").With(flag.FlagObject).Transform;
        // The parts are attached while the root is still at the origin, so this one move carries
        // them all to the pin.
        new SceneObject("Flag Hole").With(flag.HoleGroup, flag.FlagParent, flag.HoleEffect).Add(flag).Transform.Position = layout.Pin;
        return flag;
    }

    public static TeeMarker Tee(HoleLayout layout)
    {
        var markers = new MeshBuilder("Tee Markers");
        foreach (float side in (float[])[-1.1f, 1.1f])
        {
            // The markers stand 1.1 to each side and 0.35 ahead of the tee; ahead is towards the
            // pin once the object is turned below.
            markers.Tinted(Color.White).At(new Vec3(side, 0f, 0.35f)).Cylinder(0.07f, 0.05f, 0.03f, 10);
            markers.Tinted(layout.Style.Palette.Flag).At(new Vec3(side, 0.09f, 0.35f)).Sphere(0.075f, 12, 8);
        }

        var tee = new TeeMarker
        {
            BallPoint = new SceneObject("Ball Point").Transform,
            MeshFilter = Show("Markers", markers.Build(), Materials.Glossy(Color.White)),
            CollisionEnergyLoss = 0.4f,
        };
        new SceneObject("Tee Marker").With(tee.BallPoint, tee.MeshFilter).Add(tee).Transform.Position = layout.Tee;
        // The height difference is dropped, so the markers stay level when the pin is higher or
        // lower than the tee.
        tee.Transform.Rotation = Quat.LookRotation((layout.Pin - layout.Tee).WithY(0f));
        return tee;
    }

    private static MeshRenderer Show(string name, Mesh mesh, Material material) =>
        new SceneObject(name).Add(new MeshRenderer { Mesh = mesh, Material = material });

    /// <summary>
    /// Draws the caster's mesh a second time as a child of the caster, so the shadow follows when
    /// the caster moves or is switched off.
    /// </summary>
    private static void AddShadow(MeshRenderer caster, HoleLayout layout)
    {
        Vec3 normal = layout.Relief.NormalAt(layout.Pin.XZ, 1f);
        // The caster's defines are kept, so the cloth's shadow still has CLOTH beside FLAT. The
        // material is a new one because the caster's own must stay unflattened.
        var material = new Material("flag", [.. caster.Material!.Shader.Defines, "FLAT"]) { Blend = BlendMode.Multiply };
        material.Cull = caster.Material.Cull;
        // The plane through the pin: a point p is on it when dot(normal, p) + w is 0. On a level
        // green with the pin at height 5 it is (0, 1, 0, -5).
        material.SetVector("_GreenPlane", ((Vec4)normal).WithW(-Vec3.Dot(normal, layout.Pin)));
        caster.SceneObject.With(Show("Shadow", caster.Mesh!, material));
    }

    // A band of cut earth, a white liner that darkens with depth, and the bottom.
    private static Mesh CupMesh()
    {
        (float Radius, float Height, string Color)[] rings =
        [
            (0f, -CupDepth, "#1B1D1C"), (CupRadius, -CupDepth, "#2A2D2B"), (CupRadius, -0.03f, "#E4E8E4"),
            (CupRadius, -0.028f, "#3E2E1C"), (CupRadius, 0f, "#5E4A2A"),
            (CupRadius + 0.001f, 0f, "#F4FFE8"), (CupRadius + 0.007f, 0f, "#D8F0B8"),
        ];
        const int Sides = 32;
        Mesh mesh = new MeshBuilder("Cup").Lathe(Sides, [.. rings.Select(ring => new Vec2(ring.Radius, ring.Height))]).Build();
        // There is one colour for each vertex, ring by ring in the lathe's order: 7 rings of 33,
        // since the seam's vertex is doubled. A change to the rings or Sides must keep the two in
        // step.
        mesh.Colors.Set([.. rings.SelectMany(ring => Enumerable.Repeat<Color32>(Color.Hex(ring.Color), Sides + 1))]);
        return mesh;
    }

    private static Mesh PoleMesh()
    {
        const int Bands = 7;
        var pole = new MeshBuilder("Pole");
        // Seven bands of about 0.381 cover the pole from the cup's bottom at -0.17 to its top at
        // 2.5.
        float band = (PoleHeight + CupDepth) / Bands;
        for (int i = 0; i < Bands; i++)
        {
            // The second and fourth bands are yellow; the second runs from about 0.21 to 0.59
            // above the ground.
            pole.Tinted(i is 1 or 3 ? Color.Hex("#FFC83D") : Color.White).At(Vec3.Up * (i * band - CupDepth));
            pole.Lathe(8, new Vec2(Pole.Radius, 0f), new Vec2(Pole.Radius, band));
        }

        return pole.Tinted(Color.Hex("#FFC83D")).At(Vec3.Up * PoleHeight).Sphere(0.022f, 8, 6).Build();
    }

    /// <summary>
    /// A pennant that narrows away from the pole: its edge there spans heights 1.86 to 2.46, and
    /// its tip, 0.9 out, only 2.13 to 2.19.
    /// </summary>
    private static Mesh ClothMesh(Color color) => new MeshBuilder("Cloth").Tinted(color)
        .Surface(10, 2, uv => (new Vec3(0f, PoleHeight - 0.34f + (uv.Y - 0.5f) * 0.6f * (1f - 0.9f * uv.X), uv.X * 0.9f), Vec3.Right))
        .Build();

    /// <summary>
    /// Does not play by itself when enabled, and loops once started. The sparkles appear on the rim
    /// with no speed of their own, and the drift lifts them as they shrink to nothing.
    /// </summary>
    private static ParticleSystem CupGlow() => new SceneObject("Cup Effect").Add(new ParticleSystem
    {
        Material = Materials.Particle(ParticleTextures.Sparkle, BlendMode.Additive),
        PlayOnEnable = false,
        Looping = true,
        Rate = 26f,
        Shape = EmitterShape.Circle(CupRadius, Vec3.Up) with { FromEdge = true },
        StartSpeed = 0f,
        Drift = Vec3.Up * 0.4f,
        StartSize = (0.05f, 0.1f),
        StartColor = Color.Hex("#FFE9A0"),
        SizeOverLife = Curve.Linear(0f, 1f, 1f, 0f),
    });
}
