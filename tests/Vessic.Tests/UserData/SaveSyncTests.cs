/*
 * Plays a game on a simulated device and checks what its save manager does with a second copy of
 * the save, held by a cloud or given as recovery data. A test launches a game, changes it through
 * device.Game or Play, and then either synchronises or hands two records straight to
 * HandleConflict. A synchronisation with the fake cloud stays pending until cloud.FinishSync,
 * which lets a test play, save or start another one in between. Results are often read by
 * launching again from a stored record, and from then on device.Game is that newly launched game,
 * so the order of launches matters throughout.
 */
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using static Trellon.Saving.AbstractSaveManager;

namespace Vessic.Tests.Saving;

public sealed class SaveSyncTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every row of a theory starts
    /// with its own device and cloud.
    /// </summary>
    private readonly Device device = new();
    private readonly FakeCloud cloud = new();

    public void Dispose() => device.Dispose();

    /// <summary>
    /// Both rows leave play in memory that the pending synchronisation has not seen. With
    /// partlySaved there is also a newer local save than the one being uploaded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlayDuringASynchronisationSurvivesItAndOnlyThenIsAnUnchangedSaveSkipped(bool partlySaved)
    {
        var game = device.Launch(cloud);
        device.SaveWins(1);
        Assert.Equal(SaveResult.Success, device.Manager.SaveData(synchronize: true));

        if (partlySaved)
        {
            device.SaveWins(2);
        }

        // Set in memory without a save, so finishing the synchronisation must neither reload the
        // game nor count this value as already stored.
        game.GameData.Statistics.VsWins = 3;
        cloud.FinishSync();
        // The same instance means the game was not reloaded, which would have put an older win
        // count in place of the 3.
        Assert.Same(game, device.Game);
        Assert.Equal(3, device.Wins);
        Assert.Equal(SaveResult.Success, device.Manager.SaveData(synchronize: true));

        cloud.FinishSync();
        // NotRequired is right only at this point, because the second synchronisation has now
        // carried the 3 to the cloud. An earlier skip would have lost it.
        Assert.Equal(SaveResult.NotRequired, device.Manager.SaveData());
        Assert.Equal(3, LaunchFrom(cloud.ServerRecord!).GameData.Statistics.VsWins);
    }

    [Fact]
    public void ASaveDuringASynchronisationIsUploadedOnTopOfTheDevicesOwnCopyInTheCloud()
    {
        device.Launch(cloud);
        Play(wins: 7, "ours", 20);
        device.Manager.SaveData();

        // The last upload reached the cloud, but its answer never came back.
        cloud.UploadFromAnotherDevice(cloud.GetData()!);
        // The synchronisation is left open while the game goes on to 8 wins and a second purchase,
        // so its answer arrives for a save that is no longer the latest.
        var sync = device.Manager.SynchronizeAsync();
        Play(wins: 8, "gift", 30);
        Assert.Equal(SaveResult.Success, device.Manager.SaveData());
        cloud.FinishSync();
        device.Host.Step();

        Assert.Equal(SyncResult.Success, device.Host.Await(sync));
        Assert.Empty(device.DialogTitles);
        // The balance is the sum of both purchases, 20 + 30 = 50, so neither was lost or counted
        // twice.
        Assert.Equal((8, 50), (device.Wins, device.Game.Transactions.GetCurrency(CurrencyType.Premium)));
        Assert.Equal(SaveResult.Success, device.SaveWins(9));
        Assert.Equal(SyncResult.Success, Sync());
        Assert.Equal(9, LaunchFrom(cloud.ServerRecord!).GameData.Statistics.VsWins);
    }

    /// <summary>
    /// Three requests overlap here: the first runs, the second is refused with Error, and the third
    /// asks to run again and so waits for its turn.
    /// </summary>
    [Fact]
    public void OneSynchronisationRunsAtATimeAndOneThatCannotStartGivesUp()
    {
        device.Launch(cloud);
        var running = device.Manager.SynchronizeAsync();
        var refused = device.Manager.SynchronizeAsync();
        var queued = device.Manager.SynchronizeAsync(syncAgainEvenIfAlreadySyncing: true);
        cloud.FinishSync();
        Assert.Equal((SyncResult.Success, SyncResult.Error), (device.Host.Await(running), device.Host.Await(refused)));
        // Two starts for three requests: the refused one never reached the cloud, and the queued
        // one began when the first finished, so it needs a FinishSync of its own.
        Assert.Equal((false, 2), (queued.IsCompleted, cloud.SyncsStarted));
        cloud.FinishSync();
        Assert.Equal(SyncResult.Success, device.Host.Await(queued));

        // Without a signed-in account the request is not refused at once. It is still waiting
        // after Run(7) and ends in Error within a further limit of 2.
        cloud.IsSignedIn = false;
        var signedOut = device.Manager.SynchronizeAsync();
        device.Host.Run(7);
        Assert.False(signedOut.IsCompleted);
        Assert.Equal(SyncResult.Error, device.Host.Await(signedOut, limit: 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreshInstallTakesTheCloudsGameEvenIfTheUploadOfTheMergeFails(bool uploadFails)
    {
        // The other device's record is played on this same Device, so it has to be made before the
        // launch whose game the test goes on with.
        cloud.UploadFromAnotherDevice(device.RecordOfAnotherDevice(() => Play(wins: 50, "theirs", 100)));
        device.Launch(cloud);
        var reloads = new List<string>();
        // A null name with the manager as sender catches every notification the manager posts, so
        // an unexpected one shows up in the list too.
        var observer = NotificationCenter.DefaultCenter.AddObserver(note => reloads.Add(note.Name), null, device.Manager);

        device.Manager.SaveData(synchronize: true);
        // Takes out the one entry that the local save has just posted. Remove drops a single
        // match, so another data-written notification during FinishSync would stay and fail the
        // comparison below.
        reloads.Remove(AbstractSaveManager.DataWrittenNotification);
        cloud.FinishSync(uploadFails);
        NotificationCenter.DefaultCenter.RemoveObserver(observer);

        Assert.Equal([DataWillReloadNotification, DataDidReloadNotification], reloads);
        Assert.Equal(50, device.Wins);
        Assert.Empty(device.DialogTitles);
    }

    /// <summary>
    /// Yes keeps this device's 7 wins and No takes the cloud's 50. The currency does not depend on
    /// the answer, because the purchases of both sides are merged: 20 + 100 = 120.
    /// </summary>
    [Theory]
    [InlineData(DialogResult.Yes, 7)]
    [InlineData(DialogResult.No, 50)]
    public void ThePlayerChoosesBetweenTwoRealGamesAndKeepsThePurchasesOfBoth(DialogResult answer, int wins)
    {
        cloud.UploadFromAnotherDevice(device.RecordOfAnotherDevice(() => Play(wins: 50, "theirs", 100)));
        device.Launch(cloud);
        Play(wins: 7, "ours", 20);
        device.Manager.SaveData();

        Assert.Equal(SyncResult.Conflict, Sync());
        // Repeated on purpose: a conflict that has not been answered stays one, and the next
        // synchronisation must not settle it by itself.
        Assert.Equal(SyncResult.Conflict, Sync());
        Assert.Equal(2, device.Dialogs.NumberOfMessages);
        // Saving is refused while the choice is open. It works again after the answer, as the save
        // of wins + 1 shows.
        Assert.Equal(SaveResult.Error, device.Manager.SaveData());

        device.Answer(answer);
        cloud.FinishSync();
        device.Host.Step();

        Assert.Equal((wins, 120), (device.Wins, device.Game.Transactions.GetCurrency(CurrencyType.Premium)));
        Assert.Empty(device.DialogTitles);
        Assert.Equal(SaveResult.Success, device.SaveWins(wins + 1));
        Assert.True(File.Exists(VessicSaveManager.LastConflictRemoteRecordPath));
    }

    /// <summary>
    /// The first row stays on the limit in every respect, and each other row moves one value past
    /// it: 11 basic spent, 1 premium spent, 3 games started or a completed quest. The 50 wins do
    /// not count as progress by themselves, since the first row has them too and is merged without
    /// a question.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 2, false, false)]
    [InlineData(11, 0, 2, false, true)]
    [InlineData(10, 1, 2, false, true)]
    [InlineData(10, 0, 3, false, true)]
    [InlineData(10, 0, 2, true, true)]
    public void OnlyASideWithRealProgressMakesThePlayerChoose(int basicSpent, int premiumSpent, int gamesStarted, bool quest, bool asked)
    {
        var ours = device.RecordOfAnotherDevice(() => Play(wins: 7, "ours", 20));
        // Sets the fields directly, because Play would also set TotalGamesStarted to 50 and so
        // make every row ask.
        var theirs = device.RecordOfAnotherDevice(() =>
        {
            device.Game.GameData.Statistics.VsWins = 50;
            device.Game.GameData.Statistics.TotalGamesStarted = gamesStarted;
            device.Game.GameData.Currency.Spend(CurrencyType.Basic, basicSpent);
            device.Game.GameData.Currency.Spend(CurrencyType.Premium, premiumSpent);
            device.Game.GameData.QuestData = new() { CompletedQuests = quest ? ["first"] : [] };
        });
        device.Launch(cloud);

        var resolution = device.Manager.HandleConflict(ours, theirs, "k");

        // Cancel means that the decision is left to the player, and NewData that the two records
        // were merged.
        Assert.Equal(asked ? ConflictResolutionType.Cancel : ConflictResolutionType.NewData, resolution.Type);
    }

    [Fact]
    public void ThisDevicesOwnLaterSaveWinsWithoutAskingAndAnEarlierOneAsks()
    {
        // The device ID and the clock are static and outlive this test, so both are put back in
        // the finally block even if an assertion fails.
        Metadata.DeviceIDAtLaunch = "this device";
        Clock.UseManual(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            var backing = new EphemeralSaveBacking();
            device.Launch(backing);
            Play(wins: 7, "ours", 20);
            device.Manager.SaveData();
            // Each record is taken right after its save, since the backing hands out the latest
            // one. The clock stands still between the first two and moves on one second before the
            // third.
            var first = backing.GetData()!;
            device.SaveWins(8);
            var sameInstant = backing.GetData()!;
            Clock.Advance(TimeSpan.FromSeconds(1));
            device.SaveWins(9);
            var secondLater = backing.GetData()!;

            // The first argument is the local side. A remote record of this device that is not
            // later than the local one is merged quietly, and one that is a second later makes the
            // player choose.
            Assert.Equal(ConflictResolutionType.NewData, device.Manager.HandleConflict(sameInstant, first, "k").Type);
            Assert.Equal(ConflictResolutionType.Cancel, device.Manager.HandleConflict(sameInstant, secondLater, "k").Type);
        }
        finally
        {
            Clock.UseSystem();
            Metadata.DeviceIDAtLaunch = "";
        }
    }

    [Fact]
    public void AChoiceIsDroppedWhenTheCloudHasChangedAgain()
    {
        var theirs = device.RecordOfAnotherDevice(() => Play(wins: 50, "theirs", 100));
        var ours = device.RecordOfAnotherDevice(() => Play(wins: 7, "ours", 20));
        device.Launch(cloud);

        // The choice belongs to the conflict key it was made for. With "sync:2" it no longer
        // applies, so the local side is not taken and the conflict is open again.
        device.Manager.ResolveAsync(useRemoteData: false, "sync:1", manualResolution: true);

        Assert.Equal(ConflictResolutionType.Cancel, device.Manager.HandleConflict(ours, theirs, "sync:2").Type);
    }

    /// <summary>
    /// Where one side is sound it wins, and where neither is, a side that is present but broken
    /// beats a missing one. With both broken the remote is taken. The row that cancels does so
    /// although its remote is broken, so its local record is not replaced.
    /// </summary>
    [Theory]
    [InlineData(null, "broken", ConflictResolutionType.Remote)]
    [InlineData("broken", null, ConflictResolutionType.Local)]
    [InlineData("broken", "broken", ConflictResolutionType.Remote)]
    [InlineData("broken", "sound", ConflictResolutionType.Remote)]
    [InlineData("sound", "broken", ConflictResolutionType.Local)]
    [InlineData("Mk02a", "broken", ConflictResolutionType.Cancel)]
    [InlineData("sound", "sound", ConflictResolutionType.NewData)]
    public void UnreadableSidesLoseAndNewerOnesStopTheSynchronisation(string? local, string? remote, ConflictResolutionType expected)
    {
        var sound = device.RecordOfAnotherDevice(() => Play(wins: 7, "ours", 20));

        // Attribute arguments must be constants, so "sound" stands in the rows for a record that
        // is made at run time. Other texts and null pass through unchanged.
        Assert.Equal(expected, device.Manager.HandleConflict(local?.Replace("sound", sound), remote?.Replace("sound", sound), "k").Type);
    }

    [Fact]
    public void MergingTwoDevicesLedgersGivesTheSameBalancesInEitherOrder()
    {
        // Both devices hold the purchase "shared" and one of their own. The merge goes by purchase
        // ID, so "shared" counts once: 3 transactions, 5 + 100 + 20 = 125 premium and 1 + 1 = 2
        // drivers.
        string Record(string id, int premium) => device.RecordOfAnotherDevice(() =>
        {
            device.Buy("shared", new AwardData().AddCurrency(CurrencyType.Premium, 5));
            device.Buy(id, new AwardData().AddCurrency(CurrencyType.Premium, premium).AddInventory("Driver", 1));
        });
        var (first, second) = (Record("first", 100), Record("second", 20));

        foreach (var (local, remote) in new[] { (first, second), (second, first) })
        {
            var game = LaunchFrom(device.Manager.HandleConflict(local, remote, "k").NewData!);
            Assert.Equal((3, 125), (game.Transactions.Count, game.Transactions.GetCurrency(CurrencyType.Premium)));
            Assert.Equal(2, game.Inventory.Item("Driver"));
        }
    }

    [Fact]
    public void AnUpgradeAppliesOnceToBothSidesOfAConflict()
    {
        var (driver, wedge) = (device.Item<ClubItem>("Driver"), device.Item<ClubItem>("Wedge"));
        string OldRecord(string id) => device.RecordOfAnotherDevice(version: "2.4.4", play: () =>
        {
            device.Buy(id, new AwardData().AddCurrency(CurrencyType.Basic, 9).AddInventory("Other", 1).AddInventory("Driver", 2));
            device.Game.Inventory.AwardInGame("DriverCollectible", 3);
            device.Game.GameData.Hands.Hands[0].Clubs = [driver, wedge, null, null, driver];
        });
        var (local, remote) = (OldRecord("ours"), OldRecord("theirs"));
        // Filled in after both records were made, so they are still stored with the old items. Of
        // the three swaps only 20500 is due: 20404 is the version that saved the records and 99900
        // lies beyond the running one. A second swap would turn the first one back.
        device.Config.UserDataUpgradeSet.clubUpgrades = [new(driver, wedge, 20404), new(driver, wedge, 20500), new(driver, wedge, 99900)];

        device.Launch(cloud);
        var game = LaunchFrom(device.Manager.HandleConflict(local, remote, "k").NewData!);

        string[] items = ["Driver", "Wedge", "Other", "DriverCollectible", "WedgeCollectible"];
        // The bought drivers of both sides add up, 2 + 2 = 4 wedges, as do the other items, 1 + 1
        // = 2. The collectibles awarded in the game are not added up and stay at 3.
        Assert.Equal([0, 4, 2, 0, 3], items.Select(game.Inventory.Item));
        Assert.Equal([wedge, driver, null, null, wedge], game.GameData.Hands.Hands[0].Clubs);
    }

    /// <summary>
    /// A swap that ran a second time would turn the wedges back into drivers, so the final pair (0,
    /// 2) proves that it ran once.
    /// </summary>
    [Fact]
    public void AnOlderVersionLeavesASaveThatANewerUpgradedAloneSoTheUpgradeRunsOnce()
    {
        var (driver, wedge) = (device.Item<ClubItem>("Driver"), device.Item<ClubItem>("Wedge"));
        device.Launch(version: "2.4.4").Inventory.AwardInGame("Driver", 2);
        device.Manager.SaveData(force: true);
        device.Config.UserDataUpgradeSet.clubUpgrades = [new(driver, wedge, 20500)];
        device.Launch(version: "2.5.0");
        device.Manager.SaveData(force: true);

        device.Launch(version: "2.4.4");
        device.Manager.SaveData(force: true);

        // The old version does not show the upgraded inventory, and its forced save must not
        // replace the newer one either.
        Assert.Equal(0, device.Game.Inventory.Item("Wedge"));
        // The tuple is evaluated from left to right, so device.Game is already the game launched
        // by its first element.
        Assert.Equal((0, 2), (device.Launch(version: "2.5.0").Inventory.Item("Driver"), device.Game.Inventory.Item("Wedge")));
    }

    [Fact]
    public void RecoveryDataReplacesTheSaveOnlyIfItIsValid()
    {
        var invalid = device.RecordOfAnotherDevice(() => device.Game.GameData.Beta = true);
        var valid = device.RecordOfAnotherDevice(() => device.SaveWins(30));
        device.Launch();
        device.SaveWins(2);

        Assert.Equal(ErrorCode.ValidationError, device.Manager.LoadRecoveryData(invalid, forSupport: true).Code);
        // A new launch reads the stored save, so this shows that the rejected data did not reach
        // storage, not just that the game in memory was kept.
        device.Launch();
        Assert.Equal(2, device.Wins);

        Assert.Equal(Error.None, device.Manager.LoadRecoveryData(valid, forSupport: true));
        Assert.Equal(30, device.Wins);
    }

    [Fact]
    public void RecoveryDataChosenOverARealGameLetsSavingGoOnWithoutTheCloud()
    {
        var recovered = device.RecordOfAnotherDevice(() => Play(wins: 50, "theirs", 100));
        device.Launch();
        Play(wins: 7, "ours", 20);
        device.Manager.SaveData();

        // Recovery that is not for support treats a real game on the device as a conflict, so
        // nothing is replaced until the player answers. No takes the recovered 50 wins.
        device.Manager.LoadRecoveryData(recovered, forSupport: false);
        device.Host.Step();
        device.Answer(DialogResult.No);

        Assert.Equal(50, device.Wins);
        // An open conflict makes saving fail, so Success shows that the answer closed it although
        // no cloud took part.
        Assert.Equal(SaveResult.Success, device.SaveWins(51));
    }

    [Fact]
    public void AChangeBySupportIsSavedEvenWhenEverythingWasSynchronised()
    {
        device.Launch(cloud);
        device.SaveWins(1);
        Sync();
        var root = device.Manager.CreateDataForUpgrade();
        root.GameData.Statistics.VsWins = 99;

        // Nothing is left to save after the synchronisation, so an ordinary save could be skipped
        // here. The change has to be written regardless, which the relaunch checks.
        device.Manager.ApplyUpgradeData(root, synchronize: false);

        Assert.Equal(99, device.Launch(cloud).GameData.Statistics.VsWins);
    }

    [Fact]
    public void ASaveIsLinkedToOneAccountOfAProviderAndTakesNoOthersRecoveryData()
    {
        var (ann, bob) = (new SignedInProvider("ann"), new SignedInProvider("bob"));
        var annsRecord = device.RecordOfAnotherDevice(() => Assert.Equal(SyncResult.Success, Link(ann)));

        // There is no launch in between, so device.Game is still the one that was linked to Ann
        // while her record was made.
        Assert.Equal(SyncResult.Error, Link(bob));
        Assert.Equal("ann", device.Game.Identity.GetID(ann.ProviderKey));

        device.Launch(cloud);
        device.Manager.AddIdentityProvider(bob);
        var error = device.Manager.LoadRecoveryData(annsRecord, forSupport: false);
        // The error carries the readable name of the account that is needed, "ANN", and not the ID
        // "ann" that the save is linked to.
        Assert.Equal((ErrorCode.InvalidUser, "ANN"), (error.Code, error.Text(Error.RequiredUserKey)));
    }

    [Fact]
    public void AnAccountSignedInBeforeTheFirstLoadStaysLinkedToTheNewGame()
    {
        device.Launch(signedIn: new SignedInProvider("ann"));
        device.Host.Step();

        Assert.Equal("ann", device.Game.Identity.GetID("test"));
        Assert.Equal(SaveResult.Success, device.Manager.SaveData());
        // Launched without a provider this time, so the ID can only come from the save.
        Assert.Equal("ann", device.Launch().Identity.GetID("test"));
    }

    /// <summary>
    /// Turns the callback of LinkAccount into a task that the host can wait for. SetResult throws
    /// if it is called twice, so a callback that is reported twice does not go unnoticed.
    /// </summary>
    private SyncResult Link(IdentityProvider provider)
    {
        var result = new TaskCompletionSource<SyncResult>();
        device.Manager.LinkAccount(provider, result.SetResult);
        return device.Host.Await(result.Task);
    }

    /// <summary>
    /// Starts as many games as it wins, so with 3 or more wins the record counts as real progress
    /// and can make the player choose. The purchase name is the ID by which merged ledgers
    /// recognise a purchase.
    /// </summary>
    private void Play(int wins, string purchase, int premium)
    {
        device.Game.GameData.Statistics.VsWins = wins;
        device.Game.GameData.Statistics.TotalGamesStarted = wins;
        device.Buy(purchase, new AwardData().AddCurrency(CurrencyType.Premium, premium));
    }

    /// <summary>
    /// The cloud has to finish before the wait, because the task stays pending until then.
    /// </summary>
    private SyncResult Sync()
    {
        var result = device.Manager.SynchronizeAsync();
        cloud.FinishSync();
        device.Host.Step();
        return device.Host.Await(result);
    }

    /// <summary>
    /// Uses a backing of its own, so looking into a record changes neither the cloud nor its data.
    /// It does replace device.Game.
    /// </summary>
    private SaveGame LaunchFrom(string record)
    {
        var backing = new EphemeralSaveBacking();
        backing.PutData(record);
        return device.Launch(backing);
    }
}
