using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;

namespace Cards;

/// <summary>Currency that a pack has paid but the counters do not show yet. All that is held back is given back.</summary>
public sealed class WithheldCoins(SaveGame saveGame)
{
    private static readonly CurrencyType[] Types = [CurrencyType.Basic, CurrencyType.Premium];

    private readonly Dictionary<CurrencyType, int> held = [];

    public void Hold(CurrencyType type, int amount)
    {
        held[type] = held.GetValueOrDefault(type) + amount;
        saveGame.Currency.GetCurrency(type).Offset -= amount;
    }

    /// <summary>Lets up to this much show: as coins that fly from the source, or at once without one.</summary>
    public void Release(CurrencyType type, int amount, UiRect? source)
    {
        amount = Math.Min(amount, held.GetValueOrDefault(type));
        Hold(type, -amount);
        if (source is not null && amount > 0)
        {
            FlyingCoinManager.Instance?.DispenseCoins(type.ToCoinType(), amount, saveGame, source, null, null);
        }
    }

    public void ReleaseAll(UiRect? source = null) => Array.ForEach(Types, type => Release(type, int.MaxValue, source));
}
