/*
 * Holds the state and services that the other golfing controls work on, and decides when they may
 * be shown. OnPush stores the active game context and, if there is a hole, adds the groups of
 * controls in the order they appear on the screen. OnShow fetches the context again, because the
 * hole may have ended since, and pops the screen if it has. The behaviour is not stored: Hole asks
 * for it at each use, so callbacks must cope with null even after OnPush has succeeded.
 */
using GamePlay;
using GameUI;
using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// The hub for golf on a hole: the tuning and diagnostic pages, moving the ball, finishing the hole with made-up strokes, the
/// automatic hole-in-one, and the timings, camera and line switches. Outside a hole it says so and offers nothing.
/// </summary>
public partial class GolfingScreen : DesignConsoleScreen
{
    public const string NotInHole = "Not In Hole";

    /// <summary>The strokes that "Complete Hole" records, shared by every golfing screen of the run.</summary>
    private static float fakeStrokeCount = 1;

    /// <summary>
    /// May be null; the screen then stays open when its hole has gone, since OnShow has nothing to
    /// pop it from.
    /// </summary>
    private readonly DesignConsoleDisplayer? displayer;
    private readonly SaveGame saveGame;
    /// <summary>
    /// Set only by OnPush and OnShow, so between those calls it can be older than what Hole
    /// returns.
    /// </summary>
    private GameContext? gameContext;
    /// <summary>
    /// The value that the next terrain click gives to SetActive; it starts false, so the first
    /// click hides the terrain.
    /// </summary>
    private bool turnTerrainObjectsOn;

    public GolfingScreen(DesignConsoleDisplayer? displayer, SaveGame saveGame)
    {
        this.displayer = displayer;
        this.saveGame = saveGame;
    }

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    [InjectedProperty]
    public GameReferee GameReferee { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    private VodiControlBehaviour? Hole => VodiControl.Behaviour.OrNull();

    public override void OnPush()
    {
        base.OnPush();
        gameContext = TransitionControl.GetActiveSceneGameContext();
        // Both are needed: the context gives the player, flag and camera, and the behaviour gives
        // the ball's state and resets.
        if (gameContext is null || Hole is null)
        {
            AddText(NotInHole);
            return;
        }

        AddPages();
        AddResets();
        AddFinishes();
        AddCameraAndLines();
        AddTimings();
        AddPrediction();
        AddOverlays();
    }

    public override void OnShow()
    {
        base.OnShow();
        gameContext = TransitionControl.GetActiveSceneGameContext();
        // The context was refreshed just above, so controls kept from OnPush act on the present
        // scene and not on the one they were built in.
        if ((gameContext is null || Hole is null) && displayer is not null)
        {
            displayer.PopScreen();
        }
    }

    /// <summary>
    /// Takes a factory, not a screen, so each click pushes a newly made screen that starts from its
    /// own initial state.
    /// </summary>
    private static ClickWithParameters Push(Func<IDesignConsoleScreen> screen) => click => click.Displayer.PushScreen(screen());

    private void AddPages()
    {
        AddSpace();
        AddButton(HideTitle, _ => ToggleUI());
        AddSpace();
        AddButton("Last Shot Info", Push(() => new LastShotScreen()));
        AddButton("Pick Club", Push(() => new PickClubScreen()));
        AddSpace();
        AddButton("Club Stats", Push(() => new ClubStatsScreen()));
        AddButton("Club Ability", Push(() => new ClubAbilityScreen()));
        AddButton("Vodi Ball", Push(() => new VodiBallScreen()));
        AddSpace();
        AddButton("Swing Mechanic", Push(() => new SwingMechanicScreen()));
        AddSpace();
    }

    /// <summary>
    /// Worked out from the hider at each call, so the title follows a change made elsewhere; a
    /// missing hider is reported in the title, and ToggleUI then does nothing.
    /// </summary>
    private static string HideTitle() => UIHider.Instance switch
    {
        null => "UI Hiding Setup Incorrectly",
        { IsShowing: true } => "Hide All UI",
        _ => "Show UI",
    };

    private static void ToggleUI()
    {
        if (UIHider.Instance is not { } hider)
        {
            return;
        }

        if (hider.IsShowing)
        {
            hider.HideAll();
        }
        else
        {
            hider.ShowAll();
        }
    }
}
