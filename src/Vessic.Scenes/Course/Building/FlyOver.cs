using GamePlay.PrePlaySequence;
using GamePlay.VodiCamera;

namespace Vessic.Scenes;

/// <summary>A hole's opening shot: it lifts off the tee, flies up the hole, and sinks to a halt beside the green.</summary>
public static class FlyOver
{
    private const float Seconds = 5f;
    private const float LeastSpeed = 30f;

    public static CameraStep[] Of(BuiltHole hole)
    {
        Route route = hole.Layout.Route;
        int legs = Math.Max(2, Maths.RoundToInt(route.Length / 110f));
        List<Vec3> path = [Above(hole, new Place(-14f, 0f), 9f)];
        List<Vec3> gaze = [route.At(route.Length * 0.4f)];
        for (int stop = 1; stop < legs; stop++)
        {
            float share = (float)stop / legs;
            path.Add(Above(hole, new Place(Maths.Lerp(-14f, route.Length - 30f, share), 0f), 22f));
            gaze.Add(route.At(route.Length * Maths.Lerp(0.4f, 1f, share)));
        }

        path.Add(Above(hole, new Place(-30f, 8f, FromGreen: true), 8f));
        gaze.Add(hole.Cup + Vec3.Up);
        BezierCurve move = Eased(path);
        return [new CameraStep { MoveCurve = move, LookCurve = Eased(gaze), Speed = Maths.Max(move.Length / Seconds, LeastSpeed) }];
    }

    /// <summary>A curve is slow where a handle is short, so one with none at its ends starts and stops gently.</summary>
    private static BezierCurve Eased(List<Vec3> points)
    {
        BezierCurve curve = BezierCurve.Through(points);
        curve.Keys[0].RightHandle = points[0];
        curve.Keys[^1].RightHandle = points[^1];
        return curve;
    }

    private static Vec3 Above(BuiltHole hole, Place place, float height)
    {
        Vec2 point = hole.Layout.Route.Locate(place);
        float route = hole.Layout.Route.Survey(point).Height;
        return point.ToGround(Maths.Max(hole.Terrain.HeightAt(point), route) + height);
    }
}
