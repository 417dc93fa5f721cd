/*
 * Plays one recorded game as a ball on the hole. Initialize must come first, as it takes the game
 * and builds the stroke list that the rest reads by index. A stroke then goes through StartAiming,
 * which simulates it into CurrentStroke, Swing, which releases the ball along that flight, and
 * FinishStroke, which moves the ball to the recorded end. The caller must pass the same index to
 * all three. The end of a path is reported to VersusOpponentManager.
 */
using Analytics;
using GameEffects;
using GameUI;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace GamePlay;

/// <summary>
/// A recorded player on the hole. Each stroke is simulated again from its inputs, and the ball is then put exactly where
/// the recording left it. A penalty in the recording is a stroke without a flight.
/// </summary>
public sealed class VersusOpponent : Component, IOpponentGolfer, IInjectOnLoad
{
    public BallHandler BallHandler = null!;

    private readonly List<Stroke> strokes = [];
    private readonly ClubEffects clubEffects = new();
    private AsyncGame asyncGame = null!;
    private GameIdentifier? _gameId;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    public BallFlight CurrentStroke { get; } = new();

    public ClubItem? LastStrokeClub { get; private set; }

    public float Score => asyncGame.Score;

    public PlayerInfoData PlayerInfo => asyncGame.PlayerInfo;

    public Avatar Avatar => VideDizora.Instance.PlayerAvatars.FromId(PlayerInfo.AvatarId);

    public new string Name => PlayerInfo.Name;

    public GameIdentifier GameID => _gameId ??= asyncGame.GameId;

    public string BrainCloudID => GameID.UserId;

    /// <summary>Penalties included.</summary>
    public int TotalStrokeCount => strokes.Count;

    /// <summary>Simulates a recorded stroke on the game's hole. The stroke is left as it was, so it can be done again.</summary>
    public static void RecreateStroke(Stroke stroke, BallFlight flight, GameContext context, float ballVisualRadius)
    {
        EngineLog.Info("Getting ready to recreate a stroke");
        // The flight is left untouched here; StartAiming has cleared it beforehand, so no earlier
        // path remains in it.
        if (stroke.IsTimedOutStroke)
        {
            EngineLog.Info("Not making a calculation for a timed out shot");
            return;
        }

        GameContextGameManagement hole = context.GameManagement;
        // Rewind and the assignments below write to the inputs, so they go to a new object built
        // from the recorded parameters.
        FlightParams inputs = new AsyncGame.FlightParamsData(stroke.Flight.FlightParams!).GetFlightParams();
        inputs.Rewind(stroke.Flight[0], hole.GroundsKeeper, hole.FlagHole, hole.Colliders);
        inputs.FlagBallHolePoint = hole.FlagHole.GetBallHolePoint(ballVisualRadius);
        inputs.ClubType = stroke.Club?.ClubType;
        // The calculation runs inside the callback, so that the ball meets the hole with the pin
        // lifted or not, according to the recorded club and the surface under the ball.
        hole.FlagHole.WithPinLifted(
            FlagHole.IsLiftedFor(stroke.Club, inputs.Ball.SurfaceType), () => BallSimulator.CalculateBallFlight(flight, inputs));
        EngineLog.Info("Stroke recreation complete");
    }

    public void Initialize(AsyncGame game)
    {
        asyncGame = game;
        BallHandler.VodiBody.OnEndOfPath += OnEndOfPath;
        TurnBallOff();
        // The strokes have to be in place before the ball size and the club effects are read from
        // them. GetBall throws when no stroke has a flight, so a game needs at least one.
        SetStrokes(game.GetGameData());
        BallHandler.SetVodiBallVisualSize(GetBall(0).VisualRadius);
        BallHandler.SetBallLogo(PlayerInfo.ClubhouseIconId);
        clubEffects.Load(strokes.Select(stroke => stroke.Club), DI);
    }

    public IBallHandler GetBallHandler() => BallHandler;

    public GameRecord? GetGameRecord() => null;

    public void TurnBallOn() => BallHandler.SetActive(true);

    public void TurnBallOff() => BallHandler.SetActive(false);

    /// <summary>
    /// The guard gives 0 before the first stroke; GetScoreAfterStroke would answer 1 for index -1.
    /// </summary>
    public float GetScoreBeforeStroke(int index) => index <= 0 || strokes.Count == 0 ? 0f : GetScoreAfterStroke(index - 1);

    public float GetScoreAfterStroke(int index)
    {
        if (index < 0 || strokes.Count == 0)
        {
            return 1f;
        }

        // An index past the end takes the last stroke's score: with 4 strokes, index 6 reads the
        // fourth. A stroke without a positive score counts as its index plus one.
        return strokes[Math.Min(index, strokes.Count - 1)].Score is > 0f and var score ? score : index + 1;
    }

    public bool HasStrokesLeft(int index) => index >= 0 && index < strokes.Count;

    public Stroke GetStroke(int index) => strokes[index];

    /// <summary>
    /// These are the recorded strokes without the penalties that SetStrokes fills in, so their
    /// indexes can differ from those the other methods use.
    /// </summary>
    public Stroke[] GetMeaningfulStrokes() => asyncGame.GetGameData();

    public float GetStrokeTime(int index) => HasStrokesLeft(index) ? strokes[index].StrokeTime : 0f;

    public ClubItem? GetClub(int index) => strokes[index].Club;

    public int GetClubLevel(int index) => strokes[index].ClubLevel;

    public int CurrentClubSlot(int index) => strokes[index].ClubSlot;

    public VodiBallInfo GetBall(int index)
    {
        // A stroke without a flight has no ball, so the search goes on to the next one that has,
        // and takes the state at its start.
        for (int i = Math.Max(index, 0); i < strokes.Count; i++)
        {
            if (strokes[i].Flight is { } flight)
            {
                return flight[0];
            }
        }

        throw new ArgumentOutOfRangeException(nameof(index), "No stroke with flight data available!");
    }

    public void ResetToStart(GameContext context)
    {
        int index = context.GameProgress.PartialGame?.OpponentStrokeIndex ?? 0;
        if (HasStrokesLeft(index))
        {
            BallHandler.ResetToPosition(GetBall(index).Position, context);
        }
    }

    public void ResetToTee(GameContext context) => BallHandler.ResetToTee(context);

    /// <summary>The recorded aiming time folded into the range, or a random one when none was recorded.</summary>
    public float CalculateSwingDelay(GameContext context, int strokeIndex, float minimum, float maximum, Curve curve)
    {
        if (HasStrokesLeft(strokeIndex) && strokes[strokeIndex].IsTimedOutStroke)
        {
            return maximum;
        }

        float recorded = GetStrokeTime(strokeIndex);
        if (recorded > 0f)
        {
            // With a range of 2 to 5 seconds, a recorded 4 stays 4, while 11 leaves a remainder of
            // 1 and becomes 3.
            float folded = recorded > maximum ? recorded % maximum : recorded;
            return folded < minimum ? folded + minimum : folded;
        }

        // On the tee and the green the curve shapes the random share of the range; elsewhere the
        // share is even.
        bool isRoutine = BallHandler.GetIsOnTee(context) || context.CheckChallengeSurfaceOverride(BallHandler, SurfaceType.Green);
        return Maths.LerpUnclamped(minimum, maximum, isRoutine ? curve.Evaluate(Rng.Value) : Rng.Value);
    }

    public void StartAiming(GameContext context, int strokeIndex)
    {
        SceneObject.SetActive(true);
        BallHandler.SetActive(HasStrokesLeft(strokeIndex));
        if (HasStrokesLeft(strokeIndex))
        {
            // One object serves every stroke, so the last path has to go before the new one is
            // written.
            CurrentStroke.Clear();
            RecreateStroke(strokes[strokeIndex], CurrentStroke, context, BallHandler.VodiBallInfo.VisualRadius);
            LastStrokeClub = strokes[strokeIndex].Club;
        }
    }

    public void Swing(GameContext context, int strokeIndex)
    {
        if (!HasStrokesLeft(strokeIndex))
        {
            return;
        }

        Stroke stroke = strokes[strokeIndex];
        if (stroke.IsTimedOutStroke)
        {
            // There is no flight to wait for, so the end of the path is reported at once.
            OnEndOfPath();
            return;
        }

        BallHandler.ReleaseBall(CurrentStroke, context);
        clubEffects.Start(strokeIndex, context, BallHandler.VodiBody, stroke.Club!, stroke.ShotRating);
        AnalyticsEvents.GameplayTracking.OpponentMadeStroke(context, strokeIndex, stroke, CurrentStroke);
    }

    public void FinishStroke(int strokeIndex)
    {
        if (!HasStrokesLeft(strokeIndex) || strokes[strokeIndex].Flight is not { } recorded)
        {
            return;
        }

        // This reads the running flight and its time, so it comes before Stop and before the ball
        // is moved.
        SplashIfCutShort(BallHandler.VodiBody);
        BallHandler.Stop();
        BallHandler.Position = recorded.LastState.Position;
        BallHandler.VodiBody.SittingSurface = recorded.LastState.SurfaceType;
        BallHandler.VodiBody.ResetBallSink(onTee: false);
    }

    public void Skip()
    {
        // A ball that sits this turn out still holds a flight, and must not jump to its end.
        if (BallHandler.VodiBody.IsMoving)
        {
            BallHandler.Skip();
        }
    }

    /// <summary>Points the on-screen marker with this index at the ball.</summary>
    public void ShowMarker(int index, bool canBeActive) =>
        GeneralUI.SetOpponentMarker(BallHandler.VodiBody.CachedTransform, index, canBeActive, PlayerInfo.AvatarId, BrainCloudID,
            PlayerInfo.OverriddenLeaderboardRank);

    protected override void OnDestroy()
    {
        clubEffects.Unload();
        CurrentStroke.Clear();
    }

    private static void SplashIfCutShort(IVodiBody ball)
    {
        // The splash is due at TimeStep times SplashIndex: with steps of 0.02 and index 150, a
        // flight stopped at 2 seconds still gets its splash, and one stopped at 3.5 has passed it.
        if (ball.FlightPath is { LastState: { IsWet: true, IsDead: true }, SplashIndex: >= 0 } flight
            && ball.FlightTime < flight.TimeStep * flight.SplashIndex)
        {
            WaterSplash.Instance?.SpawnHere(flight.GetPoint(flight.SplashIndex));
        }
    }

    private void SetStrokes(Stroke[] recorded)
    {
        strokes.Clear();
        foreach (Stroke stroke in recorded)
        {
            // A gap in the scores is filled with penalties: scores 1, 2, 4 give a list of four,
            // with an added stroke of score 3 at index 2.
            while (strokes.Count < stroke.Score - 1)
            {
                strokes.Add(new Stroke { Score = strokes.Count + 1 });
            }

            strokes.Add(stroke);
        }
    }

    private void OnEndOfPath() => VersusOpponentManager.ReachedEndOfPath(this);
}
