/*
 * Checks the house ads: the layer banners are drawn on, the life of a HalvexAd from request to
 * close, and the static object an ad point falls back on. An ad's entries are read from a JSON
 * file in the HalvexAds data folder, named after the ad point, so the tests write it before
 * creating the ad. The download test serves a bundle over loopback HTTP, then repeats the request
 * with the server gone.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using Trellon.Pelmar;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Ads;

public sealed class HouseAdTests : HostedTest
{
    [Fact]
    public void The_backend_component_tells_house_banners_where_they_are_drawn_and_an_empty_layer_name_names_none()
    {
        new PelmarBehaviour { HalvexAdSortingLayer = "House Ads", HalvexAdLayer = 5 }.DoInitialization();
        Assert.Equal(("House Ads", 5), (HalvexBannerAdapter.SortingLayerName, HalvexBannerAdapter.Layer));

        // The adapter holds the place in static members, so this second initialisation has to
        // overwrite what the first one left there.
        new PelmarBehaviour().DoInitialization();
        Assert.Null(HalvexBannerAdapter.SortingLayerName);
        Assert.Equal(0, HalvexBannerAdapter.Layer);
    }

    [Fact]
    public void A_house_ad_whose_bundle_holds_no_screen_is_closed_and_its_close_reported()
    {
        var folder = Directory.CreateTempSubdirectory("house-ad-").FullName;
        File.WriteAllText(Path.Combine(folder, "Other.txt"), "not a screen");
        // The folder itself acts as the bundle. Its token is registered under the bucket and
        // content names that the JSON below uses, so the ad finds it without a download.
        var token = RemoteBundleManager.GenerateToken(new JSONObject { { "contentURL", "file://" + folder }, { "contentVersion", 1 }, { "contentSize", 12 } }, out _)!;
        RemoteBundleManager.Instance.SetTokenForContent(token, AssetBundle.FromPath(folder), "houseads", "Broken");
        Directory.CreateDirectory(Path.Combine(Folders.Data, "HalvexAds"));
        File.WriteAllText(
            Path.Combine(Folders.Data, "HalvexAds", "Between Holes.json"),
            """{ "ads": [{ "adID": 7, "bucketName": "houseads", "contentName": "Broken" }], "lastAd": 0 }""");

        var ad = new HalvexAd("Between Holes", refreshAutomatically: false);
        // One list takes the three events, so the assertion checks their order and that none came
        // twice.
        List<string> heard = [];
        ad.AdLoadSucceeded += _ => heard.Add("loaded");
        ad.WillClose += () => heard.Add("will close");
        ad.DidClose += () => heard.Add("closed");
        ad.RequestAd();
        Host.Step(3);
        // The bundle itself loads, so success is reported first; the missing screen matters only
        // here, where the ad closes itself and CurrentAd ends up null.
        ad.Show(0, 0, 0, null, -1, null);

        Assert.Equal(["loaded", "will close", "closed"], heard);
        Assert.Null(ad.CurrentAd);
        Assert.Empty(Errors);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// An ad bundle that the shipped manifests do not list is kept by its version; once it was downloaded, an ad point that
    /// cannot reach the backend shows it from the cache, and asks the network for nothing.
    /// </summary>
    [Fact]
    public void A_house_ad_downloaded_once_is_shown_from_the_cache_when_the_backend_cannot_be_reached()
    {
        int port = FreePort();
        string address = $"http://127.0.0.1:{port}/";
        // The address is written here before the server starts, so the port must be known first.
        // The key joins bucket and content name with a space.
        File.WriteAllText(
            RemoteBundleManager.GetTokensFilePath(),
            $$"""{ "houseads Sale": { "contentURL": "{{address}}ads/Sale", "contentVersion": 3 } }""");
        Directory.CreateDirectory(Path.Combine(Folders.Data, "HalvexAds"));
        File.WriteAllText(
            Path.Combine(Folders.Data, "HalvexAds", "Between Holes.json"),
            """{ "ads": [{ "adID": 7, "bucketName": "houseads", "contentName": "Sale" }], "lastAd": 0 }""");
        using (var server = new HttpListener { Prefixes = { address } })
        {
            server.Start();
            var served = Task.Run(async () =>
            {
                var exchange = await server.GetContextAsync();
                byte[] bundle = Bundle();
                await exchange.Response.OutputStream.WriteAsync(bundle);
                exchange.Response.Close();
            });
            Assert.Equal(["loaded"], Requested(new HalvexAd("Between Holes", refreshAutomatically: false)));
            Host.Await(served);
        }

        // Drops the bundle from memory and points the backend at a port where the server no longer
        // listens, which leaves the second ad the cached copy to load from.
        RemoteBundleManager.Instance.UnloadAll(unloadAllLoadedObjects: true);
        Settings.Set("Services.Url", address.TrimEnd('/'));

        var offline = new HalvexAd("Between Holes", refreshAutomatically: true);
        Assert.True(offline.ContentList.Single().IsContentDownloaded);
        Assert.Equal(["loaded"], Requested(offline));
        Assert.Equal("Sale", offline.CurrentAd);
    }

    [Fact]
    public void A_house_ad_point_without_an_ad_shows_its_static_ad_in_place_of_the_loading_indicator()
    {
        var holder = new SceneObject("Banner Place");
        var (loading, still) = (new SceneObject("Loading"), new SceneObject("Static"));
        loading.Transform.SetParent(holder.Transform, false);
        still.Transform.SetParent(holder.Transform, false);
        // No JSON file is written for this ad point's name, so it has no ad to load.
        holder.Add(new HalvexAdPoint { AdPointName = "Home Banner", LoadingIndicator = loading, StaticAd = still, OnlyLoadOnce = true });

        Host.Run(2);

        Assert.Equal((false, true), (loading.ActiveSelf, still.ActiveSelf));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Subscribes before asking, so an immediate answer is heard too, and returns at the first one.
    /// A failure is listed with its error, so a failed comparison shows the reason.
    /// </summary>
    private List<string> Requested(HalvexAd ad)
    {
        List<string> heard = [];
        ad.AdLoadSucceeded += _ => heard.Add("loaded");
        ad.AdLoadFailed += failure => heard.Add("failed: " + failure.Error);
        ad.RequestAd();
        Host.RunUntil(() => heard.Count > 0, limit: 20);
        return heard;
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port; the probe stops so that the caller can listen
        // there.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static byte[] Bundle()
    {
        using var bytes = new MemoryStream();
        // The zip directory is written when the archive is disposed, so the bytes are taken after
        // this block; leaveOpen keeps the memory stream open until then.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = new StreamWriter(zip.CreateEntry("Other.txt").Open());
            entry.Write("an ad");
        }

        return bytes.ToArray();
    }
}
