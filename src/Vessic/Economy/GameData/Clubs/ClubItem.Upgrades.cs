using Analytics;
using Cards;
using Menu;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

public partial class ClubItem
{
    public const string UpgradedNotification = "ClubItemUpgraded";
    public const string GainedCopiesNotification = "ClubItemGainedCopies";

    public enum IncrementLevelResult
    {
        Success,
        NotOwned,
        NotEnoughCopies,
        CantAfford,
        Canceled,
        MaxLevel,
    }

    [InjectedProperty]
    public NavigationDotViewModel? NavigationDotViewModel { get; set; }

    public int GetCurrentLevel(SaveGame saveGame) => saveGame.Inventory.Item(ID);

    public bool IsMaxLevel(SaveGame saveGame) => GetCurrentLevel(saveGame) >= Rarity.PriceToUpgrade.Count;

    public ClubRecord GetRecord(SaveGame saveGame) => saveGame.GameData.ClubData.GetRecord(this);

    public (int Missing, int Total, int Owned) GetNumberOfAdditionalCardsRequiredForUpgrade(SaveGame saveGame) =>
        NextStep(saveGame, Rarity.QuantityToUpgrade, Copies(saveGame));

    public (int Missing, int Total, int Owned) GetAdditionalBasicRequiredForUpgrade(SaveGame saveGame) =>
        NextStep(saveGame, Rarity.PriceToUpgrade, saveGame.Currency.Basic.Balance);

    /// <summary>The first time that this is true at a level, the collection page gets a badge.</summary>
    public bool CanBeUpgraded(SaveGame saveGame)
    {
        var level = GetCurrentLevel(saveGame);
        if (!OwnAny(saveGame) || IsMaxLevel(saveGame)
            || saveGame.Currency.Basic.DisplayBalance < Rarity.PriceToUpgrade[level]
            || Copies(saveGame) < Rarity.QuantityToUpgrade[level])
        {
            return false;
        }

        var record = GetRecord(saveGame);
        if (record.LastUpgradeLevelObserved < level)
        {
            NavigationDotViewModel?.ReportPageHasNotifications(NavigationDotViewModel.PageType.Inventory);
        }

        record.LastUpgradeLevelObserved = level;
        return true;
    }

    public bool OwnsSufficientCopiesToMaxOut(SaveGame saveGame) =>
        Copies(saveGame) >= Rarity.QuantityToUpgrade.Skip(GetCurrentLevel(saveGame)).Sum();

    /// <summary>Spends copies and buys the next level. The copies come back when the purchase does not go through.</summary>
    public void IncrementLevel(
        SaveGame saveGame, Action<IncrementLevelResult>? callback, Func<bool>? returnToPointOfPurchase = null)
    {
        if (FindRefusal(saveGame) is { } refusal)
        {
            callback?.Invoke(refusal);
        }
        else if (Purchase.CanPurchase(saveGame, null, useDisplayBalance: true))
        {
            Upgrade(saveGame, callback, returnToPointOfPurchase);
        }
        else
        {
            // The store knows how to tell the player what is missing.
            Buy(saveGame).HandlePurchaseResult(
                saveGame, null, () => callback?.Invoke(IncrementLevelResult.CantAfford), null, returnToPointOfPurchase);
        }
    }

    /// <summary>The first copy also gives the club itself, at its rarity's start level.</summary>
    public void GainCopy(SaveGame saveGame, int copies)
    {
        saveGame.Inventory.AwardInGame(Collectible.ID, copies);
        if (copies > 0 && !OwnAny(saveGame))
        {
            saveGame.Inventory.AwardInGame(ID, Rarity.StartLevel);
            saveGame.GameData.ClubData.AddRecord(this);
        }

        NotificationCenter.DefaultCenter.PostNotification(GainedCopiesNotification, this);
    }

    public void IncreaseCopiesToValue(SaveGame saveGame, int copies)
    {
        if (copies - Math.Max(Copies(saveGame), 0) is > 0 and var missing)
        {
            GainCopy(saveGame, missing);
        }
    }

    private int Copies(SaveGame saveGame) => saveGame.Inventory.Item(Collectible.ID);

    private (int Missing, int Total, int Owned) NextStep(SaveGame saveGame, List<int> costs, int owned)
    {
        if (IsMaxLevel(saveGame))
        {
            return (0, 0, owned);
        }

        var total = costs[GetCurrentLevel(saveGame)];
        return (Math.Max(total - owned, 0), total, owned);
    }

    private IncrementLevelResult? FindRefusal(SaveGame saveGame) => GetCurrentLevel(saveGame) switch
    {
        _ when !OwnAny(saveGame) => IncrementLevelResult.NotOwned,
        var level when level >= Rarity.QuantityToUpgrade.Count => IncrementLevelResult.MaxLevel,
        var level when Copies(saveGame) < Rarity.QuantityToUpgrade[level] => IncrementLevelResult.NotEnoughCopies,
        _ => null,
    };

    private IPurchaseResult Buy(SaveGame saveGame) => Purchase.Purchase(saveGame, "CardUpgrade", 1, null, restoring: false);

    /// <summary>The experience that reaching the level gives.</summary>
    public int ExperienceForLevel(int level) => Rarity.ExpGained.ElementAtOrDefault(level - 1);

    // The experience goes into the game before the purchase saves it, so that the level and its experience reach the disk
    // in one write, and a game cut off between the two keeps both or neither. The quests hear of it only once the purchase
    // has gone through, and after the upgrade that earned it, so a refused one leaves no trace.
    private void Upgrade(SaveGame saveGame, Action<IncrementLevelResult>? callback, Func<bool>? returnToPointOfPurchase)
    {
        var level = GetCurrentLevel(saveGame);
        var required = Rarity.QuantityToUpgrade[level];
        var experience = ExperienceForLevel(level + 1);
        saveGame.Inventory.Spend(Collectible.ID, required);
        saveGame.Experience.CreditUnannounced(experience);
        Buy(saveGame).HandlePurchaseResult(
            saveGame, Succeed, () => Fail(IncrementLevelResult.CantAfford),
            () => Fail(IncrementLevelResult.Canceled), returnToPointOfPurchase);

        void Succeed()
        {
            AnnounceUpgrade(GetCurrentLevel(saveGame));
            saveGame.Experience.AnnounceExperience();
            callback?.Invoke(IncrementLevelResult.Success);
        }

        void Fail(IncrementLevelResult result)
        {
            saveGame.Inventory.AwardInGame(Collectible.ID, required);
            saveGame.Experience.CreditUnannounced(-experience);
            callback?.Invoke(result);
        }
    }

    private void AnnounceUpgrade(int newLevel)
    {
        NotificationCenter.DefaultCenter.PostNotification("Quest Progress Made", this, new() { ["UpgradeClub"] = 1 });
        NotificationCenter.DefaultCenter.PostNotification(UpgradedNotification, this);
        AnalyticsEvents.GameplayTracking.ClubUpgraded(Name, ClubType.ClubCategory.ToString(), newLevel);
    }
}
