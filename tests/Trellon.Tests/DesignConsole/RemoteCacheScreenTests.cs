/*
 * Checks how the remote cache screen reads bundle names: which ones count as shipped and how an
 * identifier is made from a name.
 */
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public class RemoteCacheScreenTests
{
    /// <summary>
    /// The whole first segment has to match: "localised" merely begins with the same letters, and
    /// "local" further along does not count.
    /// </summary>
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
