/*
 * Plays the recovery of rewards: staff post a record of changes for one account, and the player
 * applies it from the help menu. The first test runs one player twice and then a second player
 * against the same SharedServices, to show that a record counts once and for its owner only. The
 * game lambdas are static, so the account, the coin index and the record's Guid pass between them
 * through the player's Notes.
 */
using System.Globalization;
using Notifications;
using Trellon.Util;
using UserData;

namespace Vessic.Journeys;

public sealed class RecoveryJourneys
{
    /// <summary>
    /// Both the amount written into the record and the rise expected in the coin balance.
    /// </summary>
    private const int Gift = 1000;

    [Fact]
    public void A_record_from_staff_applies_once_and_only_to_its_own_player()
    {
        using var services = new SharedServices();
        using var player = services.NewPlayer();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Notes["account"] = game.WaitForAccount();
            var save = SupportRewardDataRecoveryCreationService.MainDataToJsonObject(VessicSaveManager.Instance!.CreateDataForUpgrade());
            var earned = save.GetValue("GameBytes")!.Obj!.GetValue("Currency")!.Obj!.GetValue("Earned")!.Array!.Cast<JSONValue>().ToList();
            // The record addresses coins by position, so the place of the entry with key "0" has
            // to be found in this player's own save. With keys 3, 0 and 5 the index is 1, and the
            // path becomes GameBytes.Currency.Earned.1.Value.
            game.Notes["coins"] = earned.FindIndex(entry => entry.Obj!.GetValue("Key")!.ToString() == "0").ToString(CultureInfo.InvariantCulture);
        });

        var guid = Guid.NewGuid().ToString("D");
        // In a string opened with two dollar signs, single braces are plain JSON and only doubled
        // ones insert a value.
        var record = $$"""{"Changes":[{"Path":"GameBytes.Currency.Earned.{{player.Notes["coins"]}}.Value","ChangeType":"Add","Value":"{{Gift}}"}],"Guid":"{{guid}}"}""";
        services.Staff.Send("POST", "/recovery/lumarcvessic?userID=" + player.Notes["account"], record);
        player.Notes["guid"] = guid;

        player.Play(static game =>
        {
            game.WaitForHome();
            var coins = game.CurrentSave.Currency.Basic.Balance;
            game.OpenHelp("Recover Rewards");
            game.WaitForText("Our team has sent you something");
            game.Wait(1);
            game.Picture("record-waiting");
            game.Tap("Apply Button");
            game.WaitForText("All done!");
            game.Picture("record-applied");
            game.Tap("Play On Button");
            game.WaitUntilGone("Support Reward Data Recovery Overlay");
            game.WaitUntil(() => game.CurrentSave.Currency.Basic.Balance == coins + Gift);
            // The save remembers the Guid of an applied record, which is what the next session
            // relies on.
            Assert.Contains(game.Notes["guid"], game.CurrentSave.GameData.SupportData.SupportRewardDataGuids);
        });

        // A fresh session still finds the record on offer, but the save already lists its Guid, so
        // applying it is refused and the coins stay as they were.
        player.Play(static game =>
        {
            game.WaitForHome();
            var coins = game.CurrentSave.Currency.Basic.Balance;
            Assert.Contains(game.Notes["guid"], game.CurrentSave.GameData.SupportData.SupportRewardDataGuids);
            game.OpenHelp("Recover Rewards");
            game.WaitForText("Our team has sent you something");
            game.Tap("Apply Button");
            game.WaitForText("could not be applied");
            game.Wait(1);
            game.Picture("record-refused");
            game.Tap("Close Button");
            game.WaitUntilGone("Support Reward Data Recovery Overlay");
            game.Wait(1);
            Assert.Equal(coins, game.CurrentSave.Currency.Basic.Balance);
        });

        // Uses the same services as the first player but has its own account; the first player's
        // account is only carried along as a note for the second half.
        using var stranger = new Player { Settings = { ["Services.Url"] = services.Url }, Notes = { ["account"] = player.Notes["account"] } };
        stranger.Play(static game =>
        {
            game.WaitForHome();
            game.OpenHelp("Recover Rewards");
            game.WaitForText("There is nothing waiting for you");

            // Naming the first player's account, as the console does, is refused without the staff key.
            game.Tap("Close Button");
            game.WaitUntilGone("Support Reward Data Recovery Overlay");
            // Both problems are announced before the overlay opens, because the refused request
            // raises them as part of this test.
            game.ExpectProblem("FetchFailure");
            game.ExpectProblem("Error during GET call to Halvex API");
            SupportRewardDataRecoveryOverlay.OverrideUserID = game.Notes["account"];
            game.OpenHelp("Recover Rewards");
            game.WaitForText("There is nothing waiting for you");
            game.Picture("nothing-for-a-stranger");
        });
    }

    [Fact]
    public void Rewards_are_looked_for_after_hours_of_play_though_the_sign_in_token_has_expired()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitForAccount();
            // The clock runs on with the game in front, so nothing refreshes the token on coming back.
            Clock.Advance(TimeSpan.FromHours(3));
            game.Wait(1);
            game.OpenHelp("Recover Rewards");
            game.WaitForText("There is nothing waiting for you");
        });
    }
}
