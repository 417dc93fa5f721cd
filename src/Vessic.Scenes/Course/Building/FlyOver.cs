namespace Vessic.Scenes;

/// <summary>The path of a hole's opening shot: it circles down to the green, then flies back up the hole to the tee.</summary>
public static class FlyOver
{
    private const float Seconds = 5f;

    public static IReadOnlyList<Leg> Of(BuiltHole hole)
    {
        Route route = hole.Layout.Route;
        int stops = Math.Max(2, Maths.RoundToInt(route.Length / 110f));
        List<Vec3> path = [Above(hole, new Place(26f, 30f, FromGreen: true), 20f), Above(hole, new Place(-22f, 20f, FromGreen: true), 19f)];
        List<Vec3> gaze = [hole.Cup, hole.Cup];
        for (int stop = 1; stop < stops; stop++)
        {
            float along = Maths.Lerp(route.Length - 22f, -12f, (float)stop / stops);
            path.Add(Above(hole, new Place(along, 0f), 24f));
            gaze.Add(route.At(Maths.Min(along + 130f, route.Length)));
        }

        path.Add(Above(hole, new Place(-12f, 0f), 5f));
        gaze.Add(route.At(Maths.Min(110f, route.Length - 10f)));
        return [new Leg(KeysThrough(path), KeysThrough(gaze[1..]), Maths.Max((route.Length + 70f) / Seconds, 45f))];
    }

    private static Vec3 Above(BuiltHole hole, Place place, float height)
    {
        Vec2 point = hole.Layout.Route.Locate(place);
        float route = hole.Layout.Route.Survey(point).Height;
        return point.ToGround(Maths.Max(hole.Terrain.HeightAt(point), route) + height);
    }

    private static Key[] KeysThrough(List<Vec3> points) => [.. points.Select((point, i) =>
    {
        Vec3 before = points[Math.Max(i - 1, 0)];
        Vec3 after = points[Math.Min(i + 1, points.Count - 1)];
        float reach = Maths.Min(Vec3.Distance(point, i > 0 ? before : after), Vec3.Distance(point, i < points.Count - 1 ? after : before));
        return new Key(point, point + (after - before).Normalized * (reach / 3f));
    })];

    /// <summary>A key of a Bezier curve, with the handle on its far side.</summary>
    public readonly record struct Key(Vec3 Point, Vec3 Handle);

    /// <summary>Where the camera goes, where it looks meanwhile, and its speed in metres a second.</summary>
    public sealed record Leg(Key[] Move, Key[] Look, float Speed);
}
