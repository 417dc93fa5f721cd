/*
 * Fits the older store's overlay to what its item sells. SetUpKind chooses between pack contents
 * and card abilities, then tests for points, bundle and avatar separately, so one item can get
 * several treatments. It reads storeImageObject and displayOld, which must be set beforehand for
 * the effects and colours to reach them. Delayed effects and callbacks check that the overlay
 * still exists, and ShineBundle animates the bundle's cover as time passes.
 */
using GameEffects;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using UserData;

namespace Menu.Store;

public partial class StoreItemOverlayOld
{
    private readonly List<StoreChanceRow> cardAmountRows = [];
    private StoreItemDisplayOld? displayOld;
    private AvatarPictureCheck? avatarPictureCheck;
    /// <summary>
    /// Time gathered by ShineBundle, which advances only on calls made with the bundle curves.
    /// </summary>
    private float shineTimer;

    /// <summary>Gives every spark of the bundle's intro and idle effects the colours.</summary>
    public void RefreshParticleColor(Gradient gradient)
    {
        // The display's colour event can still call this after the overlay is destroyed.
        if (this.Exists())
        {
            StoreOverlayParts.RecolourParticles(gradient, BundleIntroFX, BundleToggleFX);
        }
    }

    private void SetUpKind(SaveGame saveGame, IStoreItem item)
    {
        // A bundle holding a single pack is not treated as a pack.
        var isPack = item.InventoryItems.Count == 1 && item.IsPack() && !item.IsBundle();
        PackContents?.SetActive(isPack);
        // Packs and cards share this label: it offers the contents for one and gives the number of
        // copies for the other.
        ExtraInfoDisplayer?.SceneObject.SetActive(isPack || item.IsCards());
        if (isPack && StoreItemKindOld.FirstInventory(item) is CardPack pack)
        {
            ExtraInfoDisplayer?.Text = "View Contents";
            ShowPackContents(saveGame, pack);
        }
        else if (item.IsCards())
        {
            ExtraInfoDisplayer?.Text = "x" + item.LotCount() + " copies";
            ShowAbilities(saveGame, item.CardsClub());
            SetUpCard(saveGame, item);
        }

        ClubAbilityHolder?.SceneObject.SetActive(item.IsCards());

        if (item.IsClubhouseChallengePoints())
        {
            // The handler supplies the points needed through this callback, so the title is
            // written only when it runs and the overlay still exists.
            clubhousePointPurchaseHandler = new ClubhousePointPurchaseHandler(saveGame, null, handler =>
            {
                if (this.Exists())
                {
                    TitleText.Text = "Get " + handler.PointsNeeded + "<sprite=14>";
                }
            });
        }

        if (item.IsBundle())
        {
            SetUpBundle();
        }

        if (item.HasTag(StoreItemTags.AvatarTag) && StoreItemKindOld.FirstInventory(item) is Avatar first)
        {
            // The zoom controller is passed as a function, so the check reads the field when it
            // asks and not as it stands now.
            avatarPictureCheck = new AvatarPictureCheck(this, first, () => storeImageZoomController);
            // Scales the field in place, so running this twice on one overlay compounds it: a
            // multiplier of 0.5 would leave a quarter.
            IdleYAmp *= IdleAvatarMultiplier;
            CallAfter(0.3f, () => ToggleOnUnlessClosing(AvatarToggleFX));
        }

        ListenToParticleColors();
    }

    private void SetUpBundle()
    {
        // Held in a local so that both delayed effects use the object present at set-up, even if
        // the field changes before they fire.
        var copy = storeImageObject;
        CallAfter(0.1f, () => BundleIntroFX?.TriggerAll(copy, 1, 0));
        CallAfter(0.3f, () => ToggleOnUnlessClosing(BundleToggleFX, copy));
        storeImageZoomController?.AdditiveCover?.Alpha = 1;
    }

    private void ToggleOnUnlessClosing(FxPackageController? effect, SceneObject? anchor = null)
    {
        // The overlay can be closed or destroyed during the delay before this runs.
        if (this.Exists() && !isClosing)
        {
            effect?.ToggleAll(true, anchor, 1, 0);
        }
    }

    /// <summary>The card in the copy shows the shop's upgrade bar and counts the lot's copies in.</summary>
    private void SetUpCard(SaveGame saveGame, IStoreItem item)
    {
        StoreOverlayParts.FitBackgroundForCards(OverlayBackground, BackgroundNormalizedOffsetForCards, BackgroundScaleMultiplierForCards);
        if (item.CardsClub() is { } club && StoreOverlayParts.CardFace(storeImageObject) is { } face)
        {
            StoreOverlayParts.SetUpCardForStore(face, club, item.LotCount(), UpgradeBarPrefab, saveGame);
        }
    }

    private void ListenToParticleColors()
    {
        if (displayOld is null)
        {
            return;
        }

        // The event reports only later changes, so the present colours are applied by hand first.
        RefreshParticleColor(displayOld.DisplayParticleColors);
        // Removing a handler that is not there does nothing, so this keeps a single subscription
        // however often the method runs.
        displayOld.OnParticleColorsChange -= RefreshParticleColor;
        displayOld.OnParticleColorsChange += RefreshParticleColor;
    }

    private void ShineBundle(ZoomableCurveset curves)
    {
        if (curves != BundleCurves)
        {
            return;
        }

        shineTimer += Time.Delta;
        // The zoom progress is clamped to between 0 and 1 before the shine is worked out, so an
        // overshooting zoom cannot push it past either end.
        StoreOverlayParts.Shine(storeImageZoomController, StoreOverlayParts.ShineAt(BundleIntroShine, BundleIdleShine, shineTimer, Maths.Clamp01(ZoomProgress)));
    }

    /// <summary>What the club's card does, as the inspection screen lists it.</summary>
    private void ShowAbilities(SaveGame saveGame, ClubItem? club)
    {
        if (club is null || ClubAbilityHolder is null || ClubAbilityListTemplate is null)
        {
            return;
        }

        DI.Instantiate(ClubAbilityListTemplate, ClubAbilityHolder).Init(club, null, saveGame);
    }

    private void ShowPackContents(SaveGame saveGame, CardPack pack)
    {
        // Levels start at 1 and the pack's tables at 0, so a level 5 player reads index 4.
        var index = saveGame.Experience.Level - 1;
        ShowRange(BasicCurrencyAmount, "basic", CardPack.AtLevel(pack.CoinMin, index), CardPack.AtLevel(pack.CoinMax, index));
        ShowRange(PremiumCurrencyAmount, "premium", CardPack.AtLevel(pack.PremiumMin, index), CardPack.AtLevel(pack.PremiumMax, index));
        ShowRange(CommonCardsAmount, "common", pack.MinCommons(index), pack.MaxCommons(index));
        // The currency and common ranges are already shown by now; only the rarity rows need the
        // prefab and its parent.
        if (CardAmountPrefab is null || CardAmountParent is null)
        {
            return;
        }

        foreach (var entry in pack.RarityChances)
        {
            var chance = CardPack.AtLevel(entry.Chance, index);
            // Rounding up keeps small chances visible: 0.2 becomes 1 and gets a row, while 0 gets
            // none.
            if (MathF.Ceiling(chance) >= 1)
            {
                var row = DI.Instantiate(CardAmountPrefab, CardAmountParent);
                row.Show(entry.Rarity, chance);
                cardAmountRows.Add(row);
            }
        }
    }

    private static void ShowRange(Label? text, string style, int min, int max)
    {
        if (text is null)
        {
            return;
        }

        // The whole line is hidden when the most a pack can give is below 1. A range of 0 to 3
        // stays visible, and 0 to 0 does not.
        text.Transform.Parent?.SceneObject.SetActive(max >= 1);
        text.Text = StoreItemOverlayPack.RangeText(style, min, max);
    }
}
