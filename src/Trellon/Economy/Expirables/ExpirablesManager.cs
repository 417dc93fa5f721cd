using Trellon.Config;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>Tells when an item expires: the later of the ledger's date (bought) and the save's own (earned).</summary>
public class ExpirablesManager(ISaveGameBase saveGame)
{
    public ISaveGameBase SaveGame { get; } = saveGame;

    public MergedTransactionDataBase Transactions { get; } = saveGame.TransactionsBase;

    public ExpirableData Expirables { get; } = saveGame.GameDataBase.Expirables;

    public DateTime GetExpirationDate(IExpirableItem item) =>
        Later(Transactions.GetExpirationDate(item), Expirables.GetExpirationDate(item.ID));

    /// <summary>Extends the item from its current expiry, or from the reference date (by default now) when that is later.</summary>
    public void PurchaseInGame(IExpirableItem item, DateTime? referenceDate = null)
    {
        var start = Later(GetExpirationDate(item), referenceDate ?? GameTime.Now);
        Expirables.SetExpirationDate(item.ID, item.CalculateExpirationDate(start), SaveGame);
    }

    private static DateTime Later(DateTime first, DateTime second) => first > second ? first : second;
}
