using Trellon.Tests.Core;

namespace Trellon.Tests.DesignConsole;

public class RemoteCacheScreenTests
{
    [Theory]
    [InlineData("local/courses", true)]
    [InlineData("manual/intro", true)]
    [InlineData("courses/local/links", false)]
    [InlineData("localised/links", false)]
    public void Only_local_and_manual_bundles_count_as_shipped(string bundleName, bool shipped) =>
        Assert.Equal(shipped, DesignConsoleRemoteCacheScreen.IsShipped(bundleName));

    [Fact]
    public void A_bundle_whose_first_segment_is_not_configured_is_its_own_content_in_the_default_bucket()
    {
        var identifier = DesignConsoleRemoteCacheScreen.CreateRCI("unconfigured/links");
        Assert.Equal(new RemoteContentIdentifier(null, "unconfigured/links", "unconfigured/links"), identifier);
    }
}

public sealed class AssetBundleScreenTests : ConsoleFixture
{
    public AssetBundleScreenTests() => Container.RegisterInstance<IThreadingUtil>(ThreadingUtil.Instance);

    [Theory]
    [InlineData("local/unlisted", true)]
    [InlineData("courses/unlisted", false)]
    public void A_bundle_that_no_manifest_lists_expects_the_zero_hash_and_only_a_shipped_one_loads_locally(string bundleName, bool loadsLocally)
    {
        Root.AddButton("Bundle", click => click.Displayer.PushScreen(new DesignConsoleAssetBundleScreen(bundleName)));
        Open();
        Click("Bundle");

        var texts = ((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls.OfType<DesignConsoleTextControl>().Select(text => text.Text).ToList();
        Assert.Contains("Expected Version: " + new string('0', 32), texts);
        Assert.Contains("Is Remote Cached: False", texts);
        Assert.Equal(loadsLocally, Shows("Load Local"));
        Assert.False(Shows("Load Remote"));
        Assert.False(Shows("Unload"));
    }
}
