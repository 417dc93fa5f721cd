namespace Vessic.Scenes;

/// <summary>The path of a hole's opening shot: it circles down to the green, then flies back up the hole to the tee.</summary>
public static class FlyOver
{
    private const float Seconds = 5f;

    public static CameraStep[] Of(BuiltHole hole)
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
        float speed = Maths.Max((route.Length + 70f) / Seconds, 45f);
        return [new CameraStep { MoveCurve = BezierCurve.Through(path), LookCurve = BezierCurve.Through(gaze[1..]), Speed = speed }];
    }

    private static Vec3 Above(BuiltHole hole, Place place, float height)
    {
        Vec2 point = hole.Layout.Route.Locate(place);
        float route = hole.Layout.Route.Survey(point).Height;
        return point.ToGround(Maths.Max(hole.Terrain.HeightAt(point), route) + height);
    }
}
