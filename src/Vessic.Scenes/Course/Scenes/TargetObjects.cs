namespace Vessic.Scenes;

/// <summary>The contents of a hole's target add-on scenes.</summary>
public static class TargetObjects
{
    public static void Build(IEnumerable<TargetSpot> spots)
    {
        foreach (TargetSpot spot in spots)
        {
            Transform target = Create(spot).Transform;
            target.Position = spot.Position;
            target.Rotation = Quat.LookRotation(spot.Facing);
        }
    }

    // TODO(board): a ChallengeTarget with its ring and animator, or a ChallengeZone with its texture, of the spot's Id and Radius
    private static SceneObject Create(TargetSpot spot) => new($"{(spot.IsRing ? "Ring" : "Zone")} {spot.Id}");
}
