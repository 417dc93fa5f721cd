namespace Menu.Store;

public partial class StoreItemOverlayOld
{
    private readonly List<Label> cardAmountRows = [];

    private void SetUpKind(SaveGame saveGame, IStoreItem item)
    {
        var isPack = item.InventoryItems.Count == 1 && item.IsPack() && !item.IsBundle();
        PackContents?.SetActive(isPack);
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
        }

        ClubAbilityHolder?.SceneObject.SetActive(item.IsCards());

        if (item.IsClubhouseChallengePoints())
        {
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
            CallAfter(0.1f, () => BundleIntroFX?.SetActive(true));
            CallAfter(0.3f, () => BundleToggleFX?.SetActive(true));
        }

        if (item.HasTag(StoreItemTags.AvatarTag) && item.InventoryItems.OfType<Avatar>().Any())
        {
            IdleYAmp *= 0.5f;
            CallAfter(0.3f, () => AvatarToggleFX?.SetActive(!isClosing));
        }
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
        var index = saveGame.Experience.Level - 1;
        ShowRange(BasicCurrencyAmount, "basic", CardPack.AtLevel(pack.CoinMin, index), CardPack.AtLevel(pack.CoinMax, index));
        ShowRange(PremiumCurrencyAmount, "premium", CardPack.AtLevel(pack.PremiumMin, index), CardPack.AtLevel(pack.PremiumMax, index));
        ShowRange(CommonCardsAmount, "common", pack.MinCommons(index), pack.MaxCommons(index));
        if (CardAmountPrefab is null || CardAmountParent is null)
        {
            return;
        }

        foreach (var entry in pack.RarityChances)
        {
            var chance = CardPack.AtLevel(entry.Chance, index);
            if (MathF.Ceiling(chance) >= 1)
            {
                var row = DI.Instantiate(CardAmountPrefab, CardAmountParent);
                row.Text = entry.Rarity.DisplayName + "  " + StoreItemOverlayPack.ChanceText(chance, entry.Rarity.TextStyleName);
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

        text.Transform.Parent?.SceneObject.SetActive(max >= 1);
        text.Text = StoreItemOverlayPack.RangeText(style, min, max);
    }
}
