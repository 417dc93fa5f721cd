/*
 * Runs the start-up script in a headless host and records which start-up hooks it calls on a
 * component beside it. Launch sets the version and adds the listener and then the script to one
 * scene object, while Relaunch first replaces the host but keeps the data folder. What was saved
 * by one launch is therefore seen by the next, which is how a version is known to be new.
 */
using Trellon.DependencyInjection;
using Trellon.Startup;
using Trellon.Util;

namespace Trellon.Tests.Core;

public sealed class BootstrapTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bootstrap-");
    private HeadlessHost host;

    public BootstrapTests() => host = new HeadlessHost(folder.FullName);

    public void Dispose()
    {
        // The host goes first, since it works in the folder that is deleted next.
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheBootstrapRunsOnceAProcessAndAnnouncesEachNewVersionOnce()
    {
        var first = Launch("2.5.0");
        Assert.Equal(["SetupInstaller", "DoInstall", "DoUpdateInitialization", "DoInitialization"], first.Heard);
        Assert.Same(first.Threading, ThreadingUtil.Instance);

        // A second script in the same host calls no hook, so the listener beside it hears nothing.
        var again = new SceneObject("Reloaded").Add<StartupListener>();
        again.SceneObject.Add<InitializationScript>();
        Assert.Empty(again.Heard);

        // The saved 2.5.0 equals the launched version, so the update hook is skipped; 2.6.0
        // differs and brings it back.
        Assert.DoesNotContain("DoUpdateInitialization", Relaunch("2.5.0").Heard);
        Assert.Contains("DoUpdateInitialization", Relaunch("2.6.0").Heard);
        Assert.Empty(host.Problems);
    }

    private StartupListener Relaunch(string version)
    {
        host.Dispose();
        host = new HeadlessHost(folder.FullName);
        return Launch(version);
    }

    private static StartupListener Launch(string version)
    {
        App.Version = version;
        // The listener is added before the script so that it is already in place when the hooks
        // are called.
        var listener = new SceneObject("Initialization").Add<StartupListener>();
        listener.SceneObject.Add<InitializationScript>();
        return listener;
    }

    /// <summary>Stands beside the bootstrap, as the game's own start-up components do.</summary>
    private sealed class StartupListener : Component
    {
        public List<string> Heard { get; } = [];

        [InjectedProperty]
        public IThreadingUtil Threading { get; set; } = null!;

        public void SetupInstaller(ServiceContainer container) => Heard.Add(nameof(SetupInstaller));

        public void DoInstall(ServiceContainer container) => Heard.Add(nameof(DoInstall));

        public void DoUpdateInitialization() => Heard.Add(nameof(DoUpdateInitialization));

        public void DoInitialization() => Heard.Add(nameof(DoInitialization));
    }
}
