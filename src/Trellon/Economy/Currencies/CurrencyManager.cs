/*
 * Holds one Currency object per currency type, built up front for a single save game, and passes
 * the news of becoming or resigning the current game on to each. Initialize stands apart from the
 * instances: it registers one expression variable per type.
 */
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>The currencies of one save game.</summary>
public class CurrencyManager(ISaveGameBase saveGame)
{
    private readonly Dictionary<CurrencyType, Currency> Currencies =
        CurrencyTypeExtensions.All.ToDictionary(type => type, type => new Currency(saveGame, type));

    public Currency Basic => GetCurrency(CurrencyType.Basic);

    public Currency Premium => GetCurrency(CurrencyType.Premium);

    /// <summary>Makes the shown balances available to expressions, as Currency.Basic and Currency.Premium.</summary>
    public static void Initialize()
    {
        foreach (var type in CurrencyTypeExtensions.All)
        {
            // The balance is looked up when an expression is evaluated, not here, so one
            // registration serves whichever save game the context holds. Without a save game the
            // value is 0.
            EvaluatorVariables.Instance.SetVariable(
                $"Currency.{type}", (EvaluatorVariables? context) => context.GetSaveGame()?.Currency.GetCurrency(type).DisplayBalance ?? 0);
        }
    }

    public Currency GetCurrency(CurrencyType type) => Currencies[type];

    public void BecomeCurrentGame()
    {
        foreach (var currency in Currencies.Values)
        {
            currency.BecomeCurrentGame();
        }
    }

    public void ResignCurrentGame()
    {
        foreach (var currency in Currencies.Values)
        {
            currency.ResignCurrentGame();
        }
    }
}
