namespace UserData;

/// <summary>The player's progress.</summary>
// TODO(saving): the other members
public class PlayerData : ReflectionSerializable
{
    public int CurrentLevel = 1;

    [Optional]
    public float LastObservedClubDeflationProgress;
}
