/*
 * Launches pooled birds from registered markers at a steady interval. OnCreate makes the static
 * list that BirdPoint objects join through AddPoint, and the end of the intro allows spawning.
 * From then on OnUpdate counts time and calls SpawnBird, which joins a marker, an idle bird and a
 * random direction.
 */
using Courses;

namespace GameEffects;

/// <summary>Releases a bird every few seconds from one of the hole's markers, except at the lowest quality.</summary>
public sealed class BirdSpawner : HoleListener
{
    private const int PointTries = 10;

    private static List<BirdPoint>? birdPoints;

    public Template<Bird> BirdPrefab = null!;

    /// <summary>Seconds between two birds.</summary>
    public float Frequency = 10f;

    /// <summary>Degrees from straight up.</summary>
    public float MaxAngle = 85f;
    public float MinDistance = 20f;

    private readonly List<Bird> pool = new(16);
    private Transform? poolGroup;
    private bool canSpawn;
    private float currentWait;

    /// <summary>
    /// A point that arrives before OnCreate has made the list is dropped, so the spawner has to
    /// exist first.
    /// </summary>
    public static void AddPoint(BirdPoint point) => birdPoints?.Add(point);

    public void SpawnBird()
    {
        if (GetBirdPoint() is { } point)
        {
            FindDeadBird().Activate(point.Transform.Position, GetDirection());
        }
    }

    /// <summary>
    /// Markers are drawn at random, and one that is gone or too near the camera uses up a try. Null
    /// after ten tries means no bird this time, and SpawnBird runs again after a full Frequency.
    /// </summary>
    public BirdPoint? GetBirdPoint()
    {
        for (int i = 0; i < PointTries && birdPoints is { Count: > 0 }; i++)
        {
            BirdPoint point = Rng.Pick(birdPoints);
            if (point.Exists() && CameraRange.IsBeyond(point.Transform.Position, MinDistance))
            {
                return point;
            }
        }

        return null;
    }

    public Bird FindDeadBird()
    {
        if (pool.Find(static bird => !bird.Alive) is { } idle)
        {
            return idle;
        }

        poolGroup ??= SceneObject.AddChild("Bird Pool");
        Bird made = BirdPrefab.Instantiate(poolGroup);
        made.Kill();
        pool.Add(made);
        return made;
    }

    /// <summary>Even heights give an even spread over a sphere, so no draw is wasted however narrow the cone is.</summary>
    public Vec3 GetDirection()
    {
        // The rise is the cosine of the angle from straight up: 85 degrees allows about 0.087 to
        // 1. The level part gets the rest of a unit length, so a rise of 0.6 goes with 0.8
        // sideways.
        float rise = Rng.Range(Maths.Cos(Maths.Clamp(MaxAngle, 0f, 180f) * Maths.Deg2Rad), 1f);
        return (Rng.OnUnitCircle * Maths.Sqrt(1f - rise * rise)).ToGround(rise);
    }

    /// <summary>
    /// Quality is read here, at the end of the intro, and a later change has no effect until this
    /// runs again.
    /// </summary>
    public void OnEndStart() => canSpawn = !IsLowestQuality;

    public void OnHoleWillUnload()
    {
        canSpawn = false;
        birdPoints?.Clear();
        pool.Clear();
    }

    protected override void OnCreate() => birdPoints = new List<BirdPoint>(32);

    protected override void Listen()
    {
        OnUnloadOrReset(OnHoleWillUnload);
        OnIntroEnd(OnEndStart);
    }

    protected override void OnUpdate()
    {
        if (!canSpawn)
        {
            return;
        }

        currentWait += Time.Delta;
        if (currentWait >= Frequency)
        {
            currentWait = 0f;
            SpawnBird();
        }
    }
}
