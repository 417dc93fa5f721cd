using Analytics;
using DesignConsole;
using GameUI;
using Menu;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Util;
using UserData;
using static GamePlay.VodiStates.State;

namespace GamePlay;

/// <summary>
/// Runs the hole's states and fires its events; the golf itself is done by those who listen. Play moves on by requests:
/// the last one of a frame wins, and at most one change is made each frame. It outlives a hole when another follows.
/// </summary>
public sealed partial class VodiControlBehaviour : Component, IInjectOnLoad, IInjectionCallback
{
    /// <summary>Seconds after a hit before a tap may skip the flight.</summary>
    public float BallFlySkipDelay = 0.3f;

    /// <summary>Seconds for which a ball is watched after it has stopped or dropped.</summary>
    public float BallEndOfPathDelay = 0.5f;

    public bool AlwaysResetToTee;
    public bool AlwaysResetToLastStroke;

    private static readonly string[] StateNames = Enum.GetNames<VodiStates.State>();
    private static readonly string?[,] StateChangeLines = new string?[StateNames.Length, StateNames.Length];

    private VodiStates.State _state;
    private VodiStates.State _oldState;
    private VodiStates.State _pendingState;
    private GameContext currentGameContext = null!;

    /// <summary>When the ball was last hit.</summary>
    private float currentBallFlySkipDelay = -1f;

    private bool waitForRelease = true;

    public static VodiControlBehaviour? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public NotificationCenter NotificationCenter { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GameReferee GameReferee { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControlControl { get; set; } = null!;

    public VodiStates VodiStates { get; } = new();

    public VodiEvents VodiEvents { get; } = new();

    /// <summary>Null until a hole has loaded.</summary>
    public GameContext? CurrentGameContext => currentGameContext;

    /// <summary>Setting it is only a request.</summary>
    public VodiStates.State State
    {
        get => _state;
        set => _pendingState = value;
    }

    public bool IsPlayerTurn =>
        _state is TeeOff or Aiming or PowerUp or Swing or BallFlying or HoleMade or ClubPicking or VodiStates.State.ShotInfo or PreAim;

    /// <summary>A hole is being played: from its load until it is left, whether or not it has ended.</summary>
    public bool IsOnHole => _state != Inactive || _pendingState != Inactive;

    /// <summary>The player is choosing a club and aiming, before the pull.</summary>
    public bool IsPlayerAiming => _state is TeeOff or Aiming;

    public bool IsOpponentTurn => _state is (>= OpponentTeeOff and <= OpponentShotInfo) or OpponentPreAim;

    private IVodiPlayer Player => currentGameContext.GameManagement.VodiPlayer;

    public void PostInject(Action<object> inject) => VodiControlControl.RegisterBehaviour(this);

    public void OnHoleLoaded(GameContext context)
    {
        currentGameContext = context;
        continuingLostGame = false;
        State = Start;
        VodiEvents.ExecuteStartingHole(context);
        ReportGameStart(context, VessicSaveManager.CurrentSaveGame);
        ResetToStart();
    }

    public void OnHoleWillUnload() => LeaveHole(isReset: false);

    public void OnHoleWillReset() => LeaveHole(isReset: true);

    public void EndGame()
    {
        State = Inactive;
        CheckPendingStateChange();
        if (_oldState != End)
        {
            EngineLog.Info("Course Finished early, old state: " + _oldState);
        }

        Log.CrashlyticsSetCustomKey("course", "");
        Log.CrashlyticsSetCustomKey("hole", "");
    }

    public void ResetToStart() => Reset(() =>
    {
        Player.ResetToStart(currentGameContext);
        VersusOpponentManager.ResetToStart(currentGameContext);
    });

    public void ResetToTee()
    {
        EngineLog.Assert(VodiInput.Instance != null, "VodiInput.Instance is null!?");
        EngineLog.Assert(CurrentGameContext != null, "currentGameContext is null!?");
        EngineLog.Assert(CurrentGameContext?.GameManagement != null, "currentGameContext.GameManagement is null!?");
        EngineLog.Assert(
            CurrentGameContext?.GameManagement.VodiPlayer != null, "currentGameContext.GameManagement.VodiPlayer is null!?");
        Reset(() =>
        {
            Player.ResetToTee(currentGameContext);
            VersusOpponentManager.ResetToTee(currentGameContext);
        });
    }

    public void ResetToLastStroke() => Reset(() => Player.ResetToLastStroke(currentGameContext));

    /// <summary>Puts the player's ball at a point of the hole as if it had come to rest there, so that its lie and the clubs' values follow.</summary>
    public void ResetToPosition(Vec3 position) => Reset(() => Player.GetBallHandler().ResetToPosition(position, currentGameContext));

    internal static void ReportGameStart(GameContext context, SaveGame saveGame)
    {
        AnalyticsEvents.GameplayTracking.GameStarted(context);
        if (context.HasVersusGames)
        {
            saveGame.TutorialSaveManager.RecordFirstVsGameEvent("FirstVsGameStarted");
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        TransitionEvents events = TransitionControl.Events;
        events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, DropPartialGameOfOtherHole, DelegatePriority.High);
        events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Low);
        events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.High);
        events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillReset, DelegatePriority.High);
    }

    protected override void OnDestroy()
    {
        TransitionEvents? events = TransitionControl?.Events;
        events?.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, DropPartialGameOfOtherHole);
        events?.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
        events?.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload);
        events?.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillReset);
        VodiControlControl?.ClearBehaviour(this);

        // Its events hold every handler of the game it ran, and the static would keep them after the game has gone.
        Instance = Instance == this ? null : Instance;
    }

    protected override void OnUpdate()
    {
        if (!IsOnHole)
        {
            return;
        }

        if (waitForRelease)
        {
            waitForRelease = Input.TouchCount > 0;
            return;
        }

        RunCurrentState();
        CheckSkipBallFlying();
        if (_state == HoleMade)
        {
            State = End;
        }

        CheckPendingStateChange();
    }

    /// <summary>Each change's log line, made the first time that it happens: a shot goes through several.</summary>
    private static string StateChangeLine(VodiStates.State from, VodiStates.State to) =>
        StateChangeLines[(int)from, (int)to] ??= $"Change state: from: {from} to: {to}";

    private static void ConsumeInput() => VodiInput.Instance?.ConsumeInput();

    private static void DropPartialGameOfOtherHole(GameContext context)
    {
        if (context.GameProgress.PartialGame?.MatchesHole(context.CurrentHole) == false)
        {
            context.GameProgress.PartialGame = null;
        }
    }

    private void RunCurrentState()
    {
        if (MessageQueueManager.ActiveQueue is { ShowingMessage: true })
        {
            VodiStates.ExecuteDuringMessages(currentGameContext);
        }
        else
        {
            VodiStates.ExecuteStateDuring(_state, currentGameContext);
        }
    }

    private void CheckSkipBallFlying()
    {
        bool isFlying = _state is BallFlying or OpponentBallFlying && _pendingState == _state;
        if (!isFlying || currentGameContext.GameType == GameType.CrowdPlay || Time.Now - currentBallFlySkipDelay < BallFlySkipDelay)
        {
            return;
        }

        GeneralUI.TapToSkipBottomSetActive(true);
        if (VodiInput.Instance is { InputBegan: true })
        {
            ConsumeInput();
            VodiEvents.ExecuteSkipBallFlying(currentGameContext);
            LastShotScreen.SkippedBallFlight();
        }
    }

    private void CheckPendingStateChange()
    {
        if (_pendingState == _state)
        {
            return;
        }

        (_oldState, _state) = (_state, _pendingState);
        EngineLog.Info(StateChangeLine(_oldState, _state));
        Log.CrashlyticsSetCustomKey("gameState", StateNames[(int)_state]);
        VodiStates.ExecuteStateChange(_oldState, _state);
        VodiStates.ExecuteStateEnd(_oldState, currentGameContext);
        VodiStates.ExecuteStateStart(_state, currentGameContext);
        EngineLog.Info("State change complete");
    }

    private void Reset(Action placeBalls)
    {
        waitForRelease = true;
        ConsumeInput();
        placeBalls();
        VodiEvents.ExecuteBallStopped(currentGameContext);
    }

    private void LeaveHole(bool isReset)
    {
        if (!IsOnHole)
        {
            return;
        }

        GameReferee.ReportGameCompletedEvent(currentGameContext, isReset, wasForfeit: _state == Forfeit || _pendingState == Forfeit);
        EndGame();

        // Only the first hole of a sitting is resumed, even if the next is the same one again.
        currentGameContext.GameProgress.PartialGame = null;
    }
}
