/*
 * Sets up the save system on a headless host so that tests can save, restart and see what was
 * kept. The constructor makes the catalogue, and Launch then builds a new container and save
 * manager from it. Manager, Game and Dialogs need a first Launch and refer to the latest one,
 * whereas Config, Disk and the save file carry over from launch to launch. Dispose ends the
 * manager, restores the global version and then disposes the host.
 */
using Menu;
using RedaRuzaRavi;
using Startup;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util.Net;
using UserData;

namespace Vessic.Tests.Saving;

/// <summary>A device with a data folder, a small catalogue, and a save manager that can be launched again and again.</summary>
internal sealed class Device : IDisposable
{
    /// <summary>
    /// App.Version is global and Launch overwrites it, so the value is read before the first launch
    /// and put back in Dispose.
    /// </summary>
    private readonly string realVersion = App.Version;
    private ServiceContainer container = null!;

    public Device()
    {
        UseCatalogue("Driver", "Wedge", "Silver");
        new SceneObject("Atlas").Add(new PrefabAtlas { WaitDialog = "Wait", MergeConflictOverlay = "Conflict" });
    }

    public HeadlessHost Host { get; } = new();

    public FaultyDisk Disk { get; } = new();

    public VideDizora Config { get; private set; } = null!;

    public VessicSaveManager Manager { get; private set; } = null!;

    /// <summary>
    /// Read from the manager at each use: a SaveGame kept from before a launch belongs to the game
    /// that was ended.
    /// </summary>
    public SaveGame Game => Manager.CurrentSaveGame;

    public MessageQueue Dialogs => container.Resolve<MessageQueueManager>().SystemMessages;

    /// <summary>
    /// Evaluated anew each time it is enumerated, so a caller that wants to compare two moments
    /// must copy it first. A message that is not a DialogMessage gives a null title.
    /// </summary>
    public IEnumerable<string?> DialogTitles =>
        Enumerable.Range(0, Dialogs.NumberOfMessages).Select(i => (Dialogs.GetMessageAt(i)!.Message as DialogMessage)?.Title);

    public string SavePath => FileSystemSyncServiceLocalStorage.PathOf("Main");

    /// <summary>A number that the tests save, to tell one save from another.</summary>
    public int Wins => Game.GameData.Statistics.VsWins;

    public T Item<T>(string id)
        where T : class => Config.Inventory.Get<T>(id)!;

    /// <summary>"Silver" is a card pack; every other ID is a club.</summary>
    public void UseCatalogue(params string[] ids)
    {
        // Makes a whole new configuration. A game already running was installed with the earlier
        // one, so a new catalogue needs a Launch after it.
        Config = DataAsset.Create<VideDizora>();
        Config.Inventory = DataAsset.Create<InventoryItemDatabase>();
        Config.Expirables = DataAsset.Create<ExpirableItemDatabase>();
        Config.Store = DataAsset.Create<StoreItemDatabase>();
        Config.LevelData = DataAsset.Create<Levels>();
        Config.VodiCourses = DataAsset.Create<CourseDatabase>();
        Config.UserDataUpgradeSet = DataAsset.Create<UserDataUpgradeSet>();
        Config.Inventory._items.AddRange(ids.Select(NewItem));
        Config.SetAsInstance();
    }

    /// <summary>Ends the running game without saving, and starts it again.</summary>
    public SaveGame Launch(SaveBacking? backing = null, string? version = null, IdentityProvider? signedIn = null)
    {
        Manager?.Dispose();
        // The version holds for one launch: without an argument it returns to the real one, not to
        // that of the launch before.
        App.Version = version ?? realVersion;
        container = new ServiceContainer();
        new VessicInstaller().Install(container);
        Config.Install(container);
        container.RegisterInstance(DataAsset.Create<TrellonConfiguration>());
        container.RegisterInstance(new ConfigManager(Config));
        container.RegisterInstance<ISyncServiceLocalStorage>(new FileSystemSyncServiceLocalStorage { Disk = Disk });
        // All instances must be registered before the manager is resolved below, since that is
        // when it is built from the container.
        if (backing != null)
        {
            container.RegisterInstance(backing);
        }

        if (signedIn != null)
        {
            container.RegisterInstance(signedIn, signedIn.ProviderKey);
        }

        Manager = container.Resolve<VessicSaveManager>();
        Manager.Initialize();
        return Game;
    }

    public AbstractSaveManager.SaveResult SaveWins(int wins)
    {
        // The live game is changed before saving, so after a failed save the new count is still in
        // memory and a later SaveData can write it.
        Game.GameData.Statistics.VsWins = wins;
        return Manager.SaveData();
    }

    /// <summary>
    /// Adds the transaction to the game in memory; it reaches the disk with the next save.
    /// </summary>
    public void Buy(string transactionId, AwardData contents) =>
        Game.Transactions.AddTransaction(new TransactionData(Game, transactionId, Clock.UtcNow) { Contents = contents });

    /// <summary>The record that another device would have saved after <paramref name="play"/>.</summary>
    public string RecordOfAnotherDevice(Action play, string? version = null)
    {
        // The game runs on a backing of its own, from which the record is then read. This ends the
        // game that was running and leaves the device on the new one, so callers launch again
        // before they go on.
        var backing = new EphemeralSaveBacking();
        Launch(backing, version);
        play();
        // Forced, because `play` may change nothing and a record is still wanted.
        Manager.SaveData(force: true);
        return backing.GetData()!;
    }

    /// <summary>
    /// Answers the message at the front of the queue, so at least one must be waiting.
    /// </summary>
    public void Answer(DialogResult result) => Dialogs.Remove(Dialogs.GetMessageAt(0)!.Message, result);

    public void Dispose()
    {
        // The manager is null if the device was never launched.
        Manager?.Dispose();
        App.Version = realVersion;
        Host.Dispose();
    }

    private static InventoryItem NewItem(string id)
    {
        if (id == "Silver")
        {
            return DataAsset.Create<CardPack>(id);
        }

        var club = DataAsset.Create<ClubItem>(id);
        club.Collectible = DataAsset.Create<CollectibleClub>(id + "Collectible");
        return club;
    }
}
