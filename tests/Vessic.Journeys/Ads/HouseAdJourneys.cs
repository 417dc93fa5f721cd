/*
 * Follows the house interstitial from loading by itself after launch, through being shown and
 * closed, to loading again on a second launch. Both launches belong to one Player, so the list
 * file that the first is checked to have written can serve the second.
 */
using Ads;
using Trellon.Pelmar;

namespace Vessic.Journeys;

public sealed class HouseAdJourneys
{
    private const string Point = AppAdManager.AdPoint_TestInterstitial;

    [Fact]
    public void The_interstitial_loads_a_house_ad_at_start_and_shows_it_until_it_is_closed()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            var ads = game.Service<AdManager>();
            game.WaitUntil(() => ads.IsInterstitialReady(Point), limit: 60, "the house interstitial to load");
            Assert.Equal(("HalvexAdInterstitial", true), (ads.GetAdPointStatus(Point)!.CurrentAdAdapter, ads.GetAdPointStatus(Point)!.HasAd));

            var closed = false;
            // The callback sets the flag, so the later wait proves that the caller is told of the
            // closing, besides the ad leaving the screen.
            game.Service<AppAdManager>().ShowAd_Interstitial(() => closed = true);
            game.WaitFor<HalvexAdDisplayer>();
            game.Wait(1);
            game.Picture("house ad");
            // Showing the ad uses it up, so the point is no longer ready even while the ad is
            // still open.
            Assert.False(ads.IsInterstitialReady(Point));
            game.Tap("House Ad Close Button");
            game.WaitUntil(() => closed && game.Find("House Ad") is null, limit: 10, "the house ad to close");
            Assert.True(File.Exists(Path.Combine(Folders.Data, "HalvexAds", Point + ".json")));
        });

        // The list kept on the device serves the next launch, also before the services answer.
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitUntil(() => game.Service<AdManager>().IsInterstitialReady(Point), limit: 60, "the house interstitial to load again");
        });
    }
}
