/*
 * Fills the main screen with its rows, in the order of the calls below. OnPush runs AddRows once
 * per screen, and forRecovery decides there which rows exist. Plain rows go through AddScreen or
 * AddButton, and rows for a normal session go through AddNormalScreen or AddNormal, which add
 * nothing in recovery. Each row receives a factory rather than a finished screen, and Tint colors
 * the button at the end.
 */
using Menu;
using Trellon.DesignConsole;
using Trellon.Startup;
using UserData;

namespace DesignConsole;

public partial class AppMainScreen
{
    private static readonly Color Magenta = new(1, 0, 1);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Violet = new(0.3f, 0, 1);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Orange = new(1, 0.6f, 0);
    private static readonly Color Scarlet = new(1, 0.15f, 0.1f);
    private static readonly Color Ember = Color.Hex("#E85931");

    /// <summary>The rows after the framework's; the recovery variant leaves out those marked normal and ends at "Profile Header".</summary>
    private void AddRows()
    {
        // The text is fetched once, while the rows are built, and is not read again when the
        // screen reappears.
        AddText("Environment", TestEnvironment.FetchEnvironmentString());
        AddScreen("Send Support Ticket", () => new SupportTicketScreen(saveGame), Magenta);
        AddButton("Quickstart", Quickstart);
        AddNormalScreen("Game Data Recovery", () => new AppDataRecoveryScreen());
        // The lambdas read the saveGame field when they run, not when the row is added, so a save
        // picked up later by FollowCurrentSave reaches the screens opened after it.
        AddScreen("Save Game", () => new SaveGameScreen(saveGame, forRecovery));
        // This screen needs the displayer from the click, so it cannot use the parameterless
        // factory of AddNormalScreen. It also takes the live save directly instead of the saveGame
        // field.
        AddNormal("Golfing", click => click.Displayer.PushScreen(new GolfingScreen(click.Displayer, SaveInstanceController.SaveGame)), Green);
        AddNormalScreen("Multiplayer", () => new MultiplayerScreen());
        AddScreen("Inventory", () => new InventoryScreen(saveGame, forRecovery));
        AddScreen("Player Data", () => new PlayerDataScreen(saveGame, forRecovery));
        AddScreen("Quests", () => new QuestScreen(saveGame), Violet);
        AddNormalScreen("Scene Picker", () => new ScenePickerScreen(saveGame));
        AddNormalScreen("Tutorials", () => new TutorialScreen(saveGame), Blue);
        AddLogging();
        AddNormalScreen("Tournaments", () => new TournamentsScreen(saveGame), Orange);
        AddNormalScreen("Duels", () => new DuelsScreen(saveGame), Scarlet);
        AddNormalScreen("Ads", () => new AdsScreen());
        AddNormalScreen("Firebase", () => new DesignConsoleFirebaseScreen(), Ember);
        AddScreen("Clubhouses", () => new ClubhouseScreen(saveGame));
        AddScreen("Game Board Challenges", () => new GameBoardScreen(saveGame, forRecovery));
        AddScreen("Home Screen Challenges", () => new HomeTilesScreen());
        AddNormalScreen("Game Effects", () => new GameEffectsScreen());
        AddNormalScreen("Audio", () => new AudioScreen());
        AddScreen("Home Prompts", () => new HomePromptsScreen());
        AddScreen("Leaderboards", () => new LeaderboardScreen());
        AddScreen("Profile Header", () => new ProfileHeaderScreen());
        if (!forRecovery)
        {
            AddToolRows();
        }
    }

    /// <summary>
    /// These rows use the plain AddScreen because the caller has already ruled out recovery; a call
    /// from elsewhere would need the same check.
    /// </summary>
    private void AddToolRows()
    {
        AddScreen("Browse Hierarchy", () => new DesignConsoleBrowseRootGameObjects());
        AddScreen("Zoro Duvere", () => new VideDizoraScreen());
        AddButton("Change Screenshot Mode", ScreenFreeze.ChangeScreenshotMode);
        AddScreen("Replay Sharing", () => new ReplaySharingScreen(saveGame));
        AddEvents();
        AddFiles();
        AddDeviceAndServiceScreens();
    }

    private void AddScreen(string title, Func<IDesignConsoleScreen> screen, Color? color = null) =>
        Tint(AddButton(title, Push(screen)), color);

    private void AddNormalScreen(string title, Func<IDesignConsoleScreen> screen, Color? color = null) => AddNormal(title, Push(screen), color);

    /// <summary>
    /// The one place where normal rows are dropped: with forRecovery set, no control is created at
    /// all, so nothing is left to hide or tint.
    /// </summary>
    private void AddNormal(string title, ClickWithParameters click, Color? color = null)
    {
        if (!forRecovery)
        {
            Tint(AddButton(title, click), color);
        }
    }

    /// <summary>
    /// A null color assigns the control its own current background, which keeps the default look.
    /// </summary>
    private static void Tint(DesignConsoleControl control, Color? color) => control.BackgroundColor = color ?? control.BackgroundColor;
}
