/*
 * Covers the console screens for Pelmar: the choice of test host, the update prompt line and the
 * ad point status line. The host tests work through stored preferences and a saved file under the
 * persistent data path, while the other two only compare the text produced.
 */
using Trellon.Config.Ormel;
using Trellon.DesignConsole;
using Trellon.Pelmar;
using Trellon.Pelmar.Version;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public sealed class PelmarScreenTests : HostedTest
{
    private static string SavedParameters => Path.Combine(SaveUtil.PersistentDataPath(), RequestParameters.SavedInfoFile);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void One_or_more_stored_means_the_test_host(int stored, bool shown)
    {
        Preferences.SetInt(Pelmar.Pelmar.TestHostKey, stored);
        Assert.Equal(shown, DesignConsolePelmarScreen.UsesTestHost());
    }

    [Fact]
    public void Changing_the_host_stores_1_or_0_and_forgets_the_saved_request_parameters_but_the_same_choice_does_nothing()
    {
        // Any value from 1 up means the test host, so 2 already matches the first choice below.
        // Had that choice written anything, the 2 would have become 1.
        Preferences.SetInt(Pelmar.Pelmar.TestHostKey, 2);
        // The content is irrelevant; the file only has to exist so that its deletion can be seen.
        SaveUtil.WriteAllBytes(SavedParameters, [1]);

        DesignConsolePelmarScreen.ChooseTestHost(useTestHost: true);
        Assert.Equal(2, Preferences.GetInt(Pelmar.Pelmar.TestHostKey));
        Assert.True(File.Exists(SavedParameters));

        DesignConsolePelmarScreen.ChooseTestHost(useTestHost: false);
        Assert.Equal(0, Preferences.GetInt(Pelmar.Pelmar.TestHostKey));
        Assert.False(File.Exists(SavedParameters));

        // The stored value is now 0, so this is a real change and writes 1.
        DesignConsolePelmarScreen.ChooseTestHost(useTestHost: true);
        Assert.Equal(1, Preferences.GetInt(Pelmar.Pelmar.TestHostKey));
    }

    [Fact]
    public void Without_update_settings_the_prompt_line_reads_no_config_and_none()
    {
        var screen = new DesignConsolePelmarScreen { UpdateManager = new UpdateManager(new TrellonConfiguration()) };
        Assert.Equal("No config found\nNone", screen.PromptToShow());
    }

    /// <summary>
    /// The rows also fix the precedence. A loading adapter wins even when another one holds an ad,
    /// then an available ad wins over a current adapter, and a current adapter without an ad means
    /// the ad was displayed.
    /// </summary>
    public static TheoryData<InterstitialAdPointStatus?, string> Statuses() => new()
    {
        { null, "Not initialized" },
        { Status(current: null, loading: "house", hasAd: false), "Loading Ad" },
        { Status(current: "house", loading: "other", hasAd: true), "Loading Ad" },
        { Status(current: "house", loading: null, hasAd: true), "Has Ad" },
        { Status(current: "house", loading: null, hasAd: false), "Displayed Ad" },
        { Status(current: null, loading: null, hasAd: false), "Idle (No ad loaded)" },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void The_ad_point_status_line_follows_its_adapters(InterstitialAdPointStatus? status, string shown) =>
        Assert.Equal(shown, DesignConsoleAdPointScreen.StatusText(status));

    private static InterstitialAdPointStatus Status(string? current, string? loading, bool hasAd) =>
        new("point", incentivized: false, current, loading, hasAd, [], []);
}
