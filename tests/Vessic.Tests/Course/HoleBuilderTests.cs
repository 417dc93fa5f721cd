/*
 * Builds holes from short feature texts and checks the parser's errors, the exact geometry, the
 * surfaces a ball meets and the inspector's findings. Build wraps a feature list in the text of a
 * par 4 file and passes it through HoleFile.Parse, HoleLayout and BuiltHole, with no scene. The
 * scene tests load Mossbend holes through SceneLoader instead, take the live components with
 * FindComponent and compare them with the terrain or with a hole built or detached on its own. The
 * two hash tests pin the order of the data as well as its values.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using GamePlay;
using Ormel.Graphics;
using Ormel.Physics;
using Trellon.Util;
using Vessic.Scenes;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tests;

public class HoleBuilderTests : CourseTest
{
    /// <summary>
    /// Both hash tests and the ball test build this one list, so a change to an entry can change
    /// both expected hashes.
    /// </summary>
    private const string Everything = """
        "green 28x25", "fairway 45..g-8,0 w=26,36", "creek 200,-90 180,0 190,90 w=7", "bunker 222,20 26x13", "pot g,20 7x7",
        "sea 0,-50 150,-40 g,-55 left beach=6", "island 120,-85 40x30 beach=4", "pond 90,40 50x30", "woods 30..250,64 w=26 oak pine",
        "dunes 260,50 60x40", "out -20,30 10,40 0,70", "path 0,12 60,20 w=3", "stone g+30,0 14x14"
        """;

    /// <summary>
    /// Some rows close the Features array themselves. In the Route row the template's own closing
    /// bracket then ends a second Route, which holds one point and takes the place of the
    /// template's three; in the last row it ends an empty Rout.
    /// </summary>
    [Theory]
    [InlineData("\"green 28x25\", \"bunkr 1,2 3x4\"", "Features", "'bunkr'")]
    [InlineData("\"green 28x25\", \"bunker 1,2\"", "Features", "needs a size")]
    [InlineData("\"green 28x25\", \"pond 1,NaN 3x4\"", "Features", "'NaN'")]
    [InlineData("\"green 28x25\", \"fairway 0..90,0 w=0\"", "Features", "above 0")]
    [InlineData("\"green 28x25\", \"\"", "Features", "is not one of")]
    [InlineData("\"pin g,0\"", "Features", "one green")]
    [InlineData("\"green 28x25\"], \"Route\": [[0, 0, 0]", "Route", "the tee and the green")]
    [InlineData("\"green 28x25\"], \"Rout\": [", "Rout", "no such field")]
    public void A_malformed_file_is_reported_with_its_name_and_field(string features, string field, string reason)
    {
        string message = Assert.Throws<ContentException>(() => Build(features)).Message;
        Assert.StartsWith($"test.json: {field}", message);
        Assert.Contains(reason, message);
    }

    /// <summary>When this fails, every hole plays differently: undo the change, or raise the version of them all.</summary>
    [Fact]
    public void The_builder_gives_the_same_bits_everywhere()
    {
        // Playable holds indices into Positions, so the land is hashed corner by corner in
        // triangle order, followed by the props and the patch outlines. AsBytes takes the floats
        // as they lie in memory, so one changed bit, another order or one more point gives another
        // hash. Only its first 16 hex digits, 8 bytes, are compared.
        BuiltHole hole = Build(Everything);
        Vec3[] points =
        [
            .. hole.Terrain.Playable.Select(index => hole.Terrain.Positions[index]),
            .. hole.Props.Select(prop => prop.Foot * prop.Scale),
            .. hole.Layout.Patches.SelectMany(patch => patch.Contour.Corners.Select(corner => corner.ToGround(patch.Level))),
        ];
        Assert.Equal("E956562F6181DDCB", Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(points.AsSpan())))[..16]);
    }

    /// <summary>The faces of the banks are outlined point by point side by side; they come out whole and in order.</summary>
    [Fact]
    public void The_banks_faces_are_the_same_bits_everywhere()
    {
        Vec2[] corners = [.. Build(Everything).Areas.Where(area => area.Priority == PatchPlanner.ShoreFacePriority).SelectMany(area => area.Outline)];
        // With no shore faces the hash would be that of no bytes; this check tells that case apart
        // from a changed outline.
        Assert.NotEmpty(corners);
        Assert.Equal("6CA6711C0FBED42A", Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(corners.AsSpan())))[..16]);
    }

    /// <summary>But for the face of a bank above the water, which is out of bounds.</summary>
    [Fact]
    public void The_ball_meets_whole_ground_with_the_surfaces_that_were_planned()
    {
        BuiltHole hole = Build(Everything);
        GroundsKeeperControl ground = hole.Detach(Courses["Mossbend"].SurfaceProperties!, out _).GroundsKeeper;
        // A fixed seed picks the same 5000 points on each run, so the bound on the number of faces
        // below is repeatable.
        var random = new RandomSource(1);
        var faces = new List<Vec2>();
        for (int i = 0; i < 5000; i++)
        {
            Vec2 point = hole.Layout.Ground.PointAt(new Vec2(random.Value, random.Value));
            Assert.True(ground.FindArea(point.ToGround(), out BoundsArea? area));
            // A surface other than the planned one is let through only as out of bounds, and its
            // point is kept so that its distance from the shore can be checked after the loop.
            if (area.SurfaceType != hole.Layout.SurfaceAt(point))
            {
                Assert.Equal(SurfaceType.OutOfBounds, area.SurfaceType);
                faces.Add(point);
            }

            Assert.Equal(hole.Terrain.HeightAt(point), ground.GetGroundHeight(point.ToGround()), 0.01f);
        }

        Assert.All(faces, point => Assert.InRange(hole.Layout.ShoreDistance(point, 20f, out _), 0f, 16f));
        // At most 100 of the 5000 points, 2 in 100, may differ from the plan, so a wrong surface
        // over a wide stretch fails even where it lies near a shore.
        Assert.InRange(faces.Count, 0, 100);

        // A crack would leave an inner edge with a triangle on one side only.
        var edges = hole.Terrain.Playable.Concat(hole.Terrain.Distant).Chunk(3)
            .SelectMany(face => face.Select((corner, i) => (From: corner, To: face[(i + 1) % 3]))).ToHashSet();
        // Two neighbours with the same winding run along their shared edge in opposite directions,
        // so (a, b) without (b, a) is open. That is allowed only at the outer rim, more than 1500
        // from the origin. Corners are told apart by index, so triangles that meet at equal
        // positions under different indices count as open too. Playable and Distant are joined
        // first because the border between them must close as well.
        Assert.All(edges.Where(edge => !edges.Contains((edge.To, edge.From))), edge => Assert.True(hole.Terrain.Positions[edge.From].Length > 1500f));
    }

    /// <summary>
    /// The last row ends the list early and adds a second Par and Route, so a route 200 long is
    /// judged as a par 5.
    /// </summary>
    [Theory]
    [InlineData("\"green 28x25\", \"pin g+13,0\"", "inside the green")]
    [InlineData("\"green 28x25 tilt=5,0\"", "at the cup")]
    [InlineData("\"green 28x25\", \"tree g+4,0\"", "stands on the Green")]
    [InlineData("\"green 28x25\", \"sea\"", "nowhere to land")]
    [InlineData("\"green 28x25\", \"pond 150,30 60x40 level=12 edge=1\"", "does not lie level")]
    [InlineData("\"green 28x25\"], \"Par\": 5, \"Route\": [[0, 0, 0], [0, 0, 200]", "does not fit par 5")]
    public void The_inspector_finds_design_mistakes(string features, string problem) =>
        Assert.Contains(new HoleInspector(Build(features)).FindProblems(), found => found.Contains(problem));

    [Fact]
    public void A_scene_plays_as_the_detached_hole_does()
    {
        SceneLoader.Load("Mossbend_H01");
        Host.StepFrames(2);
        BuiltHole built = SceneObject.FindComponent<HoleScene>()!.Built;
        FlagHole flag = SceneObject.FindComponent<FlagHole>()!;
        Assert.Equal(built.Cup, flag.HoleSurfacePoint);
        Assert.Equal(built.Tee, SceneObject.FindComponent<TeeMarker>()!.BallPoint.Position);

        DetachedHole detached = built.Detach(Courses["Mossbend"].SurfaceProperties!, out _);
        // This gives 13 shots, from -24 to 24; a float holds each of these headings exactly, so
        // the last one is reached.
        for (float heading = -24f; heading <= 24f; heading += 4f)
        {
            VodiBallInfo ball = TestHoles.Ball(built.Tee + Vec3.Up * 0.1f, 60f, 16f, heading);
            // This flight takes its ground from the detached hole, but its cup from the scene's
            // flag and its colliders from the current VodiColliderControl. The end positions are
            // compared with no tolerance, so the smallest difference between the two set-ups
            // fails.
            var inputs = new FlightParams(ball, detached.GroundsKeeper, null, VodiColliderControl.Instance!);
            inputs.SetCup(flag.HoleSurfacePoint, flag.GetBallHolePoint(ball.VisualRadius), flag.HoleRadius);
            var flight = new BallFlight();
            BallSimulator.CalculateBallFlight(flight, inputs);
            Assert.Equal(detached.Play(ball).LastState.Position, flight.LastState.Position);
        }

        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void The_next_holes_land_is_shaped_in_the_room_of_the_last_hole_once_its_scene_has_gone()
    {
        Scene first = SceneLoader.Load("Mossbend_H01");
        // The hole is taken while its scene is loaded, since FindComponent could not reach it
        // after the unload.
        BuiltHole gone = SceneObject.FindComponent<HoleScene>()!.Built;
        SceneLoader.Unload(first);
        SceneLoader.Load("Mossbend_H02");
        BuiltHole next = SceneObject.FindComponent<HoleScene>()!.Built;

        var alone = new BuiltHole(HoleLayout.Load(new HoleId("Mossbend", 2)));
        Assert.Equal((alone.Tee, alone.Cup), (next.Tee, next.Cup));
        // CreateGround still works on the hole that has gone; it is the ray that must throw, so
        // that whoever holds the old hole gets an error and not the land of the next one.
        Shape land = gone.CreateGround(Courses["Mossbend"].SurfaceProperties!).Terrain[0].Shape;
        Assert.Throws<ObjectDisposedException>(() => land.Raycast(new Ray(gone.Cup + Vec3.Up, Vec3.Down), out _));
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_hole_made_in_a_window_whose_device_has_not_opened_yet_is_made_with_its_looks()
    {
        // IsHeadless is a static setting, so the finally block puts it back even when a check
        // fails. No frame is stepped here, and the device is still null when the scene's looks are
        // checked.
        App.IsHeadless = false;
        try
        {
            SceneLoader.Load("Mossbend_H01");
            Assert.Null(Rendering.Device);
            Assert.NotNull(SceneObject.FindComponent<SceneryDetail>());
        }
        finally
        {
            App.IsHeadless = true;
        }
    }

    [Fact]
    public void The_cups_rim_follows_the_green_and_the_pin_lifts_out()
    {
        SceneLoader.Load("Mossbend_H01");
        FlagHole flag = SceneObject.FindComponent<FlagHole>()!;
        TerrainMesh terrain = SceneObject.FindComponent<HoleScene>()!.Built.Terrain;
        // The fifth position from the end is taken as a corner of the rim, so this check depends
        // on the order in which the cup's mesh is built.
        Vec3 rim = flag.HoleObject!.Transform.TransformPoint(flag.HoleObject.Mesh!.Positions.Items[^5]);
        Assert.Equal(terrain.HeightAt(rim.XZ) + flag.HeightOverStep, rim.Y, 0.0003f);

        Vec3 cup = flag.HoleSurfacePoint;
        Assert.True(PinStands());
        flag.SetRaising(true);
        Assert.False(PinStands());
        float middle = (flag.RaiseRadiusNear + flag.RaiseRadiusFar) / 2f;
        (float Away, float Share)[] lifts = [(0f, 1f), (flag.RaiseRadiusNear, 1f), (middle, 0.5f), (flag.RaiseRadiusFar, 0f)];
        foreach ((float away, float share) in lifts)
        {
            Assert.Equal(flag.RaiseHeight * share, flag.GetLift(cup + Vec3.Right * away), 0.001f);
        }

        // Held clear of a short putt's view of the cup, the pole leaves the cup altogether.
        flag.FlagParent.LocalPosition = Vec3.Up * flag.GetLift(cup);
        Assert.True(LowestPointOf(flag.FlagObject.Transform.Find("Pole")!.Get<MeshRenderer>()!) > cup.Y + 2f);

        // The line passes 0.5 above the cup from 1 on one side to 1 on the other, so it crosses
        // the place where the pin stands. It asks the physics world anew on each call, which lets
        // it answer both before and after SetRaising.
        bool PinStands() => PhysicsWorld.Main.Linecast(cup + new Vec3(0f, 0.5f, -1f), cup + new Vec3(0f, 0.5f, 1f), out _);
    }

    /// <summary>
    /// Each vertex is brought into the world before the lowest is chosen, so the pole's own
    /// position and turn count.
    /// </summary>
    private static float LowestPointOf(MeshRenderer renderer) =>
        renderer.Mesh!.Positions.Items.ToArray().Min(vertex => renderer.Transform.TransformPoint(vertex).Y);

    private static BuiltHole Build(string features)
    {
        // With two dollar signs a single brace is plain JSON and only the doubled braces are a
        // slot. The text lands inside the array's brackets unchecked, which is what lets a row end
        // the array and add fields.
        string json = $$"""{ "Par": 4, "Route": [[0, 6, 0], [4, 1, 205], [-40, 3, 322]], "Features": [{{features}}] }""";
        return new BuiltHole(new HoleLayout(new HoleId("Test", 1), HoleFile.Parse(json, "test.json"), new CourseStyle()));
    }
}
