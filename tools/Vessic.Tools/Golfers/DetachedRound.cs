using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// One golfer on one hole, with no scene and no frames, playing through the game's own bag, swing and record. Its
/// recording replays to the same bits in the real game. It needs the game's content installed, and nothing else running.
/// </summary>
public sealed class DetachedRound : IDisposable
{
    /// <summary>The arrow's positions that count as perfect when the caller names none.</summary>
    private const float DefaultPerfectZone = 0.1f;

    private readonly VideDizora config = VideDizora.Instance;
    private readonly VodiSwingControl swingTuning = VodiControlsScene.Swing.Prototype;

    // Components that are never activated serve as plain holders of their values.
    private readonly SceneObject props = new("Detached Round");
    private readonly SaveGame save;
    private readonly HandTimedRecord record;
    private readonly VodiPlayer golfer;
    private readonly CollisionBody pin;

    /// <summary>The hole may be shared by rounds played one after another, each in its own wind.</summary>
    public DetachedRound(
        Hole hole, DetachedHole ground, CollisionBody pin, Vec3 tee, SaveGame save, ClubItem[] clubs, CourseConditions wind)
    {
        (this.save, this.pin) = (save, pin);
        props.SetActive(false);
        ground.GroundsKeeper.OverrideConditions(wind);
        Context = new GameContext(
            null, GameType.AI, nameof(DetachedRound), [new HoleLocation(hole)], ground.GroundsKeeper)
        { ClubHand = clubs };
        Context.GameManagement.Colliders = ground.Colliders;
        Context.GameManagement.TeeMarker = props.Add(new TeeMarker { BallPoint = Place("Tee", tee).Transform });
        Context.GameManagement.FlagHole = PlaceFlag(ground.Cup);
        record = new HandTimedRecord(ground.GroundsKeeper, config);
        golfer = GolferTemplates.Player.Instantiate(props.Transform);
        golfer.StartDetached(Context, save, record);
    }

    public GameContext Context { get; }

    public VodiBag Bag => golfer.GetVodiBag();

    public IBallHandler Ball => golfer.GetBallHandler();

    public GameRecord Record => record;

    public Vec3 Cup => Context.GameManagement.FlagHole.HoleSurfacePoint;

    public bool IsHoled { get; private set; }

    public float PerfectZone { get; init; } = DefaultPerfectZone;

    /// <summary>The turn angle that faces the cup.</summary>
    public float AngleToCup => Maths.Atan2(Cup.X - Ball.Position.X, Cup.Z - Ball.Position.Z) * Maths.Rad2Deg;

    /// <summary>The slot that the game would offer for this lie.</summary>
    public int SuggestedSlot =>
        AutoClubSelect.PickBestIshClub(config, Context, Ball.GetIsOnTee(Context), Ball.IsOnGreen) is >= 0 and var slot
        ? slot
        : Math.Max(AutoClubSelect.PickFallBackClub(Context), 0);

    /// <summary>Builds the hole too, which is slow; use the constructor to play one hole many times.</summary>
    public static DetachedRound Start(Hole hole, SaveGame save, ClubItem[] clubs, CourseConditions wind)
    {
        var built = BuiltHole.Load(new HoleId(hole.Course.ID, hole.HoleIndex + 1));
        var surfaces = hole.Course.SurfaceProperties ?? Assets.Require<SurfaceProperties>("DefaultSurfaceProperties");
        return new DetachedRound(hole, built.Detach(surfaces, out var pin), pin, built.Tee, save, clubs, wind);
    }

    public void SetPinFor(ClubItem? club, SurfaceType lie) => pin.Enabled = !FlagHole.IsLiftedFor(club, lie);

    /// <summary>Simulates the whole shot into the flight without playing it.</summary>
    public void Try(in PlannedShot plan, BallFlight flight)
    {
        Bag.SetCurrent(plan.Slot);
        var swing = VodiSwingControl.SwingInfo.GetForPlayer(
            Context) with
        { TurnAngle = plan.TurnAngle, TouchSpin = plan.TouchSpin.ToGround() };
        var power = swing.CurrentClub.ClubType.PullToPowerCurve.Evaluate(plan.Pull);
        var astray = Maths.Abs(plan.Arrow) < PerfectZone
            ? 0
            : VodiSwingControl.CalculateAccuracyAngleOffset(
                config, save, swing, plan.Arrow, plan.PullArea, swingTuning.AccuracyAngleCurve);

        SetPinFor(swing.CurrentClub, Ball.SittingSurface);
        var force = VodiSwingControl.CalculateForceFromPower(swing, power);
        VodiSwingControl.MakePrediction(
            config, Context, flight, swing, force, new ShotInput(power, plan.SideSpin, astray), isPrediction: false);
    }

    /// <summary>Plays and records the shot. After a foul the ball is back where it was.</summary>
    public BallFlight Play(in PlannedShot plan, float aimingSeconds = 4, ShotFeedback.Rating rating = ShotFeedback.Rating.Good)
    {
        var flight = new BallFlight();
        Try(plan, flight);
        record.Aim(aimingSeconds);
        record.RecordStroke(
            Context, save, flight, rating, Bag.GetCurrentClub(), plan.Slot, Bag.GetClubLevel(plan.Slot), [], null,
            recordStatistics: false);
        Bag.ShotMade();
        record.Pass(flight.TotalTravelTime);

        IsHoled = flight.LastState.InHole;
        if (!Bag.IsOutOfBounds(Bag.GetCurrentClub(), flight.LastState.SurfaceType))
        {
            Ball.Position = flight.LastState.Position;
            Ball.VodiBody.SittingSurface = flight.LastState.SurfaceType;
        }

        Bag.OnBallStopped();
        return flight;
    }

    /// <summary>The round so far, under this user's name.</summary>
    public AsyncGame ToRecording(string userId)
    {
        var game = record.GenerateAsyncGame(Context, save);
        var identity = game.GameId;
        identity.UserId = userId;
        game.GameId = identity;
        game.SetupInfoData.hole = HoleUtil.LevelIDFromHole(Context.CurrentLocation.Hole);
        return game;
    }

    public void Dispose() => props.DestroyNow();

    private SceneObject Place(string name, Vec3 position)
    {
        var placed = new SceneObject(name);
        props.With(placed);
        placed.Transform.Position = position;
        return placed;
    }

    private FlagHole PlaceFlag(Vec3 cup)
    {
        var flag = Place("Cup", cup);
        return flag.Add(new FlagHole
        {
            HoleDefaultRadius = FlagTemplates.CupRadius,
            HoleModelHeight = FlagTemplates.CupDepth,
            HoleGroup = flag.Transform,
        });
    }
}
