using Ads;
using Ormel.UI;
using Trellon.Pelmar;
using Trellon.Util;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The wall's place for a house ad: a spinner while the ad loads, the ad card when one comes, and a card of the game's own when
/// none does, whose link and button run advertising actions. An interstitial that a button asks for while it still loads shows
/// once it has loaded.
/// </summary>
public static class AdWallHouseAd
{
    public const string AdPointName = "Ad Wall Banner";
    private const string InterstitialAction = "ShowInterstitial:" + AppAdManager.AdPoint_TestInterstitial;

    public static UiRect Build()
    {
        var spinner = Spinner(32).At(Anchor.Center);
        var fallback = StaticAd().Stretch();
        var place = Group(spinner, fallback).Named("House Ad Place").Height(76);
        var point = new HalvexAdPoint
        {
            AdPointName = AdPointName,
            LoadingIndicator = spinner.SceneObject,
            StaticAd = fallback.SceneObject,
            OnlyLoadOnce = true,
        };
        place.Attach(point).Attach(new InterstitialWhenLoaded { PlacedAd = () => point.Ad });
        return place;
    }

    private static Box StaticAd()
    {
        var performer = new AdvertisingEventPerformer { DefaultAction = InterstitialAction };
        var link = Label(Theme.Caption, "Enjoying the game? <link=\"Rate\"><u><color=#FFC83D>Rate it</color></u></link>")
            .Named("Rate Link").Align(Anchor.Left).Attach(new LinkActionPerformer { UseNearestLink = true });
        return Panel(Theme.Card,
                Row(Space.M,
                    Icon("StarCircle", 36).Tinted(Palette.Gold),
                    link.Flex(),
                    Button(Theme.Quiet, "More").Named("House Ad Static Button").Width(90).OnClick(performer.PerformDefaultAction)))
            .Padding(12, 8)
            .Attach(performer)
            .Named("Static House Ad")
            .Inactive();
    }
}
