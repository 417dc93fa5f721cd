namespace Menu.Store;

/// <summary>A card pack's picture, greyed when the pack is sold out.</summary>
public class StoreCardPackDisplay : StoreItemDisplay
{
    public Label? PackName;

    public override void Initialize(StoreItemViewModel storeItem)
    {
        base.Initialize(storeItem);
        if (storeItem.GetCardPack() is not { } pack || ItemImage is null)
        {
            return;
        }

        PackName?.Text = pack.GetFormattedName();
        pack.LoadSpriteIcon(ItemImage, SetAvailabilityVisuals);
    }
}
