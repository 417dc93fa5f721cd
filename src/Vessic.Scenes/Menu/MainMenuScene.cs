using DesignConsole;
using Menu;
using Ormel.Audio;
using Tutorials;
using static Menu.NavigationDotViewModel;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The main menu: five pages on a wheel, the dots and arrows beneath them, and the stats shade above.</summary>
public static class MainMenuScene
{
    public static readonly SceneDefinition Definition = new(TransitionControl.ControlSceneNames.MainMenu, () =>
    {
        Cameras.Blank("Menu Camera", depth: 0, isMain: true).SceneObject.Add<AudioListener>();
        SoundPlayers.Menu.Instantiate();
        ClubCards.Pool();
        Sheens.Manager();
        FlyingCoins.Manager();
        RewardCards.Instantiator();
        VersusScreens.Starter();
        FirstTimeAttract();
        var shade = new StatsPulldownController();
        var hud = StatsShade.Build(shade);
        new SceneObject("Event System").Add<EventSystemDisabler>();
        OverlayLayers.ForMenu(RootCanvas(0, Backdrop(), MenuWheel.Build(shade, Pages())).Named("Menu Pages"), hud);
    });

    /// <summary>Every few idle seconds of the first-time flow, a shake of what leads to the quest at hand.</summary>
    private static void FirstTimeAttract() => new SceneObject("First-Time Attract").Add(new FTUEAttractShakeController
    {
        AttractPeriod = 6,
        PlayGamesAttractStrength = 1.2f,
        UpgradeAttractStrength = 1,
        OpenPackAttractStrength = 1,
        NavigateAttractStrength = 1,
    });

    /// <summary>Which Pro Shop the wheel holds: the day's front ("daily") or the older fixed grid ("classic").</summary>
    private static bool ClassicStore => Settings.Get("Store.Layout") == "classic";

    /// <summary>From left to right. <see cref="MenuPages.AsPage"/> makes a page of any controller and its contents.</summary>
    private static MenuPageController[] Pages() =>
    [
        ClassicStore ? ClassicStorePage.Build() : StorePage.Build(),

        CollectionPage.Build(),
        HomePage.Build(),

        ClubhousePage.Build(),

        TournamentPage.Build(),
    ];
}
