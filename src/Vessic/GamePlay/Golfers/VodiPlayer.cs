/*
 * Ties the local player's bag, ball and game record to the life of a hole. PostInject creates the
 * record and listens for loaded holes, so the player can place itself in the context, and OnStart
 * adds the listeners for play and for leaving a hole. When a hole starts, the clubs are taken from
 * the context, values from a resumed game are restored over them, and the ball is teed up.
 * Questions about a stroke are answered from the record, with the bag or the ball filling in for
 * strokes not yet played. StartDetached sets up the same parts without the listeners.
 */
using Audio;
using Menu;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>The local golfer: a bag, a ball and a record of strokes.</summary>
public sealed partial class VodiPlayer : Component, IVodiPlayer, IInjectOnLoad, IInjectionCallback
{
    public BallHandler ballHandler = null!;
    public GolferSoundPlayer soundPlayer = null!;

    private readonly VodiBag vodiBag = new();
    private readonly ClubEffects clubEffects = new();
    /// <summary>
    /// Set by PostInject, or replaced by StartDetached with the caller's record; the score and
    /// stroke members cannot be used before one of them has run.
    /// </summary>
    private GameRecord gameRecord = null!;
    private string? _name;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public ShotClockTimeCalculator ShotClockTimeCalculator { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    [InjectedProperty]
    public Func<AsyncGame> CreateAsyncGame { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    public bool DoNotCompleteInHole { get; set; }

    /// <summary>
    /// The tee at the start of a hole, then the place of the latest hit.
    /// </summary>
    public Vec3 LastStrokePosition { get; private set; }

    public bool HasDoneTeeOff { get; private set; }

    public float Score => gameRecord.Score;

    public float CourseTime => gameRecord.CourseTime;

    /// <summary>
    /// Judged with the club in hand against the flight on the ball's body; false when there is no
    /// flight.
    /// </summary>
    public bool LastShotOutOfBounds =>
        ballHandler.VodiBody.FlightPath is { } flight
            && vodiBag.IsLost(vodiBag.GetCurrentClub(), flight, GroundsKeeper);

    public Avatar Avatar => VideDizora.PlayerAvatars.FromId(Profile.AvatarId);

    public new string Name
    {
        get
        {
            if (string.IsNullOrWhiteSpace(_name))
            {
                // The replaced name is kept for later reads. A blank result is not treated as
                // kept, so the next read tries again.
                NameReplacer.CheckNameReplacement(Profile.Name ?? "", out _name);
            }

            return _name ?? "";
        }
    }

    public string? BrainCloudID => Profile.LastProfileId;

    public PlayerInfoData? PlayerInfo => null;

    public GameIdentifier? GameID => null;

    public BallFlight? CurrentStroke => null;

    /// <summary>
    /// Strokes count from 0, so after three strokes this asks for index 2. If the record holds no
    /// club there, GetClub answers with the one in hand.
    /// </summary>
    public ClubItem? LastStrokeClub => GetClub(gameRecord.StrokeCount - 1);

    /// <summary>
    /// Looked up on each use, so it follows a change of the current save.
    /// </summary>
    private ClubhouseSaveData Profile => SaveManager.CurrentSaveGame.GameData.ClubhouseData;

    /// <summary>
    /// Requires the behaviour to exist, which is why it is used from OnStart onwards and not in
    /// PostInject.
    /// </summary>
    private VodiControlBehaviour Control => VodiControl.Behaviour!;

    public VodiBag GetVodiBag() => vodiBag;

    public IBallHandler GetBallHandler() => ballHandler;

    public GameRecord GetGameRecord() => gameRecord;

    public Stroke GetStroke(int index) => gameRecord.GetStroke(index);

    /// <summary>
    /// The score before stroke 2 is the one after stroke 1. For the first stroke this asks the
    /// record for index -1.
    /// </summary>
    public float GetScoreBeforeStroke(int index) => GetStroke(index - 1).Score;

    public float GetScoreAfterStroke(int index) => GetStroke(index).Score;

    /// <summary>
    /// The local player has no recorded list of strokes to run out of.
    /// </summary>
    public bool HasStrokesLeft(int index) => true;

    public ClubItem? GetClub(int index) => GetStroke(index).Club ?? vodiBag.GetCurrentClub();

    /// <summary>
    /// A timed-out stroke is answered with the level of the club in hand, not with the level stored
    /// in the stroke.
    /// </summary>
    public int GetClubLevel(int index) =>
        GetStroke(index) is { IsTimedOutStroke: false } stroke ? stroke.ClubLevel : vodiBag.GetClubLevel(vodiBag.GetCurrent());

    /// <summary>A stroke that is still to come starts where the last one ended.</summary>
    public VodiBallInfo GetBall(int index) =>
        GetStroke(index).Flight?[0]
        ?? GetStroke(gameRecord.StrokeCount - 1).Flight?.LastState
        ?? ballHandler.VodiBallInfo with { Position = ballHandler.Position, SurfaceType = ballHandler.SittingSurface };

    public void ChangeClub(int slot) => vodiBag.SetCurrent(slot);

    public void TurnBallOn() => ballHandler.SetActive(true);

    public void TurnBallOff() => ballHandler.SetActive(false);

    public void ReleaseBall(IBallFlight flight, GameContext context) => ballHandler.ReleaseBall(flight, context);

    /// <summary>
    /// Asks for a driver first; if none is found, SelectClub keeps the club in hand or falls back
    /// to a usable one.
    /// </summary>
    public void ResetToTee(GameContext context)
    {
        SelectClub(context, AutoClubSelect.PickClubOfType(ClubType.BroadClubCategory.Driver, context));
        ballHandler.ResetToTee(context);
    }

    public void ResetToLastStroke(GameContext context) => ballHandler.ResetToPosition(LastStrokePosition, context);

    /// <summary>A resumed game starts where its last stroke began, because that stroke is played again.</summary>
    public void ResetToStart(GameContext context)
    {
        // A partial game counts only if it has a game with strokes and belongs to this hole;
        // otherwise play begins at the tee.
        if (context.GameProgress.PartialGame is not { Game: { } game, HasStrokes: true } resumed
            || !resumed.MatchesHole(context.CurrentHole))
        {
            ResetToTee(context);
            return;
        }

        // Aligned before the flight is read, so the points below are taken from the game as it
        // fits this tee.
        game.AlignWithTee(context);
        BallFlight flight = resumed.Strokes[^1].Flight!;
        // One end in bounds is enough. The ball goes to the start of the flight even if only the
        // end was in bounds, because the stroke is replayed from there.
        if (IsInBounds(flight.GetPoint(0)) || IsInBounds(flight.LastState.Position))
        {
            ballHandler.ResetToPosition(flight.GetPoint(0), context);
            return;
        }

        Log.CrashlyticsLog(game.ToString());
        CrashlyticsReporter.LogSevereFailure("The player has somehow ended up with a game that is stuck out of bounds!");
        // With both ends out of bounds, replaying would leave the player stuck, so the record is
        // marked and the hole starts at the tee.
        gameRecord.WasStuckOutOfBounds = true;
        ResetToTee(context);
    }

    /// <summary>Tees up a golfer that is never activated, for a game that is played by hand without scenes.</summary>
    public void StartDetached(GameContext context, SaveGame saveGame, GameRecord record)
    {
        // The caller's record replaces any earlier one and is emptied, so do not pass one whose
        // strokes are still needed.
        gameRecord = record;
        record.Clear();
        SetVodiPlayer(context);
        vodiBag.SetHand(saveGame, context.ClubHand, context, record, ballHandler);
        ballHandler.ResetToTee(context);
    }

    public void PostInject(Action<object> inject)
    {
        // Registered here rather than in OnStart, so the player can put itself into the context of
        // a hole that loads before the component starts.
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, SetVodiPlayer, DelegatePriority.High);
        gameRecord = new GameRecord(
            TransitionControl, ShotClockTimeCalculator, GroundsKeeper, VodiControl, CreateAsyncGame, NameReplacer);
    }

    protected override void OnStart()
    {
        ListenToPlay();
        TransitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillUnload, DelegatePriority.Medium);
        gameRecord.Start();
    }

    /// <summary>
    /// The null checks cover a component destroyed before its properties were injected.
    /// </summary>
    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, SetVodiPlayer);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillUnload);
        gameRecord?.OnDestroy();
    }

    /// <summary>
    /// A point over no known surface counts as out of bounds.
    /// </summary>
    private bool IsInBounds(Vec3 point) =>
        GroundsKeeper.FindSurface(point, out BoundsArea? area) && !area.SurfaceType.IsOutOfBounds();

    private void SetVodiPlayer(GameContext context) => context.GameManagement.VodiPlayer = this;

    /// <summary>
    /// Serves both unloading and resetting, so the next start does not inherit effects, a
    /// switched-off ball or the rule that ignores the cup.
    /// </summary>
    private void OnHoleWillUnload()
    {
        clubEffects.Unload();
        DoNotCompleteInHole = false;
        TurnBallOn();
    }

    private void OnStartingHole(GameContext context)
    {
        // The hand comes first, so the bag is filled before the ball is prepared and the turn
        // begins.
        SetHand(context);
        ballHandler.StartingHole(Clubhouse.CurrentClubhouse?.Data.data.logoId, context);
        HasDoneTeeOff = wasOnGreenLastStroke = false;
        ClearDelay();
        // Until the first hit, returning to the last stroke therefore means returning to the tee.
        LastStrokePosition = ballHandler.GetTeePosition(context);
    }

    private void SetHand(GameContext context)
    {
        // A resumed game's hand is the context's too, less any club that has left the catalogue.
        TakeClubs(context);
        if (context.GameProgress.PartialGame is { ClubHand.Length: > 0 } resumed)
        {
            RestoreClubValues(context, resumed.ClubCache);
        }

        // Loaded last, from the final hand and in slot order, because the hit looks up its effect
        // by the bag's current slot.
        clubEffects.Load(vodiBag.GetClubHand(), DI);
    }

    private void TakeClubs(GameContext context) =>
        vodiBag.SetHand(SaveManager.CurrentSaveGame, context.ClubHand, context, gameRecord, ballHandler);

    /// <summary>
    /// Restores saved values over clubs that are already in the bag, so TakeClubs must have run.
    /// </summary>
    private void RestoreClubValues(GameContext context, string clubCache)
    {
        try
        {
            vodiBag.RestoreCacheFromString(clubCache);
        }
        catch (Exception error)
        {
            EngineLog.Warning("Dropping a partial game whose club values cannot be read: " + error.Message);
            SaveManager.CurrentSaveGame.PartialGamePlayDataManager.ClearGame(context);
            // Cleared in the context as well as in the save, so the tee-off does not go on to pick
            // the club of a dropped game.
            context.GameProgress.PartialGame = null;
            // The failure may have come halfway through, so the hand is taken afresh to replace
            // partly restored values.
            TakeClubs(context);
        }
    }
}
