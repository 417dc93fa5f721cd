using Trellon.Saving;

namespace UserData;

/// <summary>Quest progress, by quest ID. The collections are created when first needed.</summary>
public class QuestData : ReflectionSerializable
{
    [Optional]
    public int BirdieChasePoints;

    [Optional]
    public Dictionary<string, int>? ActiveQuests;

    [Optional]
    public List<string>? CompletedQuests;

    [Optional]
    public Dictionary<string, int>? FTUEQuestProgressesReported;
}
