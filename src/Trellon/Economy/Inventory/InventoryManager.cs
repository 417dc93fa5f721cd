using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Counts the items of one save game: what the ledger granted, plus what was earned, minus what was spent.</summary>
public class InventoryManager(ISaveGameBase saveGame)
{
    private const string InventoryFunction = "@Inventory";

    private readonly MergedTransactionDataBase transactions = saveGame.TransactionsBase;
    private readonly InventoryData inventory = saveGame.GameDataBase.Inventory;

    /// <summary>Makes the counts available to expressions.</summary>
    public static void Initialize()
    {
        if (EvaluatorFunctions.HasFunction(InventoryFunction))
        {
            return;
        }

        AddFunction(InventoryFunction, (manager, id) => manager.Item(id));
        AddFunction("@InventorySpent", (manager, id) => manager.inventory.GetSpent(id));
        AddFunction("@InventoryEarned", (manager, id) => manager.inventory.GetEarned(id));
    }

    public int Item(string id) =>
        transactions.GetInventory(id) + (inventory.GetOwned(id) ? 1 : 0) + inventory.GetEarned(id) - inventory.GetSpent(id);

    public bool OwnAny(string id) => inventory.GetOwned(id) || Item(id) > 0;

    public void AwardInGame(string id, int amount)
    {
        if (amount == 1 && inventory.GetEarned(id) == 0 && !inventory.GetOwned(id) && transactions.GetInventory(id) == 0)
        {
            inventory.SetOwned(id, true);
            return;
        }

        ConvertOwnedToEarned(id);
        inventory.SetEarned(id, inventory.GetEarned(id) + amount);
    }

    /// <summary>Spends all of the amount or, when there is too little, nothing.</summary>
    public bool Spend(string id, int amount)
    {
        ConvertOwnedToEarned(id);
        if (Item(id) < amount)
        {
            return false;
        }

        inventory.SetSpent(id, inventory.GetSpent(id) + amount);
        return true;
    }

    /// <summary>Spends as much of the amount as there is.</summary>
    public void Subtract(string id, int amount) => Spend(id, Math.Min(Item(id), amount));

    /// <summary>Starts the item's record afresh. What the ledger granted still counts on top.</summary>
    public void ResetToValue(string id, int amount)
    {
        inventory.ResetInventory(id);
        if (amount == 1)
        {
            inventory.SetOwned(id, true);
        }
        else if (amount > 1)
        {
            inventory.SetEarned(id, amount);
        }
    }

    /// <summary>Makes the count exactly the amount, whatever the ledger granted.</summary>
    public void OverrideCurrentValue(string id, int amount)
    {
        ConvertOwnedToEarned(id);
        inventory.SetEarned(id, amount);
        inventory.SetSpent(id, transactions.GetInventory(id));
    }

    public void ConvertOwnedToEarned(string id)
    {
        if (inventory.GetOwned(id))
        {
            inventory.SetOwned(id, false);
            inventory.SetEarned(id, 1);
        }
    }

    public void ResetAllInventory() => inventory.ResetAllInventory();

    private static void AddFunction(string name, Func<InventoryManager, string, int> count) =>
        EvaluatorFunctions.AddFunction(
            name,
            (EvaluatorVariables? context, string id) => context.GetSaveGame() is { } game ? count(game.Inventory, id) : 0.0,
            constant: false);
}
