/*
 * Turns one owned item into a timed bonus and reports the combined bonus of the boosts now
 * running. Activate spends the item and starts ActiveState in the save's expirables;
 * GetActiveBoostValues later asks that same state whether it is active.
 */
using Trellon.Config;
using Trellon.Config.Ormel;
using UserData;

namespace RedaRuzaRavi;

/// <summary>An item that is spent to raise earnings for a while. The bonuses are fractions: 0.5 is half as much again.</summary>
public class Boost : InventoryItem
{
    public ActiveBoost ActiveState = null!;
    public StoreItem Purchase = null!;
    public float ExpBonus;
    public float CurrencyBonus;
    public float TeamExpBonus;
    public float TeamCurrencyBonus;

    public override string[] PreferredStoreItems => [Purchase.ID];

    /// <summary>
    /// Boosts multiply rather than add: experience bonuses of 0.5 and 0.2 give 1.5 * 1.2 = 1.8.
    /// With none active both factors are 1.
    /// </summary>
    public static void GetActiveBoostValues(SaveGame saveGame, out float expFactor, out float currencyFactor)
    {
        (expFactor, currencyFactor) = (1, 1);
        foreach (var boost in VideDizora.Instance.Inventory.GetItems<Boost>().Where(boost => boost.ActiveState.IsActive(saveGame)))
        {
            expFactor *= 1 + boost.ExpBonus;
            currencyFactor *= 1 + boost.CurrencyBonus;
        }
    }

    public bool CanActivate(SaveGame saveGame) => OwnAny(saveGame);

    public bool Activate(SaveGame saveGame, DateTime? referenceDate = null)
    {
        // Spending comes first, so a failed spend starts no boost.
        if (!saveGame.Inventory.Spend(ID, 1))
        {
            return false;
        }

        saveGame.Expirables.PurchaseInGame(ActiveState, referenceDate);
        return true;
    }
}
