using Ormel.Physics;
using RedaRuzaRavi;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>A hole built without a scene, for any number of rounds played one after another.</summary>
public sealed class PracticeHole
{
    private const int BuiltAhead = 4;

    public PracticeHole(Hole hole)
        : this(hole, BuiltHole.Load(HoleId.Of(hole)))
    {
    }

    private PracticeHole(Hole hole, BuiltHole built)
    {
        Ground = built.Detach(hole.Course.SurfaceProperties ?? Assets.Require<SurfaceProperties>("DefaultSurfaceProperties"), out var pin);
        (Hole, Pin, Tee, Length) = (hole, pin, built.Tee, built.Layout.Route.Length);
        Chart = new StrokeChart(Ground.GroundsKeeper, Ground.Colliders, Ground.Cup);
    }

    public Hole Hole { get; }

    public DetachedHole Ground { get; }

    public CollisionBody Pin { get; }

    public Vec3 Tee { get; }

    /// <summary>Metres along the line of play.</summary>
    public float Length { get; }

    public StrokeChart Chart { get; }

    /// <summary>The holes in order. The next few are built on other threads while the caller plays.</summary>
    /// <param name="asCached">Plays each hole as the cache of built holes gives it back: written and read again.</param>
    public static IEnumerable<PracticeHole> Each(IEnumerable<HoleId> ids, bool asCached = false)
    {
        var config = Assets.Require<VideDizora>(nameof(VideDizora));
        var waiting = new Queue<HoleId>(ids);
        var building = new Queue<(HoleId Id, Task<BuiltHole> Task)>();
        while (waiting.Count + building.Count > 0)
        {
            while (building.Count < BuiltAhead && waiting.TryDequeue(out var next))
            {
                building.Enqueue((next, Task.Run(() => asCached ? AsCached(BuiltHole.Load(next)) : BuiltHole.Load(next))));
            }

            var (id, built) = building.Dequeue();
            yield return new PracticeHole(config.VodiCourses[id.Course].Holes[id.Number - 1], built.GetAwaiter().GetResult());
        }
    }

    private static BuiltHole AsCached(BuiltHole built)
    {
        var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            built.Write(writer);
        }

        stream.Position = 0;
        using var reader = new BinaryReader(stream);
        return BuiltHole.Read(built.Layout, reader);
    }

    /// <summary>A seed that depends only on the hole's name and the number, so that one hole's rounds never disturb another's.</summary>
    public int SeedFor(int number) => Hole.SceneName.Aggregate(number, (seed, letter) => unchecked((seed * 1_000_003) + letter));
}
