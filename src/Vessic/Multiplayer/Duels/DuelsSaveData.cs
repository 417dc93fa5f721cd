namespace Network;

/// <summary>The player's live and past duels, and the progress towards the rewards for duelling friends.</summary>
public class DuelsSaveData : ReflectionSerializable
{
    /// <summary>By the opponent's profile ID.</summary>
    [Optional]
    public Dictionary<string, DuelMatchupHistory> MatchupHistory = [];

    [Optional]
    public int FriendRewardsReceived;

    [Optional]
    public int GamesAgainstFriendsCompletedSinceLastReward;

    [Optional]
    public DateTime DateTimeLastRewardGiven;

    [Optional]
    public Dictionary<string, Duel> Duels = [];

    /// <summary>Removed duels, the most recently removed first.</summary>
    [Optional]
    public List<Duel> DuelHistory = [];

    // TODO(duels): the operations that move a duel through its states, the lists and the friend rewards
    public override bool Validate()
    {
        MatchupHistory ??= Replacement<Dictionary<string, DuelMatchupHistory>>(nameof(MatchupHistory));
        Duels ??= Replacement<Dictionary<string, Duel>>(nameof(Duels));
        DuelHistory ??= Replacement<List<Duel>>(nameof(DuelHistory));
        return base.Validate();
    }

    private static T Replacement<T>(string member)
        where T : new()
    {
        EngineLog.Error($"{member} is unexpectedly null (VESSIC-10964)");
        return new T();
    }
}
