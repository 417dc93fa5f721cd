/*
 * Supplies the unlock rule, the visibility rule and the delivery of goods that the base handler's
 * purchase steps ask for, reading them from the owner, which therefore has to be a StoreItem.
 */
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Config.Ormel;

/// <summary>The handler of authored store items.</summary>
public class OrmelStoreItemHandler(IStoreItem owner, IPurchaseResultFactory resultFactory, AbstractSaveManager saveManager)
    : StoreItemHandler(owner, resultFactory, saveManager)
{
    private StoreItem Item => (StoreItem)Owner;

    /// <summary>
    /// A missing or empty condition unlocks the item. Otherwise the condition is evaluated as an
    /// integer with the save game's values in the context, and every result but 0 unlocks it.
    /// </summary>
    public override bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) =>
        Item.Available is not { IsEmpty: false } condition || condition.GetValue<int>(CreateSaveGameContext(saveGame, context)) != 0;

    public override bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => false;

    public override void AwardGoods(ISaveGameBase game, int quantity, TransactionData? transaction)
    {
        var award = Item.GetAwardData();
        if (transaction is not null)
        {
            // The award is only recorded here; returning keeps this method from also applying it
            // to the game.
            transaction.Contents = award;
            return;
        }

        for (var unit = 0; unit < quantity; unit++)
        {
            award.ApplyAwards(game, Item.ID);
        }
    }
}
