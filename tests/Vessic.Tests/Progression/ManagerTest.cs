/*
 * Sets up the game's catalogue, services and a new save for the tests that derive from it. The
 * constructor installs the content, fills the service container, then initialises the evaluator
 * functions and the save manager, and last builds up the store and name list. Time comes from a
 * clock that moves only when a test sets it.
 */
using System.Globalization;
using Menu;
using RedaRuzaRavi;
using Startup;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tests.Managers;

/// <summary>The game's own catalogue and services, with a new save.</summary>
public abstract class ManagerTest : IDisposable
{
    protected ManagerTest()
        : this(null)
    {
    }

    /// <param name="delivery">Where delivered files come from; without one, as in the game, from the content service.</param>
    protected ManagerTest(IContentDelivery? delivery)
    {
        // Keeps number and date formats the same on each machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GameContent.Install();
        Config = Assets.Require<VideDizora>(nameof(VideDizora));
        new VessicInstaller().Install(Services);
        // The clock, and any delivery given, must be registered before the first Resolve below, so
        // that services built there can receive them.
        Services.RegisterInstance<ITimeSource>(Calendar);
        if (delivery is not null)
        {
            Services.RegisterInstance(delivery);
        }

        Config.Install(Services);
        Services.RegisterInstance(DataAsset.Create<TrellonConfiguration>());
        Services.RegisterInstance(new ConfigManager(Config));
        Services.Resolve<InitializeEvaluatorFunctions>().Initialize();
        Services.Resolve<VessicSaveManager>().Initialize();
        Services.BuildUp(Config.Store);
        Services.BuildUp(Config.NaughtyNames);
    }

    /// <summary>
    /// Property initialisers run before the constructor's body, so the host and the container exist
    /// by the time content is installed.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected ServiceContainer Services { get; } = new();

    protected SetClock Calendar { get; } = new();

    protected VideDizora Config { get; }

    /// <summary>
    /// Asks the save manager on each use, so a test sees the new save if the current one is
    /// replaced.
    /// </summary>
    protected SaveGame Game => Services.Resolve<VessicSaveManager>().CurrentSaveGame;

    public void Dispose()
    {
        // This instance is static and would otherwise carry over into the next test.
        PostGameRewardDisplayInstantiator.Instance = null;
        Services.Resolve<VessicSaveManager>().Dispose();
        Host.Dispose();
    }

    protected T Item<T>(string id)
        where T : class => Config.Inventory.Get<T>(id)!;

    protected sealed class SetClock : ITimeSource
    {
        public DateTime Now { get; set; } = new(2030, 3, 10, 12, 0, 0, DateTimeKind.Utc);

        public bool UsingDeviceTime => false;

        /// <summary>
        /// Derived from Now, so setting that one property keeps the millisecond and date readings
        /// in step.
        /// </summary>
        public long BestGuessCurrentMillis => (long)(Now - DateTime.UnixEpoch).TotalMilliseconds;

        public DateTime BestGuessCurrentDateTime => Now;

        public long AppCurrentSessionTime => 0;

        public long AppTotalSessionTime => 0;
    }
}
