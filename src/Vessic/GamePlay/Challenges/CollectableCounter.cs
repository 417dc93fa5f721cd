namespace GamePlay;

// TODO(board): the targets
/// <summary>Counts the targets of a challenge.</summary>
public class CollectableCounter : Component
{
    public int[] CheckCollections(IBallFlight flight) => [];

    public int Count => 0;

    public ChallengeZone? GetCollectable(int index) => null;
}
