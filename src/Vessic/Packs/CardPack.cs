using Cards;
using Trellon.Config.Ormel;
using UserData;
using static UserData.RewardData;

namespace RedaRuzaRavi;

/// <summary>
/// A kind of card pack. It holds only the odds: <see cref="ICardPackGenerator"/> draws the contents from them and a seed.
/// The per-level lists are indexed by pack level minus one.
/// </summary>
public partial class CardPack : InventoryItem
{
    /// <summary>Its weight when the store picks packs to offer.</summary>
    public float StoreFrequency = 1;

    /// <summary>The number of cards that commons fill the pack up to.</summary>
    public List<int> CardTotal = [];
    public int TargetUniqueCommonsMin = 1;
    public int TargetUniqueCommonsMax = 1;
    public List<int> CoinMin = [];

    /// <summary>Exclusive. Below 1 there are no coins.</summary>
    public List<int> CoinMax = [];
    public List<int> PremiumMin = [];

    /// <summary>Exclusive. Below 1 there is no premium currency.</summary>
    public List<int> PremiumMax = [];
    public List<RarityChance> RarityChances = [];

    /// <summary>In every pack of this kind, whatever the seed.</summary>
    public RewardData[] StaticRewards = [];
    public float UpgradeButtonChance;
    public bool CanShowUpgradeButtonFromStore;
    public StoreItem? Purchase;

    /// <summary>How long it takes to unlock in a slot.</summary>
    public int RewardTimerSeconds;
    public bool PromptForReadyNotification;

    /// <summary>The base price, in premium currency, of opening it early.</summary>
    public int EarlyRedeemPrice;

    /// <summary>Offered in place of an upgrade video that fails.</summary>
    public StoreItem? VideoFailurePackUpgradeStoreItem;

    public override string[] PreferredStoreItems => Purchase is null ? [] : [Purchase.ID];

    /// <summary>An entry of a per-level list. Levels beyond the list share its last entry.</summary>
    public static T? AtLevel<T>(List<T> perLevel, int levelIndex) =>
        perLevel.Count == 0 ? default : perLevel[Math.Clamp(levelIndex, 0, perLevel.Count - 1)];

    public List<float> GetChances(Rarity rarity) => Find(rarity)?.Chance ?? [];

    /// <summary>Draws how many different clubs the cards of a rarity are spread over, with exactly one draw.</summary>
    public int NumUniques(Rarity rarity) => Find(rarity) is { } entry
        ? Rng.Range(entry.TargetUniqueCardsMin, entry.TargetUniqueCardsMax + 1)
        : Rng.Range(TargetUniqueCommonsMin, TargetUniqueCommonsMax + 1);

    public int MinCommons(int levelIndex) => CountCommons(levelIndex, MathF.Ceiling);

    public int MaxCommons(int levelIndex) => CountCommons(levelIndex, MathF.Floor);

    public RewardData ToRewardData(string? source, int randomSeed, int packLevel) =>
        new(RewardType.Inventory, 1, source, this, packLevel, randomSeed);

    public RewardData ToRandomRewardData(string? source) => new(RewardType.Inventory, 1, source, this);

    /// <summary>Makes the pack give exactly the list's currencies, clubs and avatars.</summary>
    public void ConfigureFromRewardList(IReadOnlyList<RewardData> rewards)
    {
        Fill(RewardType.Basic, CoinMin, CoinMax);
        Fill(RewardType.Premium, PremiumMin, PremiumMax);
        RarityChances = [];
        StaticRewards = [.. rewards.Where(reward => reward.Type == RewardType.Inventory).Where(CheckFitsInPack)];

        void Fill(RewardType type, params List<int>[] lists)
        {
            var sum = rewards.Where(reward => reward.Type == type).Sum(reward => reward.Amount);
            Array.ForEach(lists, list => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list).Fill(sum));
        }
    }

    private static bool CheckFitsInPack(RewardData reward)
    {
        var fits = reward.InventoryItem is ClubItem or Avatar;
        if (!fits)
        {
            EngineLog.Error(reward.InventoryItemID + " cannot be given through a cardpack, because it is not a ClubItem or Avatar");
        }

        return fits;
    }

    private RarityChance? Find(Rarity rarity) => RarityChances.Find(entry => entry.Rarity == rarity);

    private int CountCommons(int levelIndex, Func<float, float> round) =>
        AtLevel(CardTotal, levelIndex) - RarityChances.Sum(entry => (int)round(entry.Chance.ElementAtOrDefault(levelIndex)));

    /// <summary>The odds of one rarity.</summary>
    public class RarityChance
    {
        public Rarity Rarity = null!;

        /// <summary>Per level. The whole part is a number of cards; the fraction is the chance of one more.</summary>
        public List<float> Chance = [];
        public int TargetUniqueCardsMin = 1;
        public int TargetUniqueCardsMax = 1;
    }
}
