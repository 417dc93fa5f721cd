/*
 * Drives the design console's cheat pages through the running game and checks what the cheats do
 * to the save, the inventory, the pack slots and the screen. A test launches a player, waits for
 * the home page or the first lesson, opens the console, taps rows by their text and then reads the
 * game's own state. Expected values come from constants of the console screens where the tests
 * have them, so a changed constant moves the expectation with it. The two Quickstart tests share
 * AssertQuickstarted, which passes both balances to AssertBalance for an exact or a lower-bound
 * comparison.
 */
using Cards;
using DesignConsole;
using Network;
using RedaRuzaRavi;
using UserData;

namespace Vessic.Journeys;

public class CheatJourneys
{
    /// <summary>
    /// One player object is launched twice, so the second launch reads the save that the first one
    /// left behind.
    /// </summary>
    [Fact]
    public void Quickstart_makes_a_well_equipped_player_who_is_still_there_after_a_relaunch()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            // Taken before the cheat runs, because the player may already own some of both
            // currencies and the cheat has to add exactly its fixed amounts to them.
            var before = (game.CurrentSave.Currency.Basic.Balance, game.CurrentSave.Currency.Premium.Balance);
            game.OpenConsole();
            game.TapInConsole("Quickstart");
            game.DismissConsole();
            game.WaitForHome();
            AssertQuickstarted(game.CurrentSave, before);
            game.Picture("after quickstart");
            // The save is written before this launch ends, since the relaunch can only see what
            // was stored.
            SaveInstanceController.SaveGameNow();
        });

        // Each launch is its own process: after the relaunch the balances hold at least what was given.
        player.Play(static game =>
        {
            game.WaitForHome();
            // The starting balances are local to the first launch and a static lambda captures
            // nothing, so the check here counts from zero and asks for a minimum.
            AssertQuickstarted(game.CurrentSave, (0, 0), atLeast: true);
        });
    }

    [Fact]
    public void Quickstart_from_the_first_lesson_of_a_fresh_install_also_joins_a_clubhouse()
    {
        // This player is not built by OnATestDevice, so the setting that lets the console open has
        // to be switched on by hand below.
        using var player = new Player();
        player.Settings.AsNewPlayer();
        player.Settings[Player.TestDeviceSetting] = "true";
        player.Play(static game =>
        {
            game.WaitForLessonTurn();
            // Pins the case under test: the cheat is started before authentication. If sign-in had
            // already happened, the test would pass without covering it.
            Assert.False(BcwInit.Authenticated);
            game.OpenConsole();
            game.TapInConsole("Quickstart");
            game.DismissConsole();
            game.WaitForHome();
            // Joining is waited for apart from the home page and with its own limit, because home
            // can be showing while CurrentClubhouse is still null.
            game.WaitUntil(() => Clubhouse.CurrentClubhouse is not null, limit: 30, "a clubhouse joined");
            AssertQuickstarted(game.CurrentSave, (0, 0), atLeast: true);
        });
    }

    [Fact]
    public void Max_out_rare_clubs_shows_on_the_collection_page()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Max Out Rare Clubs", screen: "Design Console");
            game.Picture("inventory page");
            game.DismissConsole();
            var rare = VideDizora.Instance.Inventory.GetItems<ClubItem>().Where(club => club.Rarity.DisplayName == Rarity.RareRarityName).ToList();
            // Assert.All passes on an empty list, so without this line a wrong rarity name would
            // let the level check succeed on nothing.
            Assert.NotEmpty(rare);
            // A maxed rare club stands exactly one level above LevelCeiling, whereas the mythic
            // test only asks for more than the ceiling.
            Assert.All(rare, club => Assert.Equal(InventoryScreen.LevelCeiling + 1, club.GetCurrentLevel(game.CurrentSave)));

            game.Tap("Previous Page");
            // The page has to be active before its grid is looked up, and the pause after that
            // lets the page settle before its slots are read.
            game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
            var grid = game.WaitFor<InventoryDisplayerController>();
            game.Wait(1.5f);
            // The lookup is limited to the page in view, and OfType drops nulls and slots of other
            // types. What remains first is the card of a rare club that is on display now, or null
            // if there is none.
            var shown = rare.Select(club => grid.SlotOfClub(club, currentPageOnly: true)).OfType<InventoryCardController>().FirstOrDefault();
            Assert.NotNull(shown);
            Assert.Equal("12", shown.CardFaceConfiguration!.LevelTexts[0].Text);
            game.Picture("collection");
        });
    }

    [Fact]
    public void Max_out_mythic_clubs_finds_the_mythic_rarity()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Max Out Mythic Clubs", screen: "Design Console");
            game.DismissConsole();
            var mythic = VideDizora.Instance.Inventory.GetItems<ClubItem>().Where(club => club.Rarity.DisplayName == Rarity.MythicRarityName).ToList();
            // This is the real test of the rarity name: if it matched no club, the list would be
            // empty and the level check below would pass unnoticed.
            Assert.NotEmpty(mythic);
            Assert.All(mythic, club => Assert.True(club.GetCurrentLevel(game.CurrentSave) > InventoryScreen.LevelCeiling));
        });
    }

    [Fact]
    public void One_pack_reward_plays_the_pack_opening()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Pending Rewards", screen: "Design Console");
            game.WaitForText("Current Unawarded Card Pack Data:", limit: 5);
            game.Picture("pending rewards");
            game.TapInConsole("One Pack Reward");
            game.DismissConsole();
            var opening = game.Opening;
            // The reward has to turn into an opening of the very pack the console page hands out,
            // so the pack's ID is compared with that page's constant.
            Assert.Equal(PendingRewardsScreen.SilverPack, opening.PackData.ID);
            game.Wait(1);
            game.Picture("pack opening");
            game.OpenPack();
            game.WaitForPacks();
            // With the opening finished, no reward set may be left waiting, which shows that the
            // reward was used up and not merely displayed.
            Assert.Empty(game.CurrentSave.GameData.PendingRewardsData.UnconsumedRewardSets);
        });
    }

    [Fact]
    public void An_empty_pack_slot_cannot_start_counting_and_an_emptied_one_loses_its_pack()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // The slot must be empty at the start, or the refusal checked next would prove
            // nothing.
            Assert.Equal(PackSlot.SlotState.Empty, game.PackSlots[0].State);
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Pack Slots", screen: "Design Console");
            // Counting needs a pack. On an empty slot the tap must change neither the state nor
            // the pack.
            game.TapInConsole("Counting");
            Assert.Equal(PackSlot.SlotState.Empty, game.PackSlots[0].State);
            Assert.Null(game.PackSlots[0].Pack);

            game.TapInConsole("On");
            game.TapInConsole("Silver Pack");
            // A pack placed from the console leaves the slot Full; it does not start counting by
            // itself.
            Assert.Equal(PackSlot.SlotState.Full, game.PackSlots[0].State);
            game.Picture("pack slots");
            game.TapInConsole("Empty");
            Assert.Equal(PackSlot.SlotState.Empty, game.PackSlots[0].State);
            // State and pack are checked separately, because a slot marked Empty that still held
            // its pack would pass the state check alone.
            Assert.Null(game.PackSlots[0].Pack);
        });
    }

    [Fact]
    public void The_ratings_prompt_page_sets_the_records_behind_its_rules()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Ratings Prompt");
            game.TypeInRow("Unique Launch Days", "12");
            Assert.Equal(12, game.CurrentSave.GameData.Schedule.UniqueLaunchDays);
            // An entry of 1000 is refused and not clamped: the record keeps the 12 typed before
            // it.
            game.TypeInRow("Unique Launch Days", "1000");
            Assert.Equal(12, game.CurrentSave.GameData.Schedule.UniqueLaunchDays);
            game.TapInConsole("Positive");
            Assert.Equal(PlayerData.PromptResponse.Positive, game.CurrentSave.GameData.Player.ResponseToPreRatingsPrompt);
            game.Picture("ratings prompt");
        });
    }

    [Fact]
    public void A_boost_too_long_for_the_calendar_is_refused_and_a_sound_one_reaches_the_counting_slot()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.GivePack("Diamond Pack", Cards.CardPackController.PackResult.slotNow);
            game.WaitForPacks();
            // Slots are tapped by a number counted from one but read from PackSlots by an index
            // counted from zero, so slot 1 here is PackSlots[0] below.
            game.TapPackSlot(1);
            game.WaitUntil(() => game.PackSlots[0].State == PackSlot.SlotState.Counting);
            var before = game.PackSlots[0].BoostEndTime;

            // The other slots have no timer running, and each refuses the boost with an error.
            game.ExpectProblem(PackSlot.NotCountingError);
            game.OpenConsole();
            game.TapInConsole("Inventory");
            game.TapInConsole("Select Card Pack", screen: "Design Console");
            // A DateTime spans about 3.2e11 seconds in all, far less than this number, so no end
            // time can be worked out from it and the old one has to stay.
            game.TypeInRow("Custom Boost in Seconds", "340000000000000000000000000000000000000");
            game.TapInConsole("Add Custom Boost");
            Assert.Equal(before, game.PackSlots[0].BoostEndTime);

            game.TypeInRow("Custom Boost in Seconds", "600");
            game.TapInConsole("Add Custom Boost");
            // Ten minutes must change the end time and still leave the slot Counting, not finish
            // it.
            Assert.NotEqual(before, game.PackSlots[0].BoostEndTime);
            Assert.Equal(PackSlot.SlotState.Counting, game.PackSlots[0].State);
            game.Picture("card packs");
        });
    }

    [Fact]
    public void The_avatar_page_marks_premium_avatars_seen_and_unseen_and_the_tips_page_lists_every_tip()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // An avatar counts as premium here when it has a purchase attached.
            var premium = VideDizora.Instance.Inventory.GetItems<Avatar>().Where(avatar => avatar.Purchase is not null).ToList();
            Assert.NotEmpty(premium);
            var avatars = game.CurrentSave.AvatarManager;
            game.OpenConsole();
            game.TapInConsole("Player Data");
            game.TapInConsole("Avatars", screen: "Design Console");
            // Both directions are exercised in turn, so the result does not depend on how the
            // flags stood at the start.
            game.TapInConsole("Set All Premium Avatars Seen");
            Assert.All(premium, avatar => Assert.False(avatars.GetAvatarNewStatus(avatar)));
            game.TapInConsole("Set All Premium Avatars Unseen");
            Assert.All(premium, avatar => Assert.True(avatars.GetAvatarNewStatus(avatar)));
            game.TapInConsole("Back");
            game.TapInConsole("Loading Screen Tips", screen: "Design Console");
            game.WaitForText("Force Next Loading Screen Tip", limit: 5);
            // Reaching the last tip shows that the list runs to its end. The index from the end
            // throws if there are no tips at all.
            game.ScrollConsoleTo(() => game.Shows(VideDizora.Instance.LoadingScreenTips.Tips[^1].Text));
            Assert.True(game.Shows(VideDizora.Instance.LoadingScreenTips.Tips[^1].Text));
        });
    }

    /// <summary>
    /// The gifts are added to the balances in before. With atLeast false the totals must match
    /// exactly; with it true they are minimums, for callers that did not read the starting balances
    /// or come back after a relaunch. Level, clubhouse name and unlocked menu pages are checked the
    /// same way in both cases.
    /// </summary>
    private static void AssertQuickstarted(SaveGame save, (int Basic, int Premium) before, bool atLeast = false)
    {
        Assert.Equal(AppMainScreen.QuickstartLevel, save.Experience.Level);
        AssertBalance(before.Basic + AppMainScreen.QuickstartBasic, save.Currency.Basic.Balance, atLeast);
        AssertBalance(before.Premium + AppMainScreen.QuickstartPremium, save.Currency.Premium.Balance, atLeast);
        // Clubs may already stand above the granted level, so this is a minimum. The club's ID is
        // the failure message and tells which club fell short.
        Assert.All(VideDizora.Instance.Inventory.GetItems<ClubItem>(), club => Assert.True(club.GetCurrentLevel(save) >= AppMainScreen.QuickstartClubLevel, club.ID));
        Assert.Equal(AppMainScreen.QuickstartClubhouseName, save.GameData.ClubhouseData.Name);
        Assert.False(save.TutorialSaveManager.MenuPageIsLocked("Clubhouse"));
        Assert.False(save.TutorialSaveManager.MenuPageIsLocked("Pro Shop"));
    }

    /// <summary>
    /// With atLeast the range includes both ends: an expected 500 accepts 500 or 620 but not 499.
    /// Without it only 500 passes.
    /// </summary>
    private static void AssertBalance(int expected, int actual, bool atLeast)
    {
        if (atLeast)
        {
            Assert.InRange(actual, expected, int.MaxValue);
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }
}
