/*
 * Builds the whole page in the constructor and acts on the save game handed to it, not on a global
 * one. The forRecovery flag shapes the page: it leaves out the bulk grants, makes the reset work
 * on the save itself, and is passed on to the card pack screen. Club changes go through two
 * routes, AwardCard for copies and the inventory's AwardInGame for levels.
 */
using Cards;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Saving;
using UserData;

namespace DesignConsole;

/// <summary>The player's club collection and economy: tie tokens, hands, bulk grants, a reset, and a block for every club.</summary>
public partial class InventoryScreen : DesignConsoleScreen
{
    public const string Source = "Design Console";
    /// <summary>
    /// The highest level that may still be raised, so raising stops at 12, one above this number.
    /// </summary>
    public const int LevelCeiling = 11;
    public const int LotOfCopies = 10_000;

    private readonly SaveGame saveGame;
    private readonly bool forRecovery;

    public InventoryScreen(SaveGame saveGame, bool forRecovery)
    {
        // Both fields must be set before the builders run, since these read the save game and the
        // flag at once.
        this.saveGame = saveGame;
        this.forRecovery = forRecovery;
        AddSliders();
        if (!forRecovery)
        {
            AddGrants();
        }

        AddButton("Reset All Clubs", ResetAllClubs);
        AddScreens();
        AddButton("Gain All Avatars", GainAllAvatars);
        AddSpace();
        AddClubBlocks();
    }

    private InventoryManager Inventory => saveGame.Inventory;

    private static ClubItem[] Clubs => VideDizora.Instance.Inventory.GetItems<ClubItem>();

    private void AddSliders()
    {
        var pending = saveGame.GameData.PendingRewardsData;
        // The slider's top is the last index of the bonus list: five entries give 0 to 4. An empty
        // list would give -1, which Math.Max below turns into 0.
        var ties = VideDizora.Instance.PackUpgradeLuck.BonusChancePerTie.Count - 1;
        AddIntSlider("Tie Tokens", 0, Math.Max(ties, 0), pending.TieCount, value => pending.TieCount = (int)value);
        var hands = saveGame.HandManager;
        AddIntSlider("Hand Slots Unlocked", 1, HandManager.HandLimit, hands.GetHandsUnlocked(), value => hands.SetHandsUnlocked((int)value));
    }

    private void AddGrants()
    {
        AddButton("Gain A Lot of Everything", GainALotOfEverything);
        // This raises levels and adds no copies, unlike the rarity buttons below, which do both.
        AddButton("Max Out Club Levels", () => Array.ForEach(Clubs, MaxOutLevel));
        foreach (var rarity in (string[])[Rarity.CommonRarityName, Rarity.RareRarityName, Rarity.EpicRarityName, Rarity.LegendaryRarityName, Rarity.MythicRarityName])
        {
            AddButton("Max Out " + rarity + " Clubs", () => MaxOutRarity(rarity));
        }

        AddButton("Gain One of Each", () => Array.ForEach(Clubs, club => CollectibleCardAwardHandler.AwardCard(club, 1, saveGame)));
    }

    private void AddScreens()
    {
        AddButton("Select Card Pack", click => click.Displayer.PushScreen(new PackScreen(saveGame, forRecovery)));
        AddButton("Pack Slots", click => click.Displayer.PushScreen(new PackSlotScreen(saveGame)));
        AddButton("Pending Rewards", click => click.Displayer.PushScreen(new PendingRewardsScreen(saveGame)));
        AddButton("Currency", click => click.Displayer.PushScreen(new DesignConsoleBrowseCurrencyDataScreen(saveGame)));
        AddButton("Bundles", click => click.Displayer.PushScreen(new BundleScreen(saveGame)));
    }

    private void GainALotOfEverything()
    {
        saveGame.Currency.Basic.AwardInGame(AppMainScreen.QuickstartBasic, Source);
        saveGame.Currency.Premium.AwardInGame(AppMainScreen.QuickstartPremium, Source);
        // Copies are awarded here and levels are left to the separate max-out button.
        Array.ForEach(Clubs, club => CollectibleCardAwardHandler.AwardCard(club, LotOfCopies, saveGame));
    }

    /// <summary>Matches the rarity by its display name; the mythic rarity is named "Mythic", not "Mythical".</summary>
    private void MaxOutRarity(string rarityName)
    {
        // A club without a rarity matches no name and is passed over.
        foreach (var club in Clubs.Where(club => club.Rarity?.DisplayName == rarityName))
        {
            CollectibleCardAwardHandler.AwardCard(club, LotOfCopies, saveGame);
            MaxOutLevel(club);
        }
    }

    private void MaxOutLevel(ClubItem club)
    {
        // Adds one level at a time and reads the count again: a club at 9 gets three awards and
        // ends at 12, while one already at 12 gets none. The loop ends only because an award
        // raises the count.
        while (Inventory.Item(club.ID) <= LevelCeiling)
        {
            Inventory.AwardInGame(club.ID, 1);
        }
    }

    private void ResetAllClubs()
    {
        if (forRecovery)
        {
            // The wipe has to come first, or it would take away the starter clubs awarded next.
            // The slot count is then put back to its starting value.
            Inventory.ResetAllInventory();
            saveGame.HandManager.AwardStarterClubs();
            saveGame.HandManager.SetCardSlotsUnlocked(HandManager.StartingCardSlots);
            return;
        }

        // Outside recovery the reset is left to the inventory page, so with no such page open and
        // active the button does nothing.
        if (InventoryPageController.Instance is { IsActiveAndEnabled: true } page)
        {
            page.ResetInventory(saveGame);
        }
    }

    private void GainAllAvatars()
    {
        foreach (var avatar in OwnableImageGroup<Avatar>.All())
        {
            // Nothing checks for ownership, so pressing again awards one more of each avatar.
            Inventory.AwardInGame(avatar.ID, 1);
        }
    }
}
