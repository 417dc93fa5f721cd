/*
 * Adds the perk packs as a last step of the base slot's SetupDisplay, so they are refreshed on
 * every item update and successful purchase along with the rest of the cell.
 */
using Cards;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>A gold pack's cell, which also shows the card packs that the purchase gives the buyer's team mates.</summary>
public class StoreSlotCurrencyIAP : StoreSlot
{
    public MultiPackDisplay? PerkPackDisplay;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override void SetupDisplay()
    {
        base.SetupDisplay();
        SetPerkDisplay();
    }

    private void SetPerkDisplay()
    {
        if (StoreItemViewModel is not { } item)
        {
            return;
        }

        // A bundle is reported and left before its perk packs are read, so the perk display is not
        // touched.
        if (item.Type is StoreItemType.Bundle or StoreItemType.BestBundle)
        {
            CrashlyticsReporter.LogSevereFailure("StoreSlotCurrencyIAP.SetPerkDisplay called with a bundle item.");
            return;
        }

        var packs = item.ClubhousePurchasePerkCardPacks ?? [];
        // The list is handed over even when empty, and only then is the missing perk reported.
        PerkPackDisplay?.SetCardPacks(packs);
        if (packs.Count == 0)
        {
            CrashlyticsReporter.LogSevereFailure("StoreSlotCurrencyIAP.SetPerkDisplay called on an item without a perk pack.");
        }
    }
}
