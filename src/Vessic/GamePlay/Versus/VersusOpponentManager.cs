/*
 * Holds the hole's opponents and the stroke index they share, and lets the rest of the game ask
 * about them through static members. These go through Instance, and the queries answer null, zero
 * or false without a manager. HoleLoaded sets the context and the stroke index, StartingHole
 * creates the opponents, and unloading or resetting the hole drops them. Opponents who take turns
 * go into the opponents list, which the turn handlers use; a crowd goes to CrowdPlayControl
 * instead and leaves the list empty.
 */
using Audio;
using Menu;
using Network;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace GamePlay;

/// <summary>Creates the hole's recorded opponents and answers questions about them. With no manager, there are no opponents.</summary>
public sealed partial class VersusOpponentManager : Component, IInjectOnLoad, IInjectionCallback
{
    /// <summary>An opponent's club is shown this many seconds before its swing.</summary>
    public const float ChosenClubTime = 1f;

    /// <summary>
    /// FindIndex also answers -1 when it finds nothing, and the replay compares its result with
    /// this, so the two must agree.
    /// </summary>
    private const int Nobody = -1;

    public Template<VersusOpponent> OpponentPrefab = null!;
    public GolferSoundPlayer SoundPlayer = null!;

    // Seconds for which opponents seem to aim.
    public float MinCrowdSwingDelay;
    public float MaxCrowdSwingDelay;
    public float MinSwingDelay;
    public float MaxSwingDelay;

    /// <summary>Shapes random waits on the tee and on the green.</summary>
    public Curve WeightTowardsMin = Curve.Linear();

    private readonly List<VersusOpponent> opponents = [];
    private CrowdPlayControl? crowdPlayControl;
    private int strokeIndex;
    private int _leader = Nobody;
    private int _currentReplayer = Nobody;

    public static VersusOpponentManager? Instance { get => field.OrNull(); private set; }

    public static bool HasVersusGames => Instance?.CurrentGameContext?.HasVersusGames == true;

    /// <summary>The opponents pretend to be playing live, so they cannot be hurried and the shot clock runs.</summary>
    public static bool FauxRealTime => Instance?.CurrentGameContext is { HasVersusGames: true, GameType: GameType.Versus };

    public static bool HasStrokesLeft => CheckIfAnyStrokesLeft();

    public static int StrokeIndex => Instance?.strokeIndex ?? 0;

    /// <summary>
    /// Counted from the recorded games and not from the list, so a crowd is included.
    /// </summary>
    public static int OpponentCount => Instance?.CurrentGameContext?.Versus?.OpponentGames.Length ?? 0;

    /// <summary>The opponent whose timing and ball decide when the turn ends.</summary>
    public static IOpponentGolfer? Leader => GetOpponent(Instance?._leader ?? Nobody);

    public static IOpponentGolfer? CurrentReplayer => GetOpponent(Instance?._currentReplayer ?? Nobody);

    /// <summary>
    /// A wait of 3 seconds turns this true after 2. Without a manager the comparison is with null
    /// and gives false; NotWaiting is below the limit and gives true.
    /// </summary>
    public static bool HasChosenClub => Instance?.currentSwingDelay < ChosenClubTime;

    [InjectedProperty]
    public VersusOpponentManagerControl VersusOpponentManagerControl { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public GameContext? CurrentGameContext { get; private set; }

    /// <summary>Those who take turns with the player. A crowd keeps its own time and is not among them.</summary>
    public IReadOnlyList<IOpponentGolfer> Opponents => opponents;

    private VodiControlBehaviour Control => VodiControl.Behaviour!;

    public static IOpponentGolfer? GetOpponent(int index) =>
        Instance is { } manager && index >= 0 && index < manager.opponents.Count ? manager.opponents[index] : null;

    public static bool CheckIfAnyStrokesLeft()
    {
        // GetOpponent gives null past the end of the list, which ends the loop.
        for (int i = 0; GetOpponent(i) is { } opponent; i++)
        {
            if (opponent.HasStrokesLeft(StrokeIndex))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The index rises only when a stroke is over, so it is above 0 once the tee-off has been
    /// played, or when a resumed hole starts beyond it.
    /// </summary>
    public static bool CheckIfDoneTeeOff() => Instance is { opponents.Count: > 0, strokeIndex: > 0 };

    /// <summary>
    /// skipLast leaves out that many opponents from the end of the list. The first of equal scores
    /// wins, and an empty selection gives null.
    /// </summary>
    public static IOpponentGolfer? GetLowestScore(int skipLast = 0) =>
        Instance?.opponents.SkipLast(skipLast).MinBy(opponent => opponent.Score);

    public static IOpponentGolfer? GetFastest() => Instance?.crowdPlayControl?.GetFastest();

    /// <summary>
    /// Without a race the default tuple gives null, 0 and 0. In a race the index must be that of a
    /// racer, since it goes straight into the array.
    /// </summary>
    public static void GetOpponentAndTime(int index, out IOpponentGolfer? opponent, out float seconds, out int remainingStrokes) =>
        (opponent, seconds, remainingStrokes) = Instance?.crowdPlayControl?.GetOpponentAndTime(index) ?? default;

    public static void ResetToStart(GameContext context)
    {
        if (context.GameProgress.PartialGame is not { } resumed)
        {
            ResetToTee(context);
            return;
        }

        Instance?.opponents.ForEach(opponent => opponent.ResetToStart(context));
        Instance?.strokeIndex = resumed.OpponentStrokeIndex;
    }

    public static void ResetToTee(GameContext context)
    {
        Instance?.opponents.ForEach(opponent => opponent.ResetToTee(context));
        Instance?.strokeIndex = 0;
    }

    /// <summary>They belong to the active scene, and so go with the hole.</summary>
    public static List<VersusOpponent> CreateOpponents(GameContext context, AsyncGame[] games)
    {
        if (Instance is not { } manager)
        {
            return [];
        }

        Transform parent = new SceneObject("VersusOpponents").Transform;
        List<VersusOpponent> created = new(games.Length);
        foreach (AsyncGame game in games)
        {
            // Aligned before Initialize, which takes over the strokes and reads the first ball
            // from them.
            game.AlignWithTee(context);
            VersusOpponent opponent = manager.DI.Instantiate(manager.OpponentPrefab, parent);
            opponent.SceneObject.SetActive(false);
            opponent.Initialize(game);
            // The count is taken before the add, so the marker's index equals the opponent's place
            // in the list: 0 for the first.
            opponent.ShowMarker(created.Count, canBeActive: true);
            created.Add(opponent);
        }

        return created;
    }

    public void PostInject(Action<object> inject) => VersusOpponentManagerControl.RegisterBehaviour(this);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        // OnCreate lets the newest manager win, so one that has been replaced must not listen as
        // well.
        if (Instance != this)
        {
            return;
        }

        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillUnload, DelegatePriority.Medium);

        // The manager outlives its holes, so it listens once, and without opponents its handlers find nothing to do.
        Control.VodiEvents.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, DelegatePriority.Medium);
        // The lambda reads the field at each call, so it picks up a race created later and does
        // nothing once the field is null.
        Control.VodiStates.RunBeforeAllStates(context => crowdPlayControl?.StateUpdate(context), DelegatePriority.Medium);
        ListenToTurns();
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillUnload);
        VersusOpponentManagerControl?.ClearBehaviour(this);
        // A manager that has been replaced must not clear its successor.
        Instance = Instance == this ? null : Instance;
    }

    private void OnHoleLoaded(GameContext context)
    {
        CurrentGameContext = context;
        // A resumed hole goes on at its saved stroke, while a wait or delay left from the last
        // hole is dropped below.
        strokeIndex = context.GameProgress.PartialGame?.OpponentStrokeIndex ?? 0;
        currentSwingDelay = NotWaiting;
        delay = default;
        foreach (var (index, game) in (context.Versus?.OpponentGames ?? []).Index())
        {
            EngineLog.Info($"Opponent {index}: {game.GameId}");
        }
    }

    private void OnStartingHole(GameContext context)
    {
        if (!context.HasVersusGames)
        {
            return;
        }

        List<VersusOpponent> created = CreateOpponents(context, context.Versus.OpponentGames);
        if (context.GameType == GameType.CrowdPlay)
        {
            crowdPlayControl = new CrowdPlayControl(created, MinCrowdSwingDelay, MaxCrowdSwingDelay, WeightTowardsMin, Control);
        }
        else
        {
            opponents.AddRange(created);
            // The tee-off state picks no leader itself, so the first opponent leads and, in a
            // replay, plays first.
            _leader = _currentReplayer = 0;
        }
    }

    private void OnHoleWillUnload()
    {
        // With the list empty and both indexes at Nobody, Leader and CurrentReplayer are null
        // until opponents are created again.
        opponents.Clear();
        crowdPlayControl = null;
        _leader = _currentReplayer = Nobody;
    }
}
