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

        new PelmarBehaviour().DoInitialization();
        Assert.Null(HalvexBannerAdapter.SortingLayerName);
        Assert.Equal(0, HalvexBannerAdapter.Layer);
    }

    [Fact]
    public void A_house_ad_whose_bundle_holds_no_screen_is_closed_and_its_close_reported()
    {
        var folder = Directory.CreateTempSubdirectory("house-ad-").FullName;
        File.WriteAllText(Path.Combine(folder, "Other.txt"), "not a screen");
        var token = RemoteBundleManager.GenerateToken(new JSONObject { { "contentURL", "file://" + folder }, { "contentVersion", 1 }, { "contentSize", 12 } }, out _)!;
        RemoteBundleManager.Instance.SetTokenForContent(token, AssetBundle.FromPath(folder), "houseads", "Broken");
        Directory.CreateDirectory(Path.Combine(Folders.Data, "HalvexAds"));
        File.WriteAllText(
            Path.Combine(Folders.Data, "HalvexAds", "Between Holes.json"),
            """{ "ads": [{ "adID": 7, "bucketName": "houseads", "contentName": "Broken" }], "lastAd": 0 }""");

        var ad = new HalvexAd("Between Holes", refreshAutomatically: false);
        List<string> heard = [];
        ad.AdLoadSucceeded += _ => heard.Add("loaded");
        ad.WillClose += () => heard.Add("will close");
        ad.DidClose += () => heard.Add("closed");
        ad.RequestAd();
        Host.Step(3);
        ad.Show(0, 0, 0, null, -1, null);

        Assert.Equal(["loaded", "will close", "closed"], heard);
        Assert.Null(ad.CurrentAd);
        Assert.Empty(Errors);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_house_ad_point_without_an_ad_shows_its_static_ad_in_place_of_the_loading_indicator()
    {
        var holder = new SceneObject("Banner Place");
        var (loading, still) = (new SceneObject("Loading"), new SceneObject("Static"));
        loading.Transform.SetParent(holder.Transform, false);
        still.Transform.SetParent(holder.Transform, false);
        holder.Add(new HalvexAdPoint { AdPointName = "Home Banner", LoadingIndicator = loading, StaticAd = still, OnlyLoadOnce = true });

        Host.Run(2);

        Assert.Equal((false, true), (loading.ActiveSelf, still.ActiveSelf));
        Assert.Empty(Errors);
    }
}
