namespace RedaRuzaRavi;

/// <summary>Which progress reports count for a quest. Reports name these members.</summary>
public enum QuestType
{
    Null,
    PlayModeGame,
    SpendOnPackUnlock,
    UpgradeClub,
    AccumulateExperience,
    OpenPack,
    HighestClubLevel,
}
