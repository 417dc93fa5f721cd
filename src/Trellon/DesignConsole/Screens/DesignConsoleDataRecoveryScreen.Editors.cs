using System.Globalization;
using Trellon.Config;
using Trellon.Saving;

namespace Trellon.DesignConsole;

public abstract partial class DesignConsoleDataRecoveryScreen<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    /// <summary>
    /// A setter of a new balance that keeps the ledger's meaning: against the earned and spent totals first seen, the last value
    /// entered counts as one extra earning or one extra spending. Totals are summed in 64 bits, and an edit whose total does
    /// not fit in the record changes nothing (an earlier edit stays), where it would otherwise wrap round to a negative total.
    /// </summary>
    public static Action<int> MakeUpdater(Func<int> balance, Func<int> earned, Func<int> spent, Action<int> setEarned, Action<int> setSpent)
    {
        (int Earned, int Spent)? first = null;
        return wanted =>
        {
            var before = (Earned: earned(), Spent: spent());
            first ??= before;
            Restore(earned, setEarned, first.Value.Earned);
            Restore(spent, setSpent, first.Value.Spent);
            var change = (long)wanted - balance();
            var total = change < 0 ? first.Value.Spent - change : first.Value.Earned + change;
            if (total is > int.MaxValue or < int.MinValue)
            {
                Restore(earned, setEarned, before.Earned);
                Restore(spent, setSpent, before.Spent);
                EngineLog.Warning($"The balance stays: {wanted} does not fit in the record's totals.");
                return;
            }

            if (change < 0)
            {
                setSpent((int)total);
            }
            else
            {
                setEarned((int)total);
            }
        };
    }

    /// <summary>Puts a total back as first seen, leaving alone one that is so already, so that a review shows no change there.</summary>
    private static void Restore(Func<int> total, Action<int> set, int first)
    {
        if (total() != first)
        {
            set(first);
        }
    }

    /// <summary>A field of a whole number that passes on only what parses and lies within the range.</summary>
    public static DesignConsoleTextFieldControl CreateIntTextField(string label, Func<int> getter, Action<int> setter, int minimum, int maximum) =>
        new(label, () => getter().ToString(CultureInfo.InvariantCulture), text =>
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= minimum && value <= maximum)
            {
                setter(value);
            }
        });

    /// <summary>A balance field for each currency, which edits the working copy's earned and spent totals.</summary>
    public static void AddDefaultCurrencyControls(List<DesignConsoleControl> controls)
    {
        controls.Add(new DesignConsoleTextControl("Currency data"));
        foreach (var type in CurrencyTypeExtensions.All)
        {
            var totals = new Func<CurrencyData>(() => LoadedGame!.GameData.Currency);
            var update = MakeUpdater(
                () => LoadedGame!.Currency.GetCurrency(type).DisplayBalance,
                () => totals().GetEarned(type),
                () => totals().GetSpent(type),
                value => totals().SetEarned(type, value),
                value => totals().SetSpent(type, value));
            controls.Add(CreateIntTextField(type + " balance", () => LoadedGame?.Currency.GetCurrency(type).DisplayBalance ?? 0, update, int.MinValue, int.MaxValue));
        }
    }

    /// <summary>A count field for each item of the catalogue, which edits the working copy's earned and spent counts.</summary>
    public static void AddDefaultInventoryControls(List<DesignConsoleControl> controls, IEnumerable<IInventoryItem> items)
    {
        controls.Add(new DesignConsoleTextControl("Inventory data"));
        foreach (var item in items)
        {
            var id = item.ID;
            var totals = new Func<InventoryData>(() => LoadedGame!.GameData.Inventory);
            var update = MakeUpdater(
                () => LoadedGame!.Inventory.Item(id),
                () => totals().GetEarned(id),
                () => totals().GetSpent(id),
                value => totals().SetEarned(id, value),
                value => totals().SetSpent(id, value));
            controls.Add(CreateIntTextField(id + ": " + item.Name, () => LoadedGame?.Inventory.Item(id) ?? 0, update, int.MinValue, int.MaxValue));
        }
    }
}
