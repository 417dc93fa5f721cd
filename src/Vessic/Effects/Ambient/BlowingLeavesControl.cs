/*
 * Plays pooled leaf bursts at random markers, at an interval that follows the wind. Loading a hole
 * lets ChooseLeaves pick the prefab; the end of the intro then sets canEmit, prunes the markers
 * and fills the pool. OnUpdate counts time while CheckCanEmit holds and calls SpawnLeaves, which
 * needs both a position and a burst. The markers sit in a static list that OnCreate makes and
 * BlowingLeavesPoint objects join.
 */
using Courses;
using GamePlay;
using Ormel.Graphics;

namespace GameEffects;

/// <summary>Blows the course's leaves from the hole's markers, more often the stronger the wind.</summary>
public sealed class BlowingLeavesControl : HoleListener
{
    /// <summary>Seconds. In a gale the interval would otherwise fall to nothing.</summary>
    private const float ShortestInterval = 1f;
    private const int PointTries = 20;

    private static List<BlowingLeavesPoint>? leafPoints;

    /// <summary>The first that allows the hole is used.</summary>
    public LeavesLocation[] LeavesLocations = [];
    /// <summary>
    /// Seconds between bursts at 10 m/s, and below in still air. Frequency runs a straight line
    /// through the two and beyond: 5 m/s gives 27.5 s, while 12 m/s would give -4 s and is raised
    /// to ShortestInterval.
    /// </summary>
    public float FrequencyAt10Mps = 5f;
    public float FrequencyAt0Mps = 50f;
    public float MinDistance = 20f;

    private readonly List<BlowingLeaves> pool = new(32);
    private Template<BlowingLeaves>? leavesPrefab;
    private Transform? poolGroup;
    private float currentWait;
    private bool canEmit;

    /// <summary>Seconds between two bursts in the present wind.</summary>
    public float Frequency => Maths.Max(Maths.LerpUnclamped(FrequencyAt0Mps, FrequencyAt10Mps, Wind.Length / 10f), ShortestInterval);

    public static void AddPoint(BlowingLeavesPoint point) => leafPoints?.Add(point);

    public bool CheckCanEmit() => canEmit && leafPoints is { Count: > 0 } && leavesPrefab != null;

    public void SpawnLeaves()
    {
        if (GetPosition() is { } position)
        {
            GetLeaves()?.Play(position, Downwind);
        }
    }

    public Vec3? GetPosition()
    {
        for (int i = 0; i < PointTries && leafPoints is { Count: > 0 }; i++)
        {
            // A marker that OrNull turns into null costs a try, just like a position too near the
            // camera. The position is drawn afresh on each try, so the same marker may succeed
            // later.
            if (Rng.Pick(leafPoints).OrNull()?.GetPosition() is { } position && CameraRange.IsBeyond(position, MinDistance))
            {
                return position;
            }
        }

        return null;
    }

    /// <summary>
    /// Null comes back when no burst is idle and the hole has no prefab. Otherwise the pool grows
    /// as needed, which covers a wind that rises after FillPool has run.
    /// </summary>
    public BlowingLeaves? GetLeaves()
    {
        BlowingLeaves? leaves = pool.Find(static burst => !burst.IsAlive);
        if (leaves == null && leavesPrefab != null)
        {
            poolGroup ??= SceneObject.AddChild("BlowingLeavesGroup");
            leaves = leavesPrefab.Instantiate(poolGroup);
            pool.Add(leaves);
        }

        return leaves;
    }

    protected override void OnCreate() => leafPoints = new List<BlowingLeavesPoint>(256);

    protected override void Listen()
    {
        OnIntroEnd(OnEndStart);
        OnUnloadOrReset(OnHoleWillUnload);
        OnHoleLoaded(ChooseLeaves);
    }

    protected override void OnUpdate()
    {
        if (!CheckCanEmit())
        {
            return;
        }

        currentWait += Time.Delta;
        if (currentWait >= Frequency)
        {
            currentWait = 0f;
            SpawnLeaves();
        }
    }

    /// <summary>
    /// LeavesLocation is a struct, so when no entry matches, Find gives a default one whose prefab
    /// is null, and CheckCanEmit then stays false. An entry without courses matches any hole and
    /// hides those after it, so it belongs last.
    /// </summary>
    private void ChooseLeaves(GameContext context) => leavesPrefab =
        Array.Find(LeavesLocations, each => BlowingSandControl.CheckAllowedCourses(context, each.AllowedCourses)).LeavesPrefab;

    private void OnEndStart()
    {
        canEmit = true;
        // Markers that no longer exist would waste the random tries in GetPosition.
        leafPoints?.RemoveAll(point => !point.Exists());
        FillPool();
    }

    /// <summary>Makes, before the first shot, as many bursts as the present wind can have in the air at once.</summary>
    private void FillPool()
    {
        if (leavesPrefab == null)
        {
            return;
        }

        // This call also creates poolGroup when the pool is empty, and the loop below relies on
        // that. The result cannot be null, because the prefab was checked above.
        ParticleSystem system = GetLeaves()!.ParticleSystem;
        float lasts = system.Duration + system.Lifetime.Max;
        // A burst is busy for its duration plus its longest particle life. With 3 s and 4 s at an
        // interval of 5 s, 7 / 5 rounds up to 2, and one spare makes 3.
        int wanted = (int)MathF.Ceiling(lasts / Frequency) + 1;
        while (pool.Count < wanted)
        {
            pool.Add(leavesPrefab.Instantiate(poolGroup));
        }

        pool.ForEach(static burst => burst.ParticleSystem.ReserveParticles());
    }

    private void OnHoleWillUnload()
    {
        // After this nothing is emitted until a prefab is chosen, markers are added and OnEndStart
        // has run again.
        canEmit = false;
        leavesPrefab = null;
        pool.Clear();
        leafPoints?.Clear();
    }

    /// <summary>The leaves of some courses; of all, when none is listed.</summary>
    public readonly record struct LeavesLocation(Template<BlowingLeaves> LeavesPrefab, params string[] AllowedCourses);
}
