/*
 * Checks that holes and painted pictures kept on disk come back as they were made, and that a
 * missing, damaged or foreign file is turned down. The hole tests fill the cache with
 * HoleCache.Write or Keep, wait for that on the host, in some cases alter the file that FileOf
 * names, and then call TryRead, which gives null when it does not use the file. Helpers at the end
 * turn a hole or its looks into strings or bytes, so that two can be compared whole. After Retire
 * and GiveBack the room of a hole may serve the next one, so its values must be read out before
 * that.
 */
using System.IO.Hashing;
using Ormel.Graphics;
using Ormel.Physics;
using RedaRuzaRavi;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tests;

public class HoleCacheTests : CourseTest
{
    /// <summary>
    /// This must be larger than Ambervale 3, both in terrain corners and in area, for the test that
    /// reads the smaller hole after it; that test checks both first.
    /// </summary>
    private static readonly HoleId Watery = new("Harrowmere", 8);

    /// <summary>
    /// This repeats the naming of the cache, so the two must change together, or the damage tests
    /// would alter the wrong path.
    /// </summary>
    private static string FileOf(HoleId id) => Path.Combine(Folders.Cache, "Holes", id.SceneName + ".hole");

    [Fact]
    public void A_cached_hole_is_the_built_hole_bit_for_bit()
    {
        HoleLayout layout = HoleLayout.Load(Watery);
        var built = new BuiltHole(layout);
        var looks = new HoleLooks(built);
        Host.Await(HoleCache.Write(built, looks));

        var (read, readLooks) = HoleCache.TryRead(layout) ?? throw new InvalidOperationException("The cached hole was not read.");

        Assert.Equal(built.Terrain.Positions, read.Terrain.Positions);
        Assert.Equal(built.Terrain.Playable, read.Terrain.Playable);
        Assert.Equal(built.Terrain.Distant, read.Terrain.Distant);
        Assert.Equal(built.Props, read.Props);
        Assert.Equal((built.Tee, built.Cup), (read.Tee, read.Cup));
        Assert.Equal(looks.Backdrop, readLooks.Backdrop);
        // The 2000 seeded points reach 300 beyond the hole on each side, so heights of the land
        // around it are compared as well, with no tolerance.
        var random = new RandomSource(3);
        for (int i = 0; i < 2000; i++)
        {
            Vec2 point = layout.Ground.Expanded(300f).PointAt(new Vec2(random.Value, random.Value));
            Assert.Equal(built.Terrain.HeightAt(point), read.Terrain.HeightAt(point));
        }

        SurfaceProperties surfaces = Courses[Watery.Course].SurfaceProperties!;
        Assert.Equal(Describe(built.CreateGround(surfaces)), Describe(read.CreateGround(surfaces)));
        // Writing both looks out again compares all that Write puts in the stream, without naming
        // the values here.
        Assert.Equal(Bytes(looks), Bytes(readLooks));
    }

    // The larger hole's scene goes before the next is read, as a played hole's does, so the next is read in its room; a
    // menu between the two lets that room rest, and the next reads it as zeros.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hole_read_after_a_larger_one_is_the_hole_read_alone(bool menuBetween)
    {
        HoleLayout small = HoleLayout.Load(new HoleId("Ambervale", 3));
        HoleLayout large = HoleLayout.Load(Watery);
        // Both files are in place before the first read, so nothing has to be built between the
        // large hole's release and the small one's second read.
        Host.Await(HoleCache.Keep(small.Id));
        Host.Await(HoleCache.Keep(large.Id));
        // This first copy is not retired, so it still holds its own values for the comparison at
        // the end.
        var (alone, aloneLooks) = HoleCache.TryRead(small) ?? throw new InvalidOperationException("The cached hole was not read.");
        var (before, beforeLooks) = HoleCache.TryRead(large) ?? throw new InvalidOperationException("The larger hole was not read.");
        // If the earlier hole were not the larger, its old values could not reach past the end of
        // the new ones, and the test would prove little.
        Assert.True(before.Terrain.Positions.Count > alone.Terrain.Positions.Count, "The other hole is not the larger.");
        Assert.True(AreaOf(before) > AreaOf(alone), "The other hole's maps are not the larger.");
        before.Retire();
        beforeLooks.GiveBack();
        if (menuBetween)
        {
            RestingRoom.Rest();
        }

        var (after, afterLooks) = HoleCache.TryRead(small) ?? throw new InvalidOperationException("The cached hole was not read again.");

        Assert.Equal((alone.Tee, alone.Cup), (after.Tee, after.Cup));
        Assert.Equal(Bytes(aloneLooks), Bytes(afterLooks));
        Assert.Equal(Heights(alone), Heights(after));
        Assert.Equal(Land(alone), Land(after));
        // The retired hole must throw and not answer from room that the small hole may now fill.
        // Heights asks through the collision shape and HeightAt through the terrain itself, so
        // both ways in are tried.
        Assert.Throws<ObjectDisposedException>(() => Heights(before));
        Assert.Throws<ObjectDisposedException>(() => before.Terrain.HeightAt(before.Cup.XZ));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("cut short")]
    [InlineData("another hole's")]
    public void A_missing_damaged_or_stale_file_is_not_read(string fault)
    {
        HoleLayout layout = HoleLayout.Load(Watery);
        Host.Await(HoleCache.Keep(Watery));
        string path = FileOf(Watery);
        byte[] bytes = File.ReadAllBytes(path);
        switch (fault)
        {
            case "missing":
                File.Delete(path);
                break;
            case "damaged":
                // The exclusive or flips one bit of the middle byte and leaves the file's length
                // as it was.
                bytes[bytes.Length / 2] ^= 0x40;
                File.WriteAllBytes(path, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            default:
                // The copied file is whole, so it can be refused only because it belongs to
                // another hole, not because of damage.
                Host.Await(HoleCache.Keep(new HoleId("Ambervale", 1)));
                File.Copy(FileOf(new HoleId("Ambervale", 1)), path, overwrite: true);
                break;
        }

        Assert.Null(HoleCache.TryRead(layout));
        // Warnings may be logged; only entries of level Error or above fail the test.
        Assert.DoesNotContain(Host.Problems, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_length_past_the_files_end_is_damage_found_before_any_room_is_made_for_it()
    {
        HoleLayout layout = HoleLayout.Load(Watery);
        Host.Await(HoleCache.Keep(Watery));
        string path = FileOf(Watery);
        byte[] bytes = File.ReadAllBytes(path);

        // The land's corners come first; the hash is written anew, so that only the length gives the damage away.
        const int Payload = 8 + 32 + 16;
        // The payload starts at byte 8 + 32 + 16 = 56, and its first four bytes now claim
        // 16,777,215 corners.
        BitConverter.TryWriteBytes(bytes.AsSpan(Payload), (1 << 24) - 1);
        // The hash fills bytes 40 to 55 and covers all from byte 56 on, so it can be worked out
        // only after the length has been changed.
        XxHash128.Hash(bytes.AsSpan(Payload), bytes.AsSpan(Payload - 16, 16));
        File.WriteAllBytes(path, bytes);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Null(HoleCache.TryRead(layout));
        // With corners of three 4-byte floats the claimed length would need about 201 million
        // bytes, four times this bound. Only this thread's allocations are counted, so work on
        // other threads does not disturb the figure.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 50_000_000, "Room was made for the damaged length.");
        Assert.Contains(Host.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("could not be read"));
    }

    [Fact]
    public void A_painted_picture_is_painted_once_and_again_when_its_file_is_damaged()
    {
        // The paint callback in Make raises this count, which tells a picture that was painted
        // from one read back.
        int painted = 0;
        byte[] first = Make().Pixels.ToArray();
        // The write can still be running when Make returns; without the wait, the second call
        // might find no file and paint again.
        HoleCache.WaitForWrites();
        byte[] second = Make().Pixels.ToArray();
        Assert.Equal(1, painted);
        Assert.Equal(first, second);

        string path = Path.Combine(Folders.Cache, "Pictures", "Test.pixels");
        byte[] file = File.ReadAllBytes(path);
        // One bit of the last byte changes and the length does not, so the file's size alone
        // cannot show the damage.
        file[^1] ^= 1;
        File.WriteAllBytes(path, file);
        Assert.Equal(first, Make().Pixels.ToArray());
        Assert.Equal(2, painted);
        // The repainted picture is written once more, and waiting here keeps that write from
        // running on into another test.
        HoleCache.WaitForWrites();

        Texture Make() => PaintedPictures.Cached("Test", new Texture(8, 8), texture =>
        {
            painted++;
            texture.SetPixel(1, 2, Color.Red);
        });
    }

    // A library is compiled again only when its own code changes, so the key must name the build of each library whose code
    // decides what is kept: the trees are planted by the engine's noise and random numbers, and its vector art paints.
    [Fact]
    public void The_cache_is_stale_once_any_library_whose_code_builds_holes_or_paints_their_pictures_is_built_again()
    {
        // The types serve only to name their modules; a library whose code comes to shape holes or
        // pictures needs a type of its own here.
        Type[] builders = [typeof(TerrainMesh), typeof(Planter), typeof(Noise), typeof(RandomSource), typeof(CourseArea), typeof(VectorSprite)];

        Assert.All(builders, type => Assert.Contains(type.Module, HoleCache.BuilderModules));
    }

    // Where rays down from a grid over the hole and beyond it meet the land's collision shape, and what they meet.
    private string[] Heights(BuiltHole hole)
    {
        Shape land = hole.CreateGround(Courses[hole.Layout.Id.Course].SurfaceProperties!).Terrain[0].Shape;
        Rect reach = hole.Layout.Ground.Expanded(50f);
        var heights = new List<string>();
        // Each of the 3600 rays goes through the middle of a cell of a 60 by 60 grid. For i = 61
        // the column and row are both 1, which gives 1.5 / 60 = 0.025 of each side. A miss is kept
        // as a word, so a gap in the land changes the result too.
        for (int i = 0; i < 60 * 60; i++)
        {
            Vec2 point = reach.PointAt(new Vec2((i % 60 + 0.5f) / 60, (i / 60 + 0.5f) / 60));
            bool hit = land.Raycast(new Ray(point.ToGround(1000f), Vec3.Down), out RaycastHit contact);
            heights.Add(hit ? $"{contact.Point} {contact.Normal}" : "none");
        }

        return [.. heights];
    }

    // The land's corners and triangles, and its heights on a grid over the hole and beyond it.
    private static string[] Land(BuiltHole hole)
    {
        TerrainMesh land = hole.Terrain;
        Rect reach = hole.Layout.Ground.Expanded(300f);
        // The shares run from 0 to 0.98, so the grid touches the near edges of the area but not
        // the far ones; i = 75 gives (0.5, 0.02).
        IEnumerable<float> heights = Enumerable.Range(0, 50 * 50).Select(i => land.HeightAt(reach.PointAt(new Vec2(i % 50 / 50f, i / 50 / 50f))));
        return [string.Join(' ', land.Positions), string.Join(' ', land.Playable), string.Join(' ', land.Distant), string.Join(' ', heights)];
    }

    private static float AreaOf(BuiltHole hole) => hole.Layout.Ground.Width * hole.Layout.Ground.Height;

    private static string[] Describe(HoleGround ground) =>
        [.. ground.Areas.Select(area => $"{area.Surface} {area.Priority} {area.Height} {string.Join(' ', area.Outline)}")];

    private static byte[] Bytes(HoleLooks looks)
    {
        var stream = new MemoryStream();
        // Disposing the writer flushes it and closes the stream; ToArray still works on a closed
        // MemoryStream.
        using (var writer = new BinaryWriter(stream))
        {
            looks.Write(writer);
        }

        return stream.ToArray();
    }
}
