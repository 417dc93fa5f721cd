/*
 * Opens the asset bundle screen for names that no manifest lists and reads its texts and buttons.
 * Such a bundle shows a version of 32 zeros and is not cached, and only the name under "local/"
 * offers local loading.
 */
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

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

        // The screen is pushed by the button's click, so it is the current one only after Open and
        // Click.
        var texts = ((DesignConsoleScreen)DesignConsoleDisplayer.CurrentScreen!).Controls.OfType<DesignConsoleTextControl>().Select(text => text.Text).ToList();
        Assert.Contains("Expected Version: " + new string('0', 32), texts);
        Assert.Contains("Is Remote Cached: False", texts);
        Assert.Equal(loadsLocally, Shows("Load Local"));
        Assert.False(Shows("Load Remote"));
        Assert.False(Shows("Unload"));
    }
}
