/*
 * Follows one club upgrade through a failed save. The test funds the upgrade and saves once, swaps
 * the save backing for one that throws on every write, upgrades, and dismisses the error dialog.
 * It then restores the first backing and saves again. The same four holdings are compared after
 * each stage, so a rollback or a second charge would show up as a changed tuple.
 */
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Saving;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Economy;

/// <summary>An upgrade whose save cannot be written keeps the goods it paid for, once, so that the next save writes them.</summary>
public sealed class UpgradeSaveFailureTests : ManagerTest
{
    [Fact]
    public void An_upgrade_whose_save_fails_is_kept_whole_and_reaches_the_disk_with_the_next_save()
    {
        var club = Config.Inventory.GetItems<ClubItem>()[0];
        // Copies and coins are granted generously so that the upgrade cannot be refused for want
        // of either.
        club.GainCopy(Game, 200);
        Game.Currency.Basic.AwardInGame(100000, "test");
        var manager = Services.Resolve<VessicSaveManager>();
        Assert.Equal(AbstractSaveManager.SaveResult.Success, manager.SaveData(force: true));
        var (level, copies, coins, experience) = Holdings(club);
        // Both costs are read at the old level, before the upgrade moves it; the expected holdings
        // are worked out from them.
        var (required, price) = (club.Rarity.QuantityToUpgrade[level], club.Purchase.Price);
        var working = manager.Backing;
        manager.Backing = new FullDisk();

        ClubItem.IncrementLevelResult? result = null;
        club.IncrementLevel(Game, outcome => result = outcome);
        var upgraded = (level + 1, copies - required, coins - price, experience + club.ExperienceForLevel(level + 1));
        Assert.Equal(upgraded, Holdings(club));
        Assert.Contains(Host.Problems, entry => entry.Message.Contains("Exception occurred while trying to write data", StringComparison.Ordinal));

        var alerts = Services.Resolve<MessageQueueManager>().SystemMessages;
        var alert = Assert.IsType<DialogMessage>(alerts.GetMessageAt(0)?.Message);
        Assert.Equal("Error", alert.Title);
        alerts.Remove(alert, DialogResult.Dismissed);
        // The outcome is asserted after the dialog is gone and a few frames have run. It is
        // Success despite the failed write, and the unchanged holdings show that nothing was paid
        // twice.
        Host.StepFrames(5);
        Assert.Equal(ClubItem.IncrementLevelResult.Success, result);
        Assert.Equal(upgraded, Holdings(club));

        manager.Backing = working;
        Assert.Equal(AbstractSaveManager.SaveResult.Success, manager.SaveData());
        Assert.Equal(upgraded, Holdings(club));
    }

    private (int Level, int Copies, int Coins, int Experience) Holdings(ClubItem club) =>
        (club.GetCurrentLevel(Game), Game.Inventory.Item(club.Collectible.ID), Game.Currency.Basic.Balance, Game.GameData.Player.LeftoverExperience);

    private sealed class FullDisk : EphemeralSaveBacking
    {
        /// <summary>
        /// Only the write fails; everything else is inherited from the in-memory backing.
        /// </summary>
        public override void PutData(string record) => throw new IOException("No space left on the device");
    }
}
