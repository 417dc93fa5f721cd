namespace Menu.Store;

/// <summary>A club lot's card: the club's name, rarity colour and the copies it sells.</summary>
public class StoreClubDisplay : StoreItemDisplay
{
    public Label? ClubName;
    public Label? CountText;
    public Graphic? RarityBackground;

    public override void Initialize(StoreItemViewModel storeItem)
    {
        base.Initialize(storeItem);
        var club = storeItem.PrimaryInventoryItem switch
        {
            ClubItem item => item,
            _ => (storeItem.StoreItem as ClubStoreItem)?.ClubItem,
        };
        if (club is null)
        {
            return;
        }

        ClubName?.Text = club.Name;
        CountText?.Text = "x" + storeItem.Quantity;
        RarityBackground?.Color = club.Rarity.FontGradientColor;
    }
}
