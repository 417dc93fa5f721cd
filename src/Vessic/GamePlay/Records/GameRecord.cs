using Analytics;
using GameUI;
using Menu;
using Network;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>
/// The local player's strokes and clocks on the hole being played. Until <see cref="Start"/> it listens to nothing, so a
/// simulated golfer can drive one by hand.
/// </summary>
public partial class GameRecord(
    TransitionControl transitionControl,
    ShotClockTimeCalculator shotClockTimeCalculator,
    GroundsKeeperControl groundsKeeper,
    VodiControlControl vodiControl,
    Func<AsyncGame> createAsyncGame,
    INameReplacer nameReplacer)
{
    private const double StillAiming = -1;

    private readonly List<Stroke> strokes = new(10);

    // Readings of a clock that counts from the machine's start, and soon outgrows a float's precision.
    private double startTime;
    private double? endTime;
    private double strokeAimingStart;
    private double strokeAimingEnd;
    private float loadedCourseTime;

    /// <summary>False when the strokes were made up.</summary>
    public bool GameIsValid { get; set; } = true;

    public bool ShotDidTimeOut { get; set; }

    public bool WasStuckOutOfBounds { get; set; }

    public bool WasForfeit { get; set; }

    /// <summary>Penalties for running out of time.</summary>
    public float AddedStrokes { get; private set; }

    /// <summary>Seconds that the current stroke had been aimed for before the game was resumed.</summary>
    public float LoadedStrokeTime { get; set; }

    public int StrokeCount => strokes.Count;

    public float Score => StrokeCount + AddedStrokes;

    public bool DidEnd => endTime != null;

    public float CourseTime => (float)((endTime ?? Now) - startTime) + loadedCourseTime;

    public virtual float StrokeAimTime =>
        LoadedStrokeTime + (float)((strokeAimingEnd < 0 ? Now : strokeAimingEnd) - strokeAimingStart);

    public float TotalAimTime => Total(static stroke => stroke.StrokeTime);

    public float TotalTravelTime => Total(static stroke => stroke.TravelTime);

    public float TotalAimAndTravelTime => TotalAimTime + TotalTravelTime;

    public int TotalAimAndTravelTimeMS => (int)(TotalAimAndTravelTime * 1000f);

    /// <summary>In seconds.</summary>
    protected virtual double Now => Clock.MonotonicMilliseconds * 0.001;

    public void Start()
    {
        VodiEvents events = vodiControl.Behaviour!.VodiEvents;
        events.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, DelegatePriority.Medium);
        events.RegisterForEvent(VodiEvents.Event.TimeOver, OnAimingTimeOver, DelegatePriority.Medium);

        // The clock must have stopped before the referee judges.
        events.RegisterForEvent(VodiEvents.Event.HoleMade, OnHoleMade, DelegatePriority.High);
        events.RegisterForEvent(VodiEvents.Event.ForfeitHole, OnHoleForfeit, DelegatePriority.High);

        foreach (VodiStates.State state in (VodiStates.State[])[VodiStates.State.TeeOff, VodiStates.State.Aiming])
        {
            vodiControl.Behaviour.VodiStates.RegisterForStateStart(state, OnStartAiming, DelegatePriority.Medium);
            vodiControl.Behaviour.VodiStates.RegisterForStateEnd(state, OnEndAiming, DelegatePriority.Medium);
        }

        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, Clear, DelegatePriority.Medium);
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, Clear, DelegatePriority.Medium);
    }

    public void OnDestroy()
    {
        transitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, Clear);
        transitionControl.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, Clear);
    }

    public void Clear()
    {
        strokes.Clear();
        startTime = strokeAimingStart = strokeAimingEnd = Now;
        endTime = null;
        AddedStrokes = loadedCourseTime = LoadedStrokeTime = 0f;
        GameIsValid = true;
        ShotDidTimeOut = WasStuckOutOfBounds = WasForfeit = false;
    }

    /// <summary>An empty stroke for an index that has none.</summary>
    public Stroke GetStroke(int index) => index >= 0 && index < strokes.Count ? strokes[index] : default;

    public BallFlight? GetStrokeBallFlight(int index) => GetStroke(index).Flight;

    public Stroke[] GetStrokes() => [.. strokes];

    public void RecordStroke(
        GameContext context, SaveGame saveGame, BallFlight flight, ShotFeedback.Rating shotRating, ClubItem club, int clubSlot,
        int clubLevel, int[]? collectables, StrokeDebugInfo? debugInfo, bool recordStatistics)
    {
        strokes.Add(new Stroke
        {
            Flight = flight,
            Time = CourseTime,
            StrokeTime = StrokeAimTime,
            TravelTime = flight.TotalTravelTime,
            AirTime = flight.AirTime,
            Club = club,
            ClubLevel = clubLevel,
            ClubSlot = clubSlot,
            Score = Score + 1,
            ShotRating = shotRating,
            Collectables = collectables,
            DebugInfo = debugInfo,
        });
        LoadedStrokeTime = 0f;
        if (recordStatistics)
        {
            ReportLastStroke(context, saveGame);
        }
    }

    public void OnStartingHole(GameContext context)
    {
        Clear();
        if (context.HasPartialGame && context.GameProgress.PartialGame is { } resumed)
        {
            LoadedStrokeTime = resumed.StrokeTime;
            loadedCourseTime = resumed.CourseTime;
            strokes.AddRange(resumed.Strokes);

            // Leaving must not undo the shot clock: its penalty and its mark on the game both come back.
            AddedStrokes = resumed.AddedStrokes;
            ShotDidTimeOut = resumed.ShotDidTimeOut;
        }
    }

    public void OnStartAiming()
    {
        strokeAimingStart = Now;
        strokeAimingEnd = StillAiming;
    }

    public void OnEndAiming() => strokeAimingEnd = strokeAimingEnd < 0 ? Now : strokeAimingEnd;

    /// <summary>
    /// The penalty grows with the time spent, which goes on while the game is away; but however long that was, the score
    /// stays one that a recorded game may hold, or the upload would be refused.
    /// </summary>
    public void OnAimingTimeOver()
    {
        float penalty = Maths.Round(StrokeAimTime / shotClockTimeCalculator.ShotClockTime);
        AddedStrokes = Maths.Max(AddedStrokes, Maths.Min(AddedStrokes + penalty, RecordingInspector.MaxStrokes - StrokeCount));
        ShotDidTimeOut = true;
        strokeAimingEnd = Now;
    }

    public void OnHoleMade() => endTime = Now;

    private void OnHoleForfeit()
    {
        endTime = Now;
        WasForfeit = true;
    }

    private void ReportLastStroke(GameContext context, SaveGame saveGame)
    {
        Stroke stroke = strokes[^1];
        VodiSwingUI meter = context.GameManagement.VodiSwingUI;
        saveGame.Statistics.RecordStroke(stroke.Flight!);
        AnalyticsEvents.GameplayTracking.MadeStroke(
            context, StrokeCount - 1, stroke, meter.LastBallNormalizedDistanceToBottom,
            meter.CalculateInputRelativeToOnTargetArea().ToString(), meter.SpinText, meter.GetDisplayedArrowPosition(-1));
        if (context.HasVersusGames)
        {
            saveGame.TutorialSaveManager.RecordFirstVsGameEvent("FirstVsGameStrokeMade");
        }
    }

    private float Total(Func<Stroke, float> timeOf)
    {
        float total = 0f;
        foreach (Stroke stroke in strokes)
        {
            total += timeOf(stroke);
        }

        return total;
    }
}
