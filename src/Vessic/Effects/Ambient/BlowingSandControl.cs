/*
 * Plays sand bursts at random places in the hole's sand areas. Loading a hole decides whether its
 * course is allowed; the end of the intro fetches the sand surfaces and sets canEmit. OnUpdate
 * then calls SpawnSomeSand at each interval, which takes an idle burst from the pool or makes one.
 * CheckAllowedCourses also serves the leaves and the mist.
 */
using Courses;
using GamePlay;
using RedaRuzaRavi;
using VodiPhysics;

namespace GameEffects;

/// <summary>Blows sand off the hole's bunkers, except at the lowest quality.</summary>
public sealed class BlowingSandControl : HoleListener
{
    public Template<BlowingSand> SandPrefab = null!;

    /// <summary>Seconds between two bursts.</summary>
    public float Frequency = 15f;
    public float PlayerRange = 10f;
    public string[] AllowedCourses = [];

    private readonly List<BlowingSand> pool = new(16);
    private List<BoundsArea> surfaces = [];
    private Transform? poolParent;
    private float currentTime;
    private bool canEmit;
    private bool isAllowedInHole;

    /// <summary>Whether the list is empty, or names the current hole or its course.</summary>
    public static bool CheckAllowedCourses(GameContext context, string[]? allowed)
    {
        // Letter case is ignored by the rules of the current culture. Without a current hole the
        // names are null, yet an empty list still allows it.
        Hole? hole = context.CurrentHole;
        string?[] names = [hole?.Course?.ID, hole?.Course?.DisplayName, hole?.Name, hole?.SceneName];
        return allowed is null or [] || allowed.Intersect(names, StringComparer.CurrentCultureIgnoreCase).Any();
    }

    public void SpawnSomeSand()
    {
        if (surfaces.Count == 0)
        {
            return;
        }

        BlowingSand sand = PickASandSystem();
        // If no position is found, or it is too near the camera, this turn is skipped. The burst
        // picked above stays idle in the pool for the next one.
        if (GroundsKeeper.FindAPositionInSurfaceList(surfaces, out Vec3 position) && CameraRange.IsBeyond(position, PlayerRange))
        {
            // An area's box reaches far above and below its sand.
            sand.Play(GroundsKeeper.RaycastGround(position), Downwind);
        }
    }

    public BlowingSand PickASandSystem()
    {
        if (pool.Find(static burst => !burst.IsAlive) is { } idle)
        {
            return idle;
        }

        BlowingSand made = SandPrefab.Instantiate(poolParent);
        // The colour is set once, as the burst is made, and is white if there are no surface
        // properties.
        made.SetColor(GroundsKeeper.SurfaceProperties?.GetGrassBallColor(SurfaceType.Sand) ?? Color.White);
        pool.Add(made);
        return made;
    }

    protected override void Listen()
    {
        poolParent = SceneObject.AddChild("BlowingSandPool");
        OnIntroEnd(OnEndStart);
        // Only emission stops here. The surfaces stay in the field until OnEndStart replaces them.
        OnUnloadOrReset(() => canEmit = false);
        OnHoleLoaded(context => isAllowedInHole = CheckAllowedCourses(context, AllowedCourses));
    }

    protected override void OnUpdate()
    {
        if (!canEmit)
        {
            return;
        }

        currentTime += Time.Delta;
        if (currentTime >= Frequency)
        {
            // Subtracting keeps the overshoot: at 15.02 s the next wait starts from 0.02, so frame
            // times do not stretch the average interval.
            currentTime -= Frequency;
            SpawnSomeSand();
        }
    }

    private void OnEndStart()
    {
        if (isAllowedInHole && !IsLowestQuality)
        {
            canEmit = true;
            currentTime = 0f;
            surfaces = GroundsKeeper.GetSurfaces(SurfaceType.Sand);
        }
    }
}
