using System.Diagnostics;
using Ormel.Physics;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// Times the engine's physics queries side by side: each form runs in a tight loop of its own, straight down from one point,
/// with nothing else in the loop.
/// </summary>
public static class PhysicsQueryTimings
{
    public const float Reach = 100;
    public const float SphereRadius = 0.5f;

    private static PhysicsWorld World => PhysicsWorld.Main;

    /// <summary>A point high above the middle of a box, from which the queries go down.</summary>
    public static Vec3 OriginAbove(Bounds bounds) => bounds.Center + Vec3.Up * 50;

    public static TimeSpan OneHitRays(Vec3 origin, int count)
    {
        var ray = new Ray(origin, Vec3.Down);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            World.Raycast(ray, out _, Reach);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Into one buffer that every call reuses.</summary>
    public static TimeSpan BufferRays(Vec3 origin, int count, RaycastHit[] buffer)
    {
        var ray = new Ray(origin, Vec3.Down);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            World.Raycast(ray, buffer, Reach);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    public static TimeSpan AllHitRays(Vec3 origin, int count)
    {
        var ray = new Ray(origin, Vec3.Down);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            World.RaycastAll(ray, Reach);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    public static TimeSpan Linecasts(Vec3 origin, int count)
    {
        Vec3 end = origin + Vec3.Down * Reach;
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            World.Linecast(origin, end, out _);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    public static TimeSpan SphereCasts(Vec3 origin, int count)
    {
        var ray = new Ray(origin, Vec3.Down);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            World.SphereCast(ray, SphereRadius, out _, Reach);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Against the one collider alone, whatever else is in the world.</summary>
    public static TimeSpan ColliderRays(Collider collider, Vec3 origin, int count)
    {
        var ray = new Ray(origin, Vec3.Down);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            collider.Raycast(ray, out _, Reach);
        }

        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Finding the golf obstacle behind a hit, as the flight does after each contact.</summary>
    public static TimeSpan ObstacleLookups(RaycastHit hit, int count)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++)
        {
            VodiCollider.Of(hit);
        }

        return Stopwatch.GetElapsedTime(start);
    }
}
