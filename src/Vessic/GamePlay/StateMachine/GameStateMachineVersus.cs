/*
 * Keeps the steps of the hole in one list, with an index to the running one. Update asks that step
 * whether it is done; if so, GoTo ends it and starts its neighbour in the list, unless Update
 * names another target. The two menus are entered by jumps and left through ClosePauseMenu and
 * CloseForfeitMenu, which the menu steps call back. CurrentStroke goes up by one a round, and the
 * opponent's steps read it through a delegate.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Messages;
using UserData;

namespace GamePlay;

/// <summary>
/// One versus hole as a fixed list of steps, the opponent first. It stands apart from <see cref="VodiControlBehaviour"/>,
/// which runs the live game; whoever owns one must set its steps' hooks.
/// </summary>
public class GameStateMachineVersus : IGameStateMachine
{
    private const float ShotInfoWait = 8f;

    private readonly List<IGameState> gameStates;
    private readonly GameStatePreAimOpponent opponentPreAim = new();
    private readonly GameStatePreAimPlayer playerPreAim = new();
    private readonly GameStateForfeit forfeit = new();
    private readonly GameStateHoleMade holeMade = new();
    private readonly GameStateShotInfoOpponent opponentShotInfo;
    private readonly GameStateShotInfoPlayer playerShotInfo;
    private readonly GameStateMenuForfeit forfeitMenu;
    private readonly GameStateMenuPause pauseMenu;
    private readonly GameStateEnd end;
    private int currentIndex;
    /// <summary>
    /// Stays -1 until OpenPauseMenu runs, so ClosePauseMenu(false) needs that call first.
    /// </summary>
    private int returnFromMenuIndex = -1;
    private bool askedForfeit;

    public GameStateMachineVersus(
        TransitionControl transitionControl, Func<GameContext> getGameContext, IVodiInput vodiInput, VessicSaveManager saveManager,
        Func<IEnumerable<IGolfer>> getGolfers, Func<IVodiPlayer> getVodiPlayer, Func<IGolfer> getOpponent, VideDizora videDizora,
        MessageQueueManager messageQueueManager, PrefabAtlas templateAtlas, Func<Button> getEndingClickedEvent)
    {
        // Order matters, since a finished step hands over to its neighbour by default. The player
        // must exist by now, because the player's shot info subscribes to the ball as it is built.
        gameStates =
        [
            new GameStateInactiveLoading(transitionControl),
            new GameStateStart(saveManager, getGolfers),
            opponentPreAim,
            new GameStateAimingOpponent(),
            new GameStateSwingOpponent(() => CurrentStroke),
            new GameStateBallFlyingOpponent(getOpponent),
            opponentShotInfo = new(ShotInfoWait, getOpponent, () => CurrentStroke),
            playerPreAim,
            new GameStateAimingPlayer(),
            new GameStateLatencyCatchUp(),
            new GameStateSwingPlayer(),
            new GameStateBallFlyingPlayer(getVodiPlayer),
            playerShotInfo = new(ShotInfoWait, getVodiPlayer),
            forfeitMenu = new(videDizora, messageQueueManager, templateAtlas, this, getOpponent),
            pauseMenu = new(videDizora, messageQueueManager, templateAtlas, this),
            forfeit,
            holeMade,
            end = new(getEndingClickedEvent),
            new GameStateInactiveGameComplete(getGameContext),
        ];
        foreach (GameStateBase state in FetchStates<GameStateBase>())
        {
            state.GetGameContext = getGameContext;
            state.VodiInput = vodiInput;
        }

        // This starts the loading step, which uses no hooks, so the owner can still set those of
        // the other steps after construction.
        CurrentState.Start();
    }

    public GameType GameType => GameType.Versus;

    public IGameState CurrentState => gameStates[currentIndex];

    public GameStateEnum CurrentStateType => CurrentState.StateType;

    public int CurrentStroke { get; set; }

    public IEnumerable<IGameState> FetchStates(GameStateEnum state) => gameStates.Where(each => each.StateType == state);

    public IEnumerable<T> FetchStates<T>() where T : IGameState => gameStates.OfType<T>();

    public void Update(float deltaTime)
    {
        if (CurrentState.Update(deltaTime))
        {
            // The target is worked out before GoTo ends the current step, so FinishRound runs
            // before a foul is taken back. The last step never finishes, which keeps the index
            // plus one inside the list.
            GoTo(CurrentState switch
            {
                GameStateShotInfoPlayer => FinishRound(),
                GameStateForfeit or GameStateHoleMade => end,
                _ => gameStates[currentIndex + 1],
            });
        }
    }

    public void OpenPauseMenu()
    {
        returnFromMenuIndex = currentIndex;
        GoTo(pauseMenu);
    }

    /// <summary>The step that was interrupted starts again.</summary>
    public void ClosePauseMenu(bool didForfeit) => GoTo(didForfeit ? forfeit : gameStates[returnFromMenuIndex]);

    public void CloseForfeitMenu(bool didForfeit) => GoTo(didForfeit ? forfeit : playerPreAim);

    private IGameState FinishRound()
    {
        // Counted up before the opponent is asked, so opponentShotInfo.IsInHole answers for the
        // coming round.
        CurrentStroke++;
        if (playerShotInfo.IsInHole)
        {
            return holeMade;
        }

        if (!opponentShotInfo.IsInHole)
        {
            return opponentPreAim;
        }

        // The opponent has holed out and the player has not. The first time the menu asks; later
        // rounds skip it and go straight to the player's turn.
        IGameState next = askedForfeit ? playerPreAim : forfeitMenu;
        askedForfeit = true;
        return next;
    }

    private void GoTo(IGameState next)
    {
        // The index moves between End and Start, so a call made from inside Start already sees the
        // new step as current.
        CurrentState.End();
        currentIndex = gameStates.IndexOf(next);
        next.Start();
    }
}
