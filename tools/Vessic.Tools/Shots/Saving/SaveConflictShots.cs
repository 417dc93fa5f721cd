/*
 * Makes two records from the current save and hands them to the save manager as a conflict, first
 * under a sync key and then under the recovery key. The first window is answered and gone before
 * the second is raised, so that each picture shows its own.
 */
using Menu;
using Trellon.Saving;
using UserData;

namespace Vessic.Tools;

/// <summary>The choice between two saved games that both hold real progress, and the same window for recovery data.</summary>
public sealed class SaveConflictShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForMenu();
        var manager = game.Service<VessicSaveManager>();
        var ours = Played(manager, games: 12, coins: 250);
        // The launch device's details are static, so they are kept here and put back once the
        // second record has been made under another device's name.
        var (device, name) = (Metadata.DeviceIDAtLaunch, Metadata.DeviceNameAtLaunch);
        (Metadata.DeviceIDAtLaunch, Metadata.DeviceNameAtLaunch) = ("tablet", "Ann's Tablet");
        var theirs = Played(manager, games: 40, coins: 1800);
        (Metadata.DeviceIDAtLaunch, Metadata.DeviceNameAtLaunch) = (device, name);

        manager.HandleConflict(ours, theirs, "sync:1");
        game.WaitForText("Two Saved Games");
        game.Wait(0.6f);
        game.Picture("save-conflict");

        game.Tap("Local Data Button");
        game.WaitUntil(() => !game.Shows("Two Saved Games"));
        manager.HandleConflict(ours, theirs, AbstractSaveManager.RecoveryDataConflictKey);
        game.WaitForText(MergeConflictDialog.RecoveryTitle);
        game.Wait(0.6f);
        game.Picture("save-recovery");
    }

    /// <summary>The record that the current game would leave after this much play.</summary>
    private static string Played(VessicSaveManager manager, int games, int coins)
    {
        var save = manager.CurrentSaveGame;
        save.GameData.Statistics.TotalGamesStarted = games;
        // Both records come from the same live save. The games count is replaced but coins are
        // added, so the second record has 250 + 1,800 = 2,050 more than the save began with.
        save.Currency.Basic.AwardInGame(coins, "shots");
        return manager.SaveDataToString(save, null);
    }
}
