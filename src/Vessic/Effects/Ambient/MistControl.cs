/*
 * Scatters mist patches over the water surfaces when an allowed hole loads. SpawnMist draws a
 * number of patches, PlaceOne looks for a free spot for each, and MakeMist sets the patch down and
 * records it. The list of placed positions serves both to keep patches apart and to show that the
 * mist is already laid.
 */
using Courses;
using VodiPhysics;

namespace GameEffects;

/// <summary>Lays a few patches of mist on the hole's water, except at the lowest quality.</summary>
public sealed class MistControl : HoleListener
{
    private const int TriesPerPatch = 100;

    public Template<Mist> MistPrefab = null!;
    public int MinAmount = 3;

    /// <summary>Exclusive.</summary>
    public int MaxAmount = 7;

    /// <summary>The square of the distance that patches keep.</summary>
    public float MinDistanceApart = 10f;
    public string[] AllowedCourses = [];

    private readonly List<Vec3> placed = [];
    private Transform? effectParent;

    public void SpawnMist()
    {
        List<BoundsArea> waters = GroundsKeeper.GetSurfaces(SurfaceType.Water);
        // The defaults give 3 to 6 patches. The upper bound is held above MinAmount so that the
        // range is never empty: 8 and 7 become 8 and 9, which gives 8.
        int count = waters.Count == 0 ? 0 : Rng.Range(MinAmount, Math.Max(MaxAmount, MinAmount + 1));
        for (int i = 0; i < count; i++)
        {
            PlaceOne(waters);
        }
    }

    /// <summary>
    /// Height is ignored, and the squared distance is compared with the field as it stands. The
    /// default of 10 thus means about 3.16 m: offsets of 3 and 1 give 9 + 1 and just pass.
    /// </summary>
    public bool CheckPosition(Vec3 position) => placed.TrueForAll(mist => (mist - position).XZ.LengthSquared >= MinDistanceApart);

    public void MakeMist(Vec3 position)
    {
        effectParent ??= SceneObject.AddChild("MistEffect");
        // Measuring down from the top of the collision range puts the patch on the surface,
        // whatever height the random position had.
        Vec3 above = position.WithY(GroundsKeeper.CollisionMaxHeight);
        Transform mist = MistPrefab.Instantiate(effectParent).Transform;
        mist.Position = above + Vec3.Down * GroundsKeeper.GetDistanceToGround(above);
        mist.Rotation = Quat.Euler(0f, Rng.Range(0f, 360f), 0f);
        placed.Add(mist.Position);
    }

    protected override void Listen() => OnHoleLoaded(context =>
    {
        // A hole that is played again keeps its scene, and with it its mist.
        if (placed.Count == 0 && !IsLowestQuality && BlowingSandControl.CheckAllowedCourses(context, AllowedCourses))
        {
            SpawnMist();
        }
    });

    private void PlaceOne(List<BoundsArea> waters)
    {
        // The tries are limited because a small pond may have no room left. The hole then gets
        // fewer patches than were drawn.
        for (int i = 0; i < TriesPerPatch; i++)
        {
            if (GroundsKeeper.FindAPositionInSurfaceList(waters, out Vec3 position) && CheckPosition(position))
            {
                MakeMist(position);
                return;
            }
        }
    }
}
