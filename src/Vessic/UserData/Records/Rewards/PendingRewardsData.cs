using Cards;
using GamePlay;
using RedaRuzaRavi;
using Trellon.Saving;

namespace UserData;

/// <summary>Rewards and results that were earned but not yet shown, kept so that closing the game does not lose them.</summary>
public class PendingRewardsData : ReflectionSerializable
{
    /// <summary>Where old saves list their queued packs, by ID alone.</summary>
    public const string UnawardedCardPacksKey = "UnawardedCardPacks";
    public const int TieTokenMax = 18;

    public int TieCount;

    [Optional]
    public MatchResultType LastMatchResult;

    [Optional]
    public bool HasUnconsumedResult;

    [Optional]
    public GameType UnconsumedResultGameType;

    [Optional]
    public int UnconsumedGainedRankPoints;

    [Optional]
    public List<RewardData> UnawardedCardPackData = [];

    [Optional]
    public RewardData? UnslottedCardPack;

    [Optional, Serialize]
    private bool hasUnfinishedVersusGame;

    [Optional, Serialize]
    private int pointChangeForUnfinishedGame;

    [Optional, Serialize]
    private string? unfinishedVersusGameUrl;

    // Whether the statistics already count the unfinished game as started and lost. They are saved with this flag, so a
    // game cut off before its hole began is counted when it is settled.
    [Optional, Serialize]
    private bool unfinishedGameCounted;

    [Optional, Serialize]
    private GameType unfinishedGameType = GameType.Versus;

    /// <summary>The contents of the last opened pack that have not been claimed yet.</summary>
    public List<RewardData> RewardsFromRecentPack = [];

    [Optional]
    public RewardData? RecentPackData;

    [Optional]
    public List<RewardData> CompletedRewardsFromRecentPack = [];

    [Optional]
    public List<RewardData> UnconsumedEventRewards = [];

    [Optional]
    public bool HasUnconsumedEventReward;

    [Optional]
    public bool ShowSubmissionFormWithEventReward = true;

    [Optional]
    public List<RewardSet> UnconsumedRewardSets = [];

    [Optional]
    public List<RewardSet> FailedRewardSets = [];

    [Optional]
    public int UnsubmittedClubhouseChallengePoints;

    [Optional]
    public int SubmittedEventPoints;

    [Optional]
    public int UnconsumedTournamentEventPoints;

    [Optional]
    public Dictionary<string, int> PendingTournamentEventPointsAdd = [];

    [Optional]
    public string? UnconsumedPelmarRewardType;

    [Optional]
    public int UnconsumedPelmarRewardAmount;

    public int TieMax => TieTokenMax;

    public bool HasUnfinishedGame => hasUnfinishedVersusGame;

    public bool HasPendingPackRewards =>
        RewardsFromRecentPack.Count > 0 || CompletedRewardsFromRecentPack.Count > 0 || UnawardedCardPackData.Count > 0
        || UnslottedCardPack != null;

    public void AddTies(int count) => TieCount = Math.Min(TieCount + count, TieTokenMax);

    /// <summary>Adds the ties, and holds the display back so that it counts up to the new total.</summary>
    public void AddTiesToBeAnimated(int value)
    {
        AddTies(value);
        if (TieDisplayer.Instance.Exists())
        {
            TieDisplayer.Instance.TieOffset -= value;
        }
    }

    public void UpdateMatchResult(MatchResultType result, GameType gameType)
    {
        LastMatchResult = result;
        UnconsumedResultGameType = gameType;
        HasUnconsumedResult = true;
    }

    /// <summary>Moves a reward of the last opened pack to the claimed ones. False when it was not waiting.</summary>
    public bool ClaimRecentReward(RewardData reward)
    {
        if (!RewardsFromRecentPack.Remove(reward))
        {
            return false;
        }

        CompletedRewardsFromRecentPack.Add(reward);
        return true;
    }

    /// <summary>A pack that waits to be opened or slotted. The seed tells it from others of its kind.</summary>
    public RewardData? FindWaitingPack(CardPack pack, int seed) =>
        UnawardedCardPackData.Prepend(UnslottedCardPack).FirstOrDefault(reward => reward?.InventoryItemID == pack.ID && reward.RandomSeed == seed);

    public void RemoveWaitingPack(CardPack pack, int seed)
    {
        var waiting = FindWaitingPack(pack, seed);
        UnawardedCardPackData.RemoveAll(reward => ReferenceEquals(reward, waiting));
        if (ReferenceEquals(UnslottedCardPack, waiting))
        {
            UnslottedCardPack = null;
        }
    }

    public void SetUnfinishedGame(int pointChange, string? gameUrl, GameType gameType)
    {
        unfinishedGameType = gameType;
        hasUnfinishedVersusGame = true;
        pointChangeForUnfinishedGame = pointChange;
        unfinishedVersusGameUrl = gameUrl;
        unfinishedGameCounted = false;
    }

    public bool IsUnfinishedGameCounted => unfinishedGameCounted;

    public GameType UnfinishedGameType => unfinishedGameType;

    public void MarkUnfinishedGameCounted() => unfinishedGameCounted = hasUnfinishedVersusGame;

    public void ClearUnfinishedGame()
    {
        hasUnfinishedVersusGame = false;
        pointChangeForUnfinishedGame = 0;
        unfinishedVersusGameUrl = null;
        unfinishedGameCounted = false;
    }

    public (int PointChange, string? GameUrl) GetUnfinishedGameInfo() => (pointChangeForUnfinishedGame, unfinishedVersusGameUrl);

    public override bool HasNontrivialData() =>
        TieCount > 0 || HasUnconsumedResult || HasPendingPackRewards
        || UnconsumedEventRewards.Count > 0 || UnconsumedRewardSets.Count > 0;

    public override void Deserialize(IDeserializer deserializer)
    {
        base.Deserialize(deserializer);
        if (deserializer.Deserialize(UnawardedCardPacksKey, typeof(CardPack[])) is CardPack?[] packs)
        {
            UnawardedCardPackData.AddRange(packs.Select(pack => new RewardData(RewardData.RewardType.Inventory, 1, "unknown", pack)));
        }
    }

    public override IEnumerable<string> GetKnownKeys() => base.GetKnownKeys().Append(UnawardedCardPacksKey);
}
