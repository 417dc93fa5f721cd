using Courses;
using GameUtil;
using Ormel.Graphics;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>All that is only there to be seen on a hole. The constructor does the heavy work, on any thread.</summary>
internal sealed class HoleLooks
{
    private readonly BuiltHole hole;
    private readonly HoleLayout layout;
    private readonly GroundMaps maps;
    private readonly Mesh groundMesh;
    private readonly Mesh roundCupMesh;
    private readonly Mesh distantMesh;
    private readonly Mesh waterMesh;

    // Only meshes read from the cache are handed on: a built hole's are still being written to it while the hole is shown.
    private readonly bool givesMeshesBack;

    /// <param name="measuring">The ground maps' borders, when they were begun with the hole; otherwise they are measured here.</param>
    /// <param name="surveying">The land meshes' corners, when they were begun with the land; otherwise they are surveyed here.</param>
    public HoleLooks(BuiltHole hole, Task<GroundMaps>? measuring = null, Task<LandMeshes>? surveying = null)
    {
        this.hole = hole;
        layout = hole.Layout;
        Task<List<Prop>> backdrop = Task.Run(() => new Planter(layout, hole.Terrain).PlantBackdrop().ToList());
        Task<GroundMaps> baking = Task.Run(() => (measuring?.GetAwaiter().GetResult() ?? new GroundMaps(layout)).Finish(hole));
        LandMeshes land = (surveying?.GetAwaiter().GetResult() ?? new LandMeshes(layout, hole.Terrain)).Gather(hole.Cup);
        (groundMesh, roundCupMesh, distantMesh, waterMesh) = (land.Ground, land.RoundCup, land.Distant, land.Water);
        maps = baking.GetAwaiter().GetResult();
        Backdrop = backdrop.GetAwaiter().GetResult();
    }

    /// <summary>The looks as <see cref="Write"/> wrote them, read back.</summary>
    private HoleLooks(BuiltHole hole, BinaryReader reader)
    {
        this.hole = hole;
        layout = hole.Layout;
        maps = GroundMaps.Read(layout, reader);
        Mesh[]? spare = SpareMeshes.Take();
        groundMesh = HoleCacheFile.ReadMesh(reader, spare?[0]);
        roundCupMesh = HoleCacheFile.ReadMesh(reader, spare?[1]);
        distantMesh = HoleCacheFile.ReadMesh(reader, spare?[2]);
        waterMesh = HoleCacheFile.ReadMesh(reader, spare?[3]);
        Backdrop = HoleCacheFile.ReadProps(reader);
        givesMeshesBack = true;
    }

    public IReadOnlyList<Prop> Backdrop { get; }

    public static HoleLooks Read(BuiltHole hole, BinaryReader reader) => new(hole, reader);

    public void Write(BinaryWriter writer)
    {
        maps.Write(writer);
        foreach (Mesh mesh in (Mesh[])[groundMesh, roundCupMesh, distantMesh, waterMesh])
        {
            HoleCacheFile.WriteMesh(writer, mesh);
        }

        HoleCacheFile.WriteProps(writer, Backdrop);
    }

    /// <summary>Gives the ground maps' room, and the meshes read from the cache, to the next hole's, once this hole's scene has gone.</summary>
    public void GiveBack()
    {
        maps.GiveBack();
        if (givesMeshesBack)
        {
            SpareMeshes.GiveBack([groundMesh, roundCupMesh, distantMesh, waterMesh]);
        }
    }

    public void Build(GroundsKeeperBehaviour grounds, Woodland woodland)
    {
        Material turf = Turf();
        MeshRenderer ground = Show(groundMesh, Variant(turf, "terrain", RenderQueue.Opaque + 2));
        MeshRenderer roundCup = Show(roundCupMesh, Variant(turf, "terrain", RenderQueue.Opaque + 2, "CUP"));
        MeshRenderer distant = Show(distantMesh, Variant(turf, "terrain", RenderQueue.Opaque + 4, "DISTANT"));
        MeshRenderer water = Show(waterMesh, Variant(turf, "water", RenderQueue.Opaque + 3));
        distant.ReceiveShadows = water.ReceiveShadows = false;
        roundCup.Material!.SetVector(ShaderIds.HolePosition, hole.Cup);
        roundCup.Material.SetFloat(ShaderIds.HoleRadius, FlagTemplates.CupRadius);
        grounds.TerrainObjectGroups[0].Renderer = ground;
        grounds.TerrainObjectGroups = [.. grounds.TerrainObjectGroups, new TerrainObjectGroup { Renderer = roundCup }];

        ground.SceneObject.Add(maps.Terrain(ground));
        ground.SceneObject.Add(new GroundMarkings { Source = ground, Surfaces = [groundMesh, roundCupMesh, waterMesh] });
        Grass grass = LongGrass(Variant(turf, "grass", RenderQueue.Opaque + 1));
        new SceneObject("Scenery")
            .With(ground, roundCup, distant, water, grass, woodland.Root, Stakes(), new CloudRing(layout.Style.Sky, layout.Seed).Build())
            .Add(new SceneryDetail { Props = [.. woodland.Batches], Grass = grass, Ground = [ground, roundCup, distant] });
    }

    private static MeshRenderer Show(Mesh mesh, Material material) =>
        new SceneObject(mesh.Name).Add(new MeshRenderer { Mesh = mesh, Material = material });

    // Queues put the cheap and the near first, so that the ground behind them is not shaded.
    private static Material Variant(Material source, string shader, int queue, params string[] defines)
    {
        var material = new Material(shader, defines) { Queue = queue };
        material.Parameters.CopyFrom(source.Parameters);
        return material;
    }

    // Makes up for most of a dim or coloured light, so that turf stays close to its palette while shadows keep their tint.
    private static Vec3 ExposureUnder(CourseSky sky)
    {
        Color light = sky.Ambient + sky.Sun * (0.46f * sky.ToSun.Y / (0.3f + 0.58f * sky.ToSun.Y));
        return Vec3.Lerp(Vec3.One, Vec3.One / new Vec3(light.R, light.G, light.B), 0.8f);
    }

    internal Material Turf()
    {
        var turf = new Material("terrain");
        CoursePalette palette = layout.Style.Palette;
        (string Name, Color Color)[] colors =
        [
            ("_Green", palette.Green), ("_Fringe", palette.Fringe), ("_Fairway", palette.Fairway), ("_Rough", palette.Rough), ("_Deep", palette.Deep),
            ("_Patches", palette.Patches), ("_Sand", palette.Sand), ("_Path", palette.Path), ("_Rock", palette.Rock),
            ("_Shore", palette.Shore), ("_Shallows", palette.Shallows), ("_Water", palette.Water), ("_Peaks", palette.Peaks),
            ("_SkyHigh", layout.Style.Sky.Zenith), ("_SkyLow", layout.Style.Sky.Horizon),
        ];
        Array.ForEach(colors, each => turf.SetColor(each.Name, each.Color));
        turf.SetVector("_Exposure", ExposureUnder(layout.Style.Sky));
        turf.SetFloat("_FringeWidth", PatchPlanner.FringeWidth);
        turf.SetTexture("_Borders", maps.BordersTexture());
        turf.SetTexture("_Shading", maps.ShadingTexture());
        turf.SetTexture("_Grain", CourseTextures.Grain);
        Rect area = layout.Ground;
        Vec2 mowing = (layout.Pin - layout.Tee).XZ.Normalized;
        turf.SetVector("_MapArea", new Vec4(area.X, area.Y, 1f / area.Width, 1f / area.Height));
        turf.SetVector("_Mowing", new Vec4(mowing.X, mowing.Y, layout.Tee.X, layout.Tee.Z));
        return turf;
    }

    private Grass LongGrass(Material material)
    {
        material.Cull = CullMode.None;
        return new SceneObject("Grass").Add(new Grass
        {
            GrassMat = material,
            GrowsAt = maps.IsNearRough,
            Jitter = 0.9f,
            ThicknessMin = 0.012f,
            ThicknessMax = 0.02f,
            HeightMin = 0.06f,
            HeightMax = 0.13f,
            CurveMin = 5f,
            CurveMax = 45f,
        });
    }

    private InstancedMeshRenderer Stakes()
    {
        InstancedMeshRenderer stakes = new SceneObject("Stakes").Add(new InstancedMeshRenderer
        {
            Mesh = new MeshBuilder("Stake").Cylinder(0.07f, 0.07f, 1.1f, 4).Build(),
            Material = Materials.Lit(Color.White),
            MaxDistance = 130f,
        });
        IEnumerable<Vec2> spots = layout.Patches
            .Where(patch => patch == layout.Patches[1] || patch.Feature.Kind == FeatureKind.Out)
            .SelectMany(patch => patch.Contour.Every(9f));
        foreach (Vec2 spot in spots.Where(spot => layout.ShoreDistance(spot, 2f, out _) > 1f))
        {
            stakes.Add(Mat4.Translation(spot.ToGround(hole.Terrain.HeightAt(spot))));
        }

        return stakes;
    }
}
