/*
 * Picks the club out of a store item and has StoreCardController draw it, with the quantity shown
 * in one of two ways. A CollectibleClub writes it to CountText, while another club item clears
 * that label and lets the card face show the count once the card is ready.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace Menu.Store;

/// <summary>A club lot's card with its upgrade bar, greyed when the lot is sold out, with the copies it sells.</summary>
public class StoreClubDisplay : StoreItemDisplay, IInjectOnLoad
{
    public StoreCardController StoreCardController = null!;
    public Template? ProgressBarPrefab;
    public Label? CountText;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override void Initialize(StoreItemViewModel storeItem)
    {
        base.Initialize(storeItem);
        SetupClub(storeItem);
    }

    private void SetupClub(StoreItemViewModel storeItem)
    {
        // Handed to the card controller, which applies it when the card is ready; the base class
        // greys only the graphics present when it runs.
        var grey = storeItem.State is StoreItemState.SoldOut or StoreItemState.Unavailable;
        var save = VessicSaveManager.CurrentSaveGame;
        if (storeItem.PrimaryInventoryItem is CollectibleClub collectible)
        {
            if (collectible.Club is { } lotClub)
            {
                StoreCardController.Initialize(lotClub, save, () => { }, ProgressBarPrefab, grey);
                CountText?.Text = "x" + storeItem.Quantity;
            }

            // A collectible without a club also ends here, leaving card and label as they were.
            return;
        }

        // The primary inventory item is tried first, then the club of a ClubStoreItem; with
        // neither, nothing is drawn.
        if ((storeItem.PrimaryInventoryItem as ClubItem ?? (storeItem.StoreItem as ClubStoreItem)?.ClubItem) is not { } club)
        {
            return;
        }

        CountText?.Text = "";
        StoreCardController.Initialize(club, save, () => ShowCount(storeItem.Quantity), ProgressBarPrefab, grey);
    }

    private void ShowCount(int quantity) =>
        StoreCardController.CardFaceConfiguration?.AnimateInQuantityWithCount(quantity, smallHover: true, playSound: false, instant: true);
}
