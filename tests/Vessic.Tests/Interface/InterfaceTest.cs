using Cards;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Startup;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tests.Interface;

/// <summary>A fresh engine with the game's services and its master data scene.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest()
    {
        GameContent.Install();
        Assets.Require<VideDizora>(nameof(VideDizora)).SetAsInstance();
        new TrellonInstaller().Install(Services);
        Services.Resolve<SceneLoadInjector>().Enabled = true;
        Queues = Services.Resolve<MessageQueueManager>();
        InstallMasterDataServices();
        AbstractDialog.InitializeWithDialogPrefab(Dialogs.Small);
        SceneLoader.Load(MasterDataScene.Definition);
    }

    protected HeadlessHost Host { get; } = new();

    protected ServiceContainer Services { get; } = new();

    protected MessageQueueManager Queues { get; }

    protected TransitionControl Transitions { get; private set; } = null!;

    public void Dispose() => Host.Dispose();

    protected virtual TransitionControl CreateTransitions() => new();

    protected static List<T> Live<T>()
        where T : class => [.. SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The game's services, beyond the framework's, that the master data scene's components are given.</summary>
    private void InstallMasterDataServices()
    {
        Transitions = CreateTransitions();
        Transitions.MessageQueueManager = Queues;
        Transitions.StartupCompleteReporter = new();
        Services.RegisterInstance(Transitions);
        Services.Register<ICardPackQueueService, CardPackQueueService>();

        // The screens run without a save: a component that asks for the save manager is given none.
        Services.RegisterFactory<VessicSaveManager>((_, _) => null);
    }
}
