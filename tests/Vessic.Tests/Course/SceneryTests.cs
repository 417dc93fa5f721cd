/*
 * Checks what is drawn around a hole: the sky download, the grass, the fringe, the models and
 * batches of props, and the quality level. Most tests add small components to new scene objects
 * and read the outcome from materials, textures and meshes; those whose work runs over frames step
 * the headless host first. Grass takes its heights from a CourseTerrain, so the terrain is added
 * before the grass, as GrassOn does. DuskOnly answers for the content service at once, with no
 * network. SystemInfo and GraphicsQuality are static, so what a test sets there can be seen
 * outside it.
 */
using Courses;
using GamePlay;
using Menu;
using Ormel.Graphics;
using Ormel.Physics;
using QualityDetection;
using RedaRuzaRavi;
using Vessic.Scenes;

namespace Vessic.Tests;

public class SceneryTests : CourseTest
{
    /// <summary>
    /// A green is listed but no fairway, yet the turf made from it must still have a fairway colour
    /// for the fringe test to compare.
    /// </summary>
    private const string Green = """{ "Par": 3, "Route": [[0, 6, 0], [0, 3, 150]], "Features": ["green 28x25"] }""";

    /// <summary>
    /// A null intensity means that the request must fail, and only the first row succeeds. The
    /// second and third get a text that is broken or blank, the fourth asks for a sky that DuskOnly
    /// refuses, and the last add-on has no Skybox_ prefix. In each case the step has to finish.
    /// </summary>
    [Theory]
    [InlineData("Skybox_Dusk", "{ \"LightIntensity\": 0.5 }", 0.5f)]
    [InlineData("Skybox_Dusk", "{ broken", null)]
    [InlineData("Skybox_Dusk", " ", null)]
    [InlineData("Skybox_Dawn", "{}", null)]
    [InlineData("~_Targets", "{}", null)]
    public void The_sky_download_always_ends(string addOn, string description, float? intensity)
    {
        var requester = new SkyboxRequesterRcd(new OrmelContentDelivery(new DuskOnly(description)), new TransitionControl());
        requester.Step.Start(new GameContext(null!) { Locations = [new HoleLocation(Courses["Mossbend"].Holes[0], [addOn])] });
        // The limit keeps a step that never finishes from holding up the run.
        Host.RunUntil(requester.Step.IsDone, 1f);
        Assert.Equal(intensity == null, requester.DidFail);
        Assert.Equal(intensity, requester.ResultData?.LightIntensity);
    }

    [Fact]
    public void Each_hole_gives_its_grass_its_own_heights()
    {
        foreach (float height in (float[])[3f, 40f])
        {
            // The area is 10.5 wide and 3 deep, which makes 11 by 3 tiles, as a part of a tile
            // counts as a whole one. The first round's objects stay in the scene, so the second
            // round also shows that new grass takes the newest terrain, with its lowest height of
            // 40, and not the one at 3.
            new SceneObject().Add(new CourseTerrain { Area = new Rect(0f, 0f, 10.5f, 3f), Heights = [height, height + 1f], Columns = 2 });
            Grass grass = new SceneObject().Add(new Grass { GrassMat = new Material("grass") });
            Assert.Equal((11, 3), (grass.TileColumns, grass.TileRows));
            Assert.Equal(height, grass.GrassMat.GetFloat("_HeightOffset"));
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_next_holes_grass_draws_its_own_heights_on_the_last_holes_map(int columns)
    {
        Grass first = GrassOn(new[,] { { 0f, 8f } });
        Texture map = first.GrassMat.GetTexture("_HeightMap")!;
        Grass beside = GrassOn(new[,] { { 0f, 8f } });
        // The first grass is still alive and using its map, so the second must be given another.
        Assert.NotSame(map, beside.GrassMat.GetTexture("_HeightMap"));
        beside.SceneObject.DestroyNow();
        // The first grass goes last, and it is its map, not that of the second, which the next
        // grass is expected to get.
        first.SceneObject.DestroyNow();

        // Two columns fit the old map as it is, while three need it to change its size. All
        // heights but the last are 0, and the last is 2 where the old map had 8 in its second
        // column, so a value left over would show.
        var heights = new float[1, columns];
        heights[0, columns - 1] = 2f;
        Texture next = GrassOn(heights).GrassMat.GetTexture("_HeightMap")!;
        Assert.Same(map, next);
        Assert.Equal((columns, 1), (next.Width, next.Height));

        // Two metres of the fifteen that the map's full value stands for, high byte first.
        Assert.Equal(new Color32(0, 0, 0), next.Colors[0]);
        // 2 / 15 of 65535 is 8738, which is 34 * 256 + 34, so both bytes are 34. These heights
        // span only 2, yet the full value stands for 15; in the test of the whole grid the span is
        // above 24 and is itself the range.
        Assert.Equal(new Color32(34, 34, 0), next.Colors[columns - 1]);
    }

    /// <summary>
    /// The widths 7 and 37 leave a remainder when divided by 4 or 8 and 64 does not, so a fill that
    /// takes several texels at a time is tried at its tail as well.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(5, 37)]
    [InlineData(64, 64)]
    public void Every_height_of_the_grid_is_in_its_texel_high_byte_first_however_wide_the_grid(int rows, int columns)
    {
        var heights = new float[rows, columns];
        // The seed comes from the grid's size, so each row of data has the same heights on each
        // run.
        var random = new Random(rows * columns);
        for (int i = 0; i < heights.Length; i++)
        {
            heights[i / columns, i % columns] = -3f + random.NextSingle() * 9f;
        }

        // The other heights lie from -3 up to 6, so this corner is the highest. The range is then
        // 30 less the lowest, and this last texel must hold the full value, 255 in both bytes.
        heights[rows - 1, columns - 1] = 30f;
        Grass grass = GrassOn(heights);
        Span<Color32> texels = grass.GrassMat.GetTexture("_HeightMap")!.Colors;

        float lowest = heights.Cast<float>().Min();
        float range = grass.NormalizedHeight;
        Assert.Equal((lowest, 30f - lowest), (grass.GrassMat.GetFloat("_HeightOffset"), range));
        for (int i = 0; i < heights.Length; i++)
        {
            // The cast to int drops the fraction, and the cast to byte keeps the low 8 bits. A
            // height at 300 steps has 300 >> 8 = 1 as its high byte and 300 - 256 = 44 as its low
            // one, giving the texel (1, 44, 0).
            int steps = (int)((heights[i / columns, i % columns] - lowest) / range * ushort.MaxValue);
            Assert.Equal(new Color32((byte)(steps >> 8), (byte)steps, 0), texels[i]);
        }
    }

    [Fact]
    public void The_next_holes_grass_draws_the_last_ones_patches_while_its_blades_measure_the_same()
    {
        Mesh[] first = GrassPatches.For(new Grass { Density = 12f, Detail = 2 });
        // This is another Grass object with equal measures, so patches must be looked up by those
        // values and not by the object.
        Assert.Same(first, GrassPatches.For(new Grass { Density = 12f, Detail = 2 }));

        var shorter = new Grass { Density = 12f, Detail = 2, HeightMax = 0.3f };
        var tapered = new Grass { Density = 12f, Detail = 2, GrassTaper = Curve.Linear(0f, 1f, 1f, 0.5f) };
        // Each of these differs from the first grass in one measure only, so leaving either out
        // when patches are matched would give back the old ones.
        foreach (Grass changed in (Grass[])[shorter, tapered])
        {
            Mesh[] patches = GrassPatches.For(changed);
            Assert.NotSame(first, patches);
            // Another array alone would not show that the blades were shaped anew, so the patch at
            // index 1 is also compared with one built directly for the same index.
            Mesh fresh = new GrassPatchBuilder(changed, 1).Build();
            Assert.Equal(fresh.Positions.Items.ToArray(), patches[1].Positions.Items.ToArray());
        }
    }

    [Fact]
    public void The_fringe_is_painted_between_the_fairway_and_the_green()
    {
        var hole = new BuiltHole(new HoleLayout(new HoleId("Test", 1), HoleFile.Parse(Green, "test.json"), new CourseStyle()));
        Material turf = new HoleLooks(hole).Turf();
        Vec4 fairway = (Vec4)turf.GetColor("_Fairway");
        Vec4 green = (Vec4)turf.GetColor("_Green");
        Vec4 fringe = (Vec4)turf.GetColor("_Fringe");
        Assert.NotEqual(fairway, fringe);
        // The two distances by way of the fringe add up to the direct one only if the fringe lies
        // on the straight line between the colours. In one channel, 0.2, 0.3 and 0.6 give 0.1 +
        // 0.3 = 0.4. The fairway's own colour would pass this too, so the check before it rules
        // that out.
        Assert.Equal(Vec4.Distance(fairway, green), Vec4.Distance(fairway, fringe) + Vec4.Distance(fringe, green), 0.001f);
        Assert.InRange(turf.GetFloat("_FringeWidth"), 1f, 3f);
    }

    [Fact]
    public void The_point_cloud_leaves_the_shared_generator_alone()
    {
        // The box covers 2 by 4 of the cloud's 4 by 4, which is half. About 50 of the 100 points
        // should therefore find ground, and the bounds of 30 and 70 leave room for chance.
        new SceneObject().Add(new BoxCollider { Size = new Vec3(2f, 1f, 4f) });
        MeshRenderer points = new SceneObject().Add<MeshRenderer>();
        points.SceneObject.Add(new GrassPointCloudRenderer { Filter = points, Size = Vec2.One * 4f, GrassNumber = 100 });
        // The state is read after the objects are set up, so the comparison covers just the two
        // frames in which the cloud is made.
        ulong before = Rng.State;
        Host.StepFrames(2);
        Assert.InRange(points.Mesh!.VertexCount, 30, 70);
        Assert.Equal(before, Rng.State);
    }

    [Fact]
    public void Only_the_lowest_level_draws_the_ground_plainly_and_its_far_trees_coarsest()
    {
        // The level is static, so it is kept here and put back at the end.
        int chosen = GraphicsQuality.Level;
        new SceneObject().Add(new CourseTerrain { Area = new Rect(0f, 0f, 10f, 3f), Heights = [0f, 1f], Columns = 2 });
        Mesh[] pines = [.. Enumerable.Range(0, 4).Select(detail => new PropModeller(PropKind.Pine, detail).Build())];
        InstancedMeshRenderer trees = new SceneObject().Add(new InstancedMeshRenderer
        {
            Mesh = pines[0],
            Details = [new(0f, pines[1]), new(0f, pines[2]), new(0f, pines[3])],
        });
        string[][] forms = [[], ["CUP"], ["DISTANT"]];
        MeshRenderer[] ground = [.. forms.Select(defines => new SceneObject().Add(new MeshRenderer { Material = new Material("terrain", defines) }))];
        // The shaders are noted before SceneryDetail is added, as it swaps those of the ground
        // materials later on.
        Shader[] fine = [.. ground.Select(each => each.Material!.Shader)];
        Grass grass = new SceneObject().Add(new Grass { GrassMat = new Material("grass") });
        new SceneObject().Add(new SceneryDetail { Props = [trees], Grass = grass, Ground = [.. ground] });
        // Level 0 is entered and left twice, so the plain shaders and the trees' distances must
        // change back as well as forth.
        foreach (int level in (int[])[0, 2, 0, 1])
        {
            GraphicsQuality.Level = level;
            Host.StepFrames(1);
            bool lowest = level == 0;
            Assert.Equal(fine.Select(shader => shader.WithDefine(SceneryDetail.PlainGround, lowest)), ground.Select(each => each.Material!.Shader));
            // The detail at index 2 is the coarsest, pines[3]. It is drawn only if its starting
            // distance lies within the trees' greatest drawing distance.
            Assert.Equal(lowest, trees.Details[2].FromDistance < trees.MaxDistance);
        }

        Assert.Equal(fine, ground.Select(each => each.Material!.Shader));
        GraphicsQuality.Level = chosen;
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void Each_level_of_a_prop_has_no_more_triangles_than_the_one_before_and_the_coarsest_fewer()
    {
        foreach (PropKind kind in Enum.GetValues<PropKind>())
        {
            int[] triangles = [.. Enumerable.Range(0, 4).Select(detail => new PropModeller(kind, detail).Build().Indices.Count / 3)];
            // Neighbouring levels may have equal counts, but the last step has to fall: 400, 200,
            // 200, 10 passes, while 400, 200, 200, 200 does not.
            bool coarser = triangles.Zip(triangles.Skip(1)).All(pair => pair.First >= pair.Second) && triangles[3] < triangles[2];
            Assert.True(coarser, $"{kind}: {string.Join(", ", triangles)}");
        }
    }

    [Theory]
    [InlineData(PropKind.Oak, 0)]
    [InlineData(PropKind.Wisp, 0)]
    [InlineData(PropKind.Birch, 1)]
    [InlineData(PropKind.Palm, 2)]
    public void A_trees_limbs_are_closed_once_their_tips_grow_and_the_tips_draw_nothing_until_then(PropKind kind, int detail)
    {
        Mesh mesh = new PropModeller(kind, detail).Build();
        Vec3[] points = mesh.Positions.Items.ToArray();
        // The third extra channel holds, for each corner, how far it moves when the limb's tip is
        // fully grown; it is zero for a corner that does not move.
        Vec3[] tips = [.. mesh.Extras[2].Items.ToArray().Select(tip => tip.XYZ)];
        int[][] bark = [.. BarkTriangles(mesh)];
        float trunkTop = PropForm.Of(kind).TrunkTop.Y;

        // The trunk's foot stands below the ground and each limb's foot inside the trunk; every end higher up is closed.
        Vec3[] grown = [.. points.Zip(tips, (point, tip) => point + tip)];
        Assert.All(OpenCorners(bark, grown), point => Assert.True(point.Y < trunkTop * 0.5f, $"{kind} {detail} is open at {point}"));
        // Before the tips grow there must be an opening at or above the trunk's top. This shows
        // that it is the tips that close the limbs, and that OpenCorners can find such a gap.
        Assert.Contains(OpenCorners(bark, points), point => point.Y > trunkTop - 0.01f);

        // Ungrown, each triangle of a tip is a point, so a view that follows no ball draws the tree as it always was.
        Assert.All(bark, triangle => Assert.Equal(tips[triangle[0]] != Vec3.Zero, triangle.All(corner => points[corner] == points[triangle[0]])));
    }

    [Theory]
    [InlineData(PropKind.Pine, true)]
    [InlineData(PropKind.Maple, false)]
    [InlineData(PropKind.Wisp, false)]
    public void A_far_tree_is_a_card_and_a_trunk_that_the_shader_turns(PropKind kind, bool leansAsAPine)
    {
        Mesh card = new PropModeller(kind, 3).Build();
        // Four triangles are two quads. The first four corners belong to the crown and the rest to
        // the trunk, and the slices below rely on that order.
        Assert.Equal(4, card.Indices.Count / 3);
        Assert.Equal(card.VertexCount, card.Extras[1].Count);
        float[] crown = [.. card.Extras[1].Items[..4].ToArray().Select(mark => mark.X)];
        float[] trunk = [.. card.Extras[1].Items[4..].ToArray().Select(mark => mark.X)];
        // The trunk's corners carry the mark 1 for all three kinds; the crown's carry it only for
        // the pine, and 0 for the others.
        Assert.All(crown, mark => Assert.Equal(leansAsAPine ? 1f : 0f, mark));
        Assert.All(trunk, mark => Assert.Equal(1f, mark));

        // Every corner of a quad turns round one point: the crown's own, or the trunk's foot.
        Assert.Single(card.Positions.Items[..4].ToArray().Distinct());
        Assert.Single(card.Positions.Items[4..].ToArray().Distinct());
    }

    [Fact]
    public void Only_trees_with_a_trunk_stand_in_as_cards_and_only_their_cards_have_pictures_of_their_own()
    {
        PropKind[] kinds = Enum.GetValues<PropKind>();
        foreach (PropKind kind in kinds)
        {
            // Every other model leaves the mark empty, so the shader turns its clumps as it always did.
            int modelled = FarTreeCard.Has(kind) ? 3 : 4;
            // The second argument of Range is a count, so details 0 to 2 are checked for kinds
            // with a card and 0 to 3 for the rest.
            Assert.All(Enumerable.Range(0, modelled), detail => Assert.Equal(0, new PropModeller(kind, detail).Build().Extras[1].Count));
        }

        Assert.Equal([PropKind.Oak, PropKind.Poplar, PropKind.Maple, PropKind.Birch, PropKind.Pine, PropKind.Wisp], kinds.Where(FarTreeCard.Has));
        Prop[] props = [.. kinds.Select((kind, index) => new Prop(kind, Vec3.Right * (9f * index), 1f, 0f, 0.5f))];
        var woodland = new Woodland(new CourseStyle(), props, []);
        foreach (InstancedMeshRenderer batch in woodland.Batches)
        {
            // A batch is matched to its kind by the name of its finest mesh, such as "Oak 0".
            // Single throws if no kind fits, so a change to the naming of meshes breaks this line.
            PropKind kind = kinds.Single(each => batch.Mesh!.Name == $"{each} 0");
            // A detail without a material of its own is drawn with that of its batch, so that one
            // is looked at instead.
            Texture? coarsest = (batch.Details[2].Material ?? batch.Material)!.MainTexture;
            Assert.Equal(FarTreeCard.Has(kind) ? CourseTextures.FarTree(kind) : CourseTextures.Foliage, coarsest);
            Assert.All(batch.Details.Take(2), detail => Assert.Null(detail.Material));
        }
    }

    // The obstacles of one tree come one after another and share its marker, which names its own copy in its kind's batch.
    [Fact]
    public void A_trees_obstacles_share_the_marker_of_its_copy_and_a_stone_has_none()
    {
        Prop[] props = [.. new[] { PropKind.Oak, PropKind.Oak, PropKind.Boulder, PropKind.Bush }.Select(
            (kind, index) => new Prop(kind, Vec3.Right * (9f * index), 1f, 0f, 0.5f))];
        var woodland = new Woodland(new CourseStyle(), props, []);
        // There is one inner array for each prop and one entry for each of its obstacles, whose
        // number may differ between kinds.
        FoliageMarker?[][] markers = [.. props.Select(prop => prop.Obstacles().Select(_ => Marked(woodland, prop)).ToArray())];

        Assert.All(markers, tree => Assert.Single(tree.Distinct()));
        // Copies are numbered within their kind: the oaks are 0 and 1, and the bush starts again
        // at 0. The boulder has no marker, shown here as -1.
        Assert.Equal([0, 1, -1, 0], markers.Select(tree => tree[0]?.Instance ?? -1));
        Assert.NotSame(markers[0][0], markers[1][0]);
        // Trees of one kind share one set of renderers and are told apart by the instance number,
        // while another kind has a set of its own.
        Assert.Same(markers[0][0]!.Renderers, markers[1][0]!.Renderers);
        Assert.NotSame(markers[0][0]!.Renderers, markers[3][0]!.Renderers);
    }

    /// <summary>
    /// Mark leaves its result on the collider it is given, so each call uses a new one; if the
    /// result is null, Mark has set no marker on it.
    /// </summary>
    private static FoliageMarker? Marked(Woodland woodland, Prop prop)
    {
        var obstacle = new VodiPhysics.VodiCollider();
        woodland.Mark(prop, obstacle);
        return obstacle.Foliage;
    }

    [Theory]
    [InlineData(true, "llvmpipe (LLVM 15)", 0)]
    [InlineData(false, "Something New", 1)]
    [InlineData(false, "Discrete Radeon", 2)]
    public void The_device_is_rated_once_and_the_players_choice_is_kept(bool isSoftware, string device, int level)
    {
        (bool wasSoftware, string oldDevice) = (SystemInfo.IsSoftwareRenderer, SystemInfo.GraphicsDeviceName);
        (SystemInfo.IsSoftwareRenderer, SystemInfo.GraphicsDeviceName) = (isSoftware, device);
        QualitySettingsDetection.SetQualityLevel(false);
        // The rating runs over frames, and a stored level of 0 or more is the sign that it has
        // ended.
        Host.RunUntil(() => QualitySettingsDetection.GetPlayerPrefsLevel() >= 0, 2f);
        (SystemInfo.IsSoftwareRenderer, SystemInfo.GraphicsDeviceName) = (wasSoftware, oldDevice);
        // The real device's values are back by now, so a failure of this check leaves no invented
        // device behind.
        Assert.Equal(level, GraphicsQuality.Level);

        // The choice of 1 must outlast a second call to SetQualityLevel. In the row rated 1 both
        // levels agree, so it is the rows rated 0 and 2 that would show a choice being replaced.
        QualitySettingsDetection.OverrideQualityLevel(1);
        QualitySettingsDetection.SetQualityLevel(false);
        // These frames give a second rating the time to run and change the level, if one had been
        // started.
        Host.StepFrames(5);
        Assert.Equal(1, GraphicsQuality.Level);
        Assert.Empty(Host.Problems);
    }

    private static Grass GrassOn(float[,] heights)
    {
        (int rows, int columns) = (heights.GetLength(0), heights.GetLength(1));
        // Room kept from a larger hole runs on past the grid.
        float[] grid = [.. heights.Cast<float>(), 1_000f];
        // Rows and Columns tell where the real heights end. If the extra 1000 were read as a
        // height, the range would grow to about 1000 and the texels would come out far too small.
        new SceneObject().Add(new CourseTerrain { Area = new Rect(0f, 0f, columns, 1f), Heights = grid, Columns = columns, Rows = rows });
        return new SceneObject().Add(new Grass { GrassMat = new Material("grass") });
    }

    // The bark takes none of the tint and turns no corner to the camera.
    private static IEnumerable<int[]> BarkTriangles(Mesh mesh)
    {
        int[] indices = mesh.Indices.Items.ToArray();
        Vec4[] marks = mesh.Extras[0].Items.ToArray();
        // Only the first corner's mark is read, so this relies on the three corners of a triangle
        // having the same one.
        return indices.Chunk(3).Where(triangle => marks[triangle[0]] == new Vec4(0f, 0f, 0f, 1f));
    }

    // The corners of the edges that only one triangle has, told apart to the millimetre; a triangle without area has none.
    private static IEnumerable<Vec3> OpenCorners(IEnumerable<int[]> triangles, Vec3[] points)
    {
        // The key is a pair of positions, not of indices, so triangles that have their own copies
        // of a corner still meet along an edge.
        var edges = new Dictionary<(Vec3, Vec3), int>();
        IEnumerable<Vec3[]> surface = triangles.Select(triangle => triangle.Select(corner => Millimetres(points[corner])).ToArray());
        foreach (Vec3[] corners in surface.Where(corners => corners.Distinct().Count() == 3))
        {
            for (int i = 0; i < 3; i++)
            {
                (Vec3 from, Vec3 to) = (corners[i], corners[(i + 1) % 3]);
                // The end with the smaller X, then Y, then Z goes first, so both triangles of an
                // edge count under one key whichever way they run along it. From (1, 0, 0) to (0,
                // 0, 0) and back both become ((0, 0, 0), (1, 0, 0)).
                var edge = from.X < to.X || (from.X == to.X && (from.Y < to.Y || (from.Y == to.Y && from.Z < to.Z))) ? (from, to) : (to, from);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        // An open edge yields both its ends, so a corner between two open edges comes out twice;
        // the callers test each point on its own, and repeats do no harm.
        return edges.Where(edge => edge.Value == 1).SelectMany(edge => (Vec3[])[edge.Key.Item1, edge.Key.Item2]);
    }

    /// <summary>
    /// Rounding to three decimals lets corners meet that differ by a small float error: 1.2341 and
    /// 1.2344 both become 1.234.
    /// </summary>
    private static Vec3 Millimetres(Vec3 point) =>
        new(Maths.Round(point.X * 1000f) / 1000f, Maths.Round(point.Y * 1000f) / 1000f, Maths.Round(point.Z * 1000f) / 1000f);

    /// <summary>
    /// Each request calls one callback before it returns, so the requester under test must cope
    /// with an answer that comes at once.
    /// </summary>
    private sealed class DuskOnly(string description) : IContentDelivery
    {
        public int GameReleaseNum => 0;
        public int ContentReleaseNum => 0;

        /// <summary>
        /// Only the Dusk path succeeds; any other path gets the same text through the failure
        /// callback. The callback that is chosen must not be null, or the call throws.
        /// </summary>
        public void RequestContentText(string path, Action<string>? successCallback, Action<string>? failureCallback) =>
            (path == "skyboxes/Dusk/data.json" ? successCallback : failureCallback)!(description);

        /// <summary>
        /// Images succeed for any path, so in these tests only the description decides whether a
        /// sky arrives.
        /// </summary>
        public void RequestContentImage(string path, Action<Texture>? successCallback, Action<string>? failureCallback) =>
            successCallback!(Texture.White);

        public void CleanCache(string? path, TimeSpan expiration)
        {
        }
    }
}
