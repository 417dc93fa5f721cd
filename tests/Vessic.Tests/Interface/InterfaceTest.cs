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
        AbstractDialog.InitializeWithDialogPrefab(Dialogs.Small);
        SceneLoader.Load(MasterDataScene.Definition);
    }

    protected HeadlessHost Host { get; } = new();

    protected ServiceContainer Services { get; } = new();

    protected MessageQueueManager Queues { get; }

    public void Dispose() => Host.Dispose();

    protected static List<T> Live<T>()
        where T : class => [.. SceneLoader.AllRoots().SelectMany(root => root.GetAllInChildren<T>())];
}
