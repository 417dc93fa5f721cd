using System.Globalization;
using Trellon.Saving;

namespace Trellon.DesignConsole;

/// <summary>
/// The saved currency records: earned, purchased and spent for each currency, and a balance for each that "Set Balances"
/// reaches by raising earned or spent. The changes go with the game's next save.
/// </summary>
public class DesignConsoleBrowseCurrencyDataScreen : DesignConsoleScreen
{
    private readonly CurrencyType[] currencies = Enum.GetValues<CurrencyType>();
    private readonly int[] newBalances;

    public DesignConsoleBrowseCurrencyDataScreen(ISaveGameBase saveGame)
        : base("Currency Data")
    {
        SaveGame = saveGame;
        newBalances = new int[currencies.Length];
        foreach (var type in currencies)
        {
            AddRecord(type);
        }

        AddText("<b>Balance</b>");
        for (var i = 0; i < currencies.Length; i++)
        {
            var index = i;
            AddIntTextField(currencies[i] + " Balance", () => newBalances[index], value => newBalances[index] = value, 0, int.MaxValue);
        }

        AddButton("Set Balances", SetBalances);
        AddButton("Reset Earned/Spent", ResetBalances);
        LoadBalances();
    }

    public ISaveGameBase SaveGame { get; }

    private CurrencyData Data => SaveGame.GameDataBase.Currency;

    /// <summary>
    /// Raises spent to lower a balance and earned to raise it. The totals are summed in 64 bits: an edit whose total would
    /// not fit in the saved record changes nothing, where it would otherwise wrap the record round to a negative total.
    /// </summary>
    public void SetBalances()
    {
        for (var i = 0; i < currencies.Length; i++)
        {
            var type = currencies[i];
            var difference = (long)newBalances[i] - SaveGame.Currency.GetCurrency(type).DisplayBalance;
            var total = difference < 0 ? Data.GetSpent(type) - difference : Data.GetEarned(type) + difference;
            if (total > int.MaxValue)
            {
                EngineLog.Warning($"{type} left at its balance: the change of {difference} does not fit in its record.");
                continue;
            }

            if (difference < 0)
            {
                Data.SetSpent(type, (int)total);
            }
            else
            {
                Data.SetEarned(type, (int)total);
            }
        }
    }

    /// <summary>Forgets what was earned and spent, so that the balances are what the ledger alone gives.</summary>
    public void ResetBalances()
    {
        foreach (var type in currencies)
        {
            Data.SetSpent(type, 0);
            Data.SetEarned(type, 0);
        }

        LoadBalances();
    }

    private static string Text(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private void AddRecord(CurrencyType type)
    {
        var configuration = type.GetConfiguration();
        AddText($"<b>{type}</b>");
        AddText("Earned", () => Text(Data.GetEarned(type)));
        AddText("Purchased", () => Text(SaveGame.TransactionsBase.GetCurrency(type)));
        if (configuration.Tapjoy)
        {
            AddText("Tapjoy", () => Text(SaveGame.TransactionsBase.GetTapjoyMergedCurrency()));
        }

        if (configuration.IronSource)
        {
            AddText("IronSource", () => Text(SaveGame.TransactionsBase.GetIronSourceMergedCurrency()));
        }

        AddText("Spent", () => Text(Data.GetSpent(type)));
    }

    private void LoadBalances()
    {
        for (var i = 0; i < currencies.Length; i++)
        {
            newBalances[i] = SaveGame.Currency.GetCurrency(currencies[i]).DisplayBalance;
        }
    }
}
