/*
 * Defines three house ads as templates, each built around the displayer that it is given. The two
 * full-screen ads differ only in picture, texts and action, and share Screen for their layout and
 * buttons. The wall banner is a single panel that stretches over its place. In all three a button
 * hands an action string to the displayer, which is attached to the ad's root.
 */
using Ads;
using Menu;
using Ormel.UI;
using Trellon.Pelmar;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>
/// The screens of the house ads that the services list for the interstitial point. Their bundles name them by these
/// templates' names; their buttons run advertising actions through the displayer.
/// </summary>
public static class HouseAdScreens
{
    /// <summary>
    /// The picture's height of 372 just fits the area of 380 that Screen keeps for the art; a
    /// taller one would reach beyond it.
    /// </summary>
    public static readonly Template<HalvexAdDisplayer> CourseTour = new("House Ad Course Tour", displayer => Screen(
        displayer,
        Picture("art/vistas/Mossbend", 300, 372),
        "Six courses are waiting",
        "Read the wind, pick your club and play rivals' recorded holes on every one of them.",
        "Let's Play",
        HouseAdAppActions.PlayAction));

    public static readonly Template<HalvexAdDisplayer> Clubhouse = new("House Ad Clubhouse", displayer => Screen(
        displayer,
        Picture("art/title/postcard", 380, 240),
        "Play better together",
        "Join a clubhouse to chat, share perks and climb the team events.",
        "Find a Clubhouse",
        HouseAdAppActions.OpenClubhousesAction));

    /// <summary>A card shown in place, as wide as its place, on the free rewards wall; its button opens the full-screen house ad.</summary>
    public static readonly Template<HalvexAdDisplayer> WallBanner = new("House Ad Wall Banner", displayer => Panel(
            Theme.Card,
            Row(Space.M,
                Picture("art/title/postcard", 96, 60),
                Column(0,
                    Label(Theme.Tag with { Color = Palette.Muted }, "FROM THE MAKERS").Align(Anchor.Left),
                    Label(Theme.Strong, "Six courses, one rival a hole").Align(Anchor.Left)).Flex(),
                Button(Theme.Action, "See").Named("House Ad Banner Button").Width(84)
                    .OnClick(() => displayer.PerformCustomAction("ShowInterstitial:" + InterstitialPoint))))
        .Padding(12, 8)
        .Stretch()
        .Attach(displayer)
        .PopsIn("Show")
        .Named("House Ad Banner"));

    /// <summary>
    /// Joined to its prefix this gives "ShowInterstitial:Test Interstitial", the action that the
    /// banner's button performs. AdWallHouseAd writes the same prefix itself, so a change to the
    /// action's form must be made in both.
    /// </summary>
    private const string InterstitialPoint = "Test Interstitial";

    /// <summary>
    /// The scrim fills the canvas and catches the pointer, so taps beside the dialog do not reach
    /// what lies below. The app actions and the back key handler are attached to the same root as
    /// the displayer.
    /// </summary>
    private static Canvas Screen(HalvexAdDisplayer displayer, ISceneNode art, string title, string message, string action, string appAction) =>
        RootCanvas(
            SortOrders.HouseAds,
            Scrim().Stretch().CatchesPointer(),
            Panel(
                Theme.Dialog,
                Column(
                    Space.M,
                    Label(Theme.Tag with { Color = Palette.Muted }, "FROM THE MAKERS OF VODI QUALLOP").Align(Anchor.Center),
                    Group(Glow(Palette.Action.WithAlpha(0.45f), 420), art.At(Anchor.Center)).Height(380),
                    Label(Theme.Title, title).Wrapped().Align(Anchor.Center),
                    Label(Theme.Body, message).Wrapped().Align(Anchor.Center),
                    Button(Theme.Go, action).Named("House Ad Action Button").OnClick(() =>
                    {
                        // The action is performed while the ad is still open, and the ad closes
                        // afterwards; "No Thanks" closes it without performing anything.
                        displayer.PerformCustomAction(appAction);
                        displayer.Close();
                    }),
                    Button(Theme.Quiet, "No Thanks").Named("House Ad Close Button").OnClick(displayer.Close)))
                .Padding(24)
                .Width(476)
                .At(Anchor.Center)
                .PopsIn("Show"))
        .Attach(displayer)
        .Attach(new HouseAdAppActions())
        .Attach(new HouseAdBackKey())
        .Named("House Ad");
}
