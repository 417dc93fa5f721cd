/*
 * Extends the base overlay at two points, the image zoom set-up and the dismissal. The zoom set-up
 * fits the background, works out a club and a count from the current item, then fills in the
 * copied card and the ability list. If no club can be found it stops after the background, and the
 * title box stays as it was. Dismissal fades out the copied card's upgrade bar, with the work on
 * the picture left to StoreOverlayParts.
 */
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace Menu.Store;

/// <summary>A lot of club cards: the card grows with the shop's upgrade bar filling in, and what the club does is listed.</summary>
public class StoreItemOverlayCards : StoreItemOverlay
{
    public Vec2 BackgroundNormalizedOffsetForCards = new(0, 0.04f);
    public Vec2 BackgroundScaleMultiplierForCards = new(1, 1.08f);
    public UiRect? ClubAbilityHolder;
    public Template<ClubAbilityDisplayer>? ClubAbilityListTemplate;
    public Template? UpgradeBarPrefab;

    private ClubAbilityDisplayer? ClubAbilityDisplayer;
    private bool backgroundFitted;

    public override void DismissOverlay()
    {
        // Tested here before the base call as well, so that a refused or repeated dismissal does
        // not start the fade below.
        if (HasBeenDismissed || !UserDismissalAllowed())
        {
            return;
        }

        base.DismissOverlay();
        if (CurrentItem?.Type == StoreItemType.Card)
        {
            StoreOverlayParts.FadeOutUpgradeBar(StoreImageObject);
        }
    }

    protected override void SetUpImageZoom()
    {
        base.SetUpImageZoom();
        FitBackground();
        var (club, count) = ClubAndCount();
        if (club is null)
        {
            return;
        }

        SetUpCardFace(club, count);
        ShowAbilities(club);
        TitleBox?.SetActive(false);
    }

    private void FitBackground()
    {
        // The fit multiplies the background's current size, so a second run would turn a height
        // factor of 1.08 into about 1.17. The flag lets it happen once per overlay.
        if (!backgroundFitted)
        {
            backgroundFitted = true;
            StoreOverlayParts.FitBackgroundForCards(OverlayBackground, BackgroundNormalizedOffsetForCards, BackgroundScaleMultiplierForCards);
        }
    }

    /// <summary>A lot names its club and sells as many copies as its rarity's lot of that size holds.</summary>
    private (ClubItem? Club, int Count) ClubAndCount()
    {
        var item = CurrentItem!;
        if (item.PrimaryInventoryItem is CollectibleClub collectible)
        {
            var lotSize = (item.StoreItem as ClubStoreItem)?.LotSize ?? default;
            // A missing club, or a rarity without a lot of this size, gives a count of 0 instead
            // of failing.
            return (collectible.Club, collectible.Club?.Rarity.GetClubLot(lotSize)?.ClubQuantity ?? 0);
        }

        return (item.PrimaryInventoryItem as ClubItem, item.Quantity);
    }

    private void SetUpCardFace(ClubItem club, int count)
    {
        if (StoreOverlayParts.CardFace(StoreImageObject) is { } face)
        {
            StoreOverlayParts.SetUpCardForStore(face, club, count, UpgradeBarPrefab, SaveGame);
        }
    }

    private void ShowAbilities(ClubItem club)
    {
        // The list from an earlier set-up goes first, so that repeated calls do not stack lists in
        // the holder.
        ClubAbilityDisplayer?.SceneObject.Destroy();
        if (ClubAbilityHolder is null || ClubAbilityListTemplate is null)
        {
            return;
        }

        ClubAbilityHolder.SceneObject.SetActive(true);
        ClubAbilityDisplayer = DI.Instantiate(ClubAbilityListTemplate, ClubAbilityHolder);
        ClubAbilityDisplayer.Init(club, null, SaveGame);
    }
}
