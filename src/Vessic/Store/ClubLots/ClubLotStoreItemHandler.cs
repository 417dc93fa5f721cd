/*
 * Hands over a bought club lot as one award entry for all its copies, either applied to the save
 * at once or left in a transaction's contents.
 */
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace Menu.Store;

/// <summary>Buys a club lot: the copies go through the card award, so they count toward the club's upgrades.</summary>
public class ClubLotStoreItemHandler(ClubLotStoreItem owner, IPurchaseResultFactory resultFactory, AbstractSaveManager saveManager)
    : StoreItemHandler(owner, resultFactory, saveManager)
{
    public override bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => true;

    public override bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => false;

    public override void AwardGoods(ISaveGameBase game, int quantity, TransactionData? transaction)
    {
        var award = new AwardData { new AwardEntryClubCollectible(owner.ClubItem, owner.Quantity) };
        if (transaction is not null)
        {
            // With a transaction the award is only recorded here; the save is not touched.
            transaction.Contents = award;
            return;
        }

        // The award already holds the whole lot, so quantity counts lots: 2 of a 5-copy lot give
        // 10 copies.
        for (var unit = 0; unit < quantity; unit++)
        {
            award.ApplyAwards(game, owner.ID);
        }
    }
}
