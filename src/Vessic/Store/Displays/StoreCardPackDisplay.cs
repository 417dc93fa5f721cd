using Ormel.UI;

namespace Menu.Store;

/// <summary>A card pack's picture, greyed when the pack is sold out.</summary>
public class StoreCardPackDisplay : StoreItemDisplay
{
    public Label? PackName;

    public override void Initialize(StoreItemViewModel storeItem)
    {
        base.Initialize(storeItem);
        SetupCardPack(storeItem);
    }

    private void SetupCardPack(StoreItemViewModel storeItem)
    {
        if (ItemImage is null || Zoomable is null || storeItem.GetCardPack() is not { } pack)
        {
            return;
        }

        PackName?.Text = pack.GetFormattedName();

        // The loaded picture replaces the grey look of a pack that cannot be bought, so that look is given again.
        pack.LoadSpriteIcon(ItemImage, SetAvailabilityVisuals);
    }
}
