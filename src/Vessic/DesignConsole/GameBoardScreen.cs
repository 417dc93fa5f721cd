using Menu;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// The solo game board: resets or completes tiles, unlocks them all, launches any tile's challenge, and starts a game over
/// every hole of every course under the board's rules. In recovery the screen opens a board of its own and shuts it again
/// when it goes.
/// </summary>
public partial class GameBoardScreen : DesignConsoleScreen
{
    public const string PlayEveryHoleGameID = "Play-Every-Hole-Game";

    private readonly SaveGame saveGame;
    private readonly bool forRecovery;
    private GameBoardController? gameBoardController;
    private GameBoardOverlay? ownOverlay;
    private bool _dismissBoardOnPop;

    public GameBoardScreen(SaveGame saveGame, bool forRecovery)
    {
        this.saveGame = saveGame;
        this.forRecovery = forRecovery;
        EnsureGameBoardController();
        if (forRecovery)
        {
            OpenOwnBoard();
        }

        AddButtons();
        if (!forRecovery)
        {
            AddTiles(KnownBoards());
        }
    }

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    /// <summary>The board's controller, which a board opened in recovery only makes once it starts.</summary>
    private GameBoardController? Controller
    {
        get
        {
            if (gameBoardController is null && ownOverlay.Exists())
            {
                gameBoardController = ownOverlay.BoardController.OrNull();
            }

            return gameBoardController.OrNull();
        }
    }

    /// <summary>Finds the live board when the screen holds none.</summary>
    public bool EnsureGameBoardController()
    {
        if (Controller is null && ownOverlay is null)
        {
            gameBoardController = SceneObject.FindComponent<GameBoardController>();
            _dismissBoardOnPop = false;
        }

        return Controller is not null;
    }

    public override void OnPop()
    {
        base.OnPop();
        if (_dismissBoardOnPop && Controller is { } controller)
        {
            controller.DismissOverlayController();
        }
    }

    private void OpenOwnBoard()
    {
        Controller?.DismissOverlayController();
        gameBoardController = null;
        _dismissBoardOnPop = true;
        if (HomePageController.Instance is not { } home
            || OverlayManager.Instance.OrNull() is not { } overlays
            || overlays.OverlayFromMenuTransform is not { } layer)
        {
            return;
        }

        ownOverlay = overlays.DI.Instantiate(home.GameBoardOverlayPrefab, layer);
        ownOverlay.Init(saveGame);
    }

    private void AddButtons()
    {
        AddButton("Reset Board", () => saveGame.SinglePlayerManager.ResetTileExploration());
        AddButton("Save Info", click => click.Displayer.PushScreen(new GameBoardSaveScreen(saveGame)));
        AddSpace();
        AddButton("Complete Selected Tile", () => WithController(controller => controller.CheatCompleteSelectedTile()));
        if (forRecovery)
        {
            return;
        }

        AddButton("Complete Tile w/ Reward", () => WithController(controller => controller.CompleteTileAndGiveRewards()));
        AddButton("Unlock All Tiles", () => WithController(controller => controller.CheatUnlockAllTiles()));
        AddSpace();
        AddButton("Play All Courses", PlayAllCourses);
    }

    private void WithController(Action<GameBoardController> action)
    {
        if (EnsureGameBoardController() && Controller is { } controller)
        {
            action(controller);
        }
    }
}
