using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.Saving;

namespace UserData;

/// <summary>A reward of any kind. Two are equal when they give the same, whatever their source and seed.</summary>
public class RewardData : IEquatable<RewardData>, IComparable<RewardData>, IComparable
{
    /// <summary>The level override of a pack that is drawn at the player's own level.</summary>
    public const int NoLevelOverride = -1;

    public RewardType Type;
    public int Amount;

    [Optional]
    public string? Source;

    /// <summary>An item ID, or a path that ends in one.</summary>
    [Optional]
    public string? InventoryItemRef;

    [Optional]
    private int _playerLevelOverride = NoLevelOverride;

    [Optional]
    private int _randomSeed;

    public RewardData()
    {
    }

    public RewardData(RewardType type, int amount, string? source, InventoryItem? inventoryItem, int levelOverride, int randomSeed)
    {
        Type = type;
        Amount = amount;
        Source = source;
        InventoryItemRef = inventoryItem?.ID;
        _playerLevelOverride = levelOverride;
        _randomSeed = randomSeed;
    }

    public RewardData(RewardType type, int amount, string? source, InventoryItem? inventoryItem = null, int levelOverride = NoLevelOverride)
        : this(type, amount, source, inventoryItem, levelOverride, DrawSeed())
    {
    }

    /// <summary>A copy always has a seed, and keeps the original's if that has one.</summary>
    public RewardData(RewardData other)
        : this(other.Type, other.Amount, other.Source, null, other.OverridePackLevel, other.RandomSeed == 0 ? DrawSeed() : other.RandomSeed)
    {
        InventoryItemRef = other.InventoryItemRef;
    }

    public enum RewardType
    {
        Basic = 0,
        Premium = 1,
        Experience = 2,
        Inventory = 3,
        RankPoints = 4,
        TieTokens = 5,
        QuestPoints = 6,
        EventPoints = 7,
    }

    public string? InventoryItemID => string.IsNullOrWhiteSpace(InventoryItemRef) ? null : Path.GetFileName(InventoryItemRef);

    public virtual InventoryItem? InventoryItem
    {
        get => InventoryItemID is { } id ? VideDizora.Instance.Inventory.Get(id) as InventoryItem : null;
        set => InventoryItemRef = value?.ID;
    }

    public int OverridePackLevel
    {
        get => _playerLevelOverride;
        set => _playerLevelOverride = value;
    }

    /// <summary>Fixes a card pack's contents. 0 means that none has been drawn yet.</summary>
    public int RandomSeed
    {
        get => _randomSeed;
        set => _randomSeed = value;
    }

    /// <summary>
    /// Gives the reward at once. With an <paramref name="origin"/> its coins fly from there; the completion runs when the
    /// presentation ends.
    /// </summary>
    public void AwardToPlayer(
        SaveGame saveGame, UiRect? origin = null, Image? packImage = null,
        CardPackController.PackResult packResult = CardPackController.PackResult.openNow, Action? completion = null) =>
        new RewardDelivery(this, saveGame, origin, completion).Deliver(packImage, packResult);

    public int CompareTo(object? obj) => obj is null or RewardData
        ? CompareTo((RewardData?)obj)
        : throw new ArgumentException("Reward compared with non-Reward object");

    public int CompareTo(RewardData? other)
    {
        if (other == null)
        {
            return 1;
        }

        var bySource = string.CompareOrdinal(Source, other.Source);
        return bySource != 0 ? bySource : Type.CompareTo(other.Type);
    }

    public bool Equals(RewardData? other) =>
        other != null && Type == other.Type && Amount == other.Amount && InventoryItemID == other.InventoryItemID;

    public override bool Equals(object? obj) => Equals(obj as RewardData);

    public override int GetHashCode() => HashCode.Combine(Type, Amount, InventoryItemID);

    public override string ToString() => $"({Source}) {Amount} {UnitName()}";

    private static int DrawSeed()
    {
        int seed;
        do
        {
            seed = Rng.Range(int.MinValue, int.MaxValue);
        }
        while (seed == 0);
        return seed;
    }

    private string? UnitName() => Type switch
    {
        RewardType.Basic => "Silver",
        RewardType.Premium => "Gold",
        RewardType.Experience => "Exp",
        RewardType.Inventory => InventoryItemID,
        RewardType.RankPoints => "Rank Points",
        RewardType.TieTokens => "Tie Tokens",
        RewardType.QuestPoints => "Quest Points",
        RewardType.EventPoints => "Event Points",
        _ => Type.ToString(),
    };
}
