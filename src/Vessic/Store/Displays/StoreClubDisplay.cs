namespace Menu.Store;

/// <summary>A club lot's card, greyed when the lot is sold out, with the copies it sells.</summary>
public class StoreClubDisplay : StoreItemDisplay, IInjectOnLoad
{
    public StoreCardController StoreCardController = null!;
    public Label? CountText;

    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override void Initialize(StoreItemViewModel storeItem)
    {
        base.Initialize(storeItem);
        var club = storeItem.PrimaryInventoryItem as ClubItem ?? (storeItem.StoreItem as ClubStoreItem)?.ClubItem;
        if (club is null)
        {
            return;
        }

        var grey = storeItem.State is StoreItemState.SoldOut or StoreItemState.Unavailable;
        StoreCardController.Initialize(club, VessicSaveManager.CurrentSaveGame, null, grey);
        CountText?.Text = "x" + storeItem.Quantity;
    }
}
