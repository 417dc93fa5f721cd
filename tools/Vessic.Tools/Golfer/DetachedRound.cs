using GamePlay;
using Network;
using Ormel.Physics;
using RedaRuzaRavi;
using UserData;
using Vessic.Scenes;
using VodiPhysics;

namespace Vessic.Tools;

/// <summary>
/// One golfer on one hole, with no scene and no frames, playing through the game's own bag, swing and record. Its
/// recording replays to the same bits in the real game. It needs the game's content installed, and nothing else running.
/// </summary>
public sealed class DetachedRound : IDisposable
{
    // Components that are never activated serve as plain holders of their values.
    private readonly SceneObject props = new("Detached Round");
    private readonly SaveGame save;
    private readonly HandTimedRecord record;
    private readonly VodiPlayer golfer;
    private readonly CollisionBody pin;

    /// <summary>The hole may be shared by rounds played one after another, each in its own wind.</summary>
    public DetachedRound(PracticeHole practice, SaveGame save, ClubItem[] clubs, CourseConditions wind)
    {
        var (hole, ground) = (practice.Hole, practice.Ground);
        (this.save, pin) = (save, practice.Pin);
        props.SetActive(false);
        ground.GroundsKeeper.OverrideConditions(wind);
        Context = new GameContext(null, GameType.AI, nameof(DetachedRound), [new HoleLocation(hole)], ground.GroundsKeeper);
        Context.ClubHand = clubs;
        Context.GameManagement.Colliders = ground.Colliders;
        Context.GameManagement.TeeMarker = props.Add(new TeeMarker { BallPoint = Place("Tee", practice.Tee).Transform });
        Context.GameManagement.FlagHole = PlaceFlag(ground.Cup);
        record = new HandTimedRecord(ground.GroundsKeeper);
        golfer = GolferTemplates.Player.Instantiate(props.Transform);
        golfer.StartDetached(Context, save, record);
        Stance = new Stance(Context, save);
        pin.Enabled = true;
    }

    public GameContext Context { get; }

    public VodiBag Bag => golfer.GetVodiBag();

    public IBallHandler Ball => golfer.GetBallHandler();

    public GameRecord Record => record;

    public bool IsHoled { get; private set; }

    public Stance Stance { get; }

    public void SetPinFor(ClubItem? club, SurfaceType lie) => pin.Enabled = !FlagHole.IsLiftedFor(club, lie);

    /// <summary>Plays and records the shot. After a foul the ball is back where it was.</summary>
    public BallFlight Play(in PlannedShot plan, float aimingSeconds = 4)
    {
        Bag.SetCurrent(plan.Slot);
        SetPinFor(Bag.GetCurrentClub(), Ball.SittingSurface);
        var flight = Stance.Simulate(plan);
        pin.Enabled = true;
        record.Aim(aimingSeconds);
        record.RecordStroke(
            Context, save, flight, Stance.Rate(plan.Arrow), Bag.GetCurrentClub(), plan.Slot, Bag.GetClubLevel(plan.Slot), [], null,
            recordStatistics: false);
        Bag.ShotMade();
        record.Pass(flight.TotalTravelTime);

        IsHoled = flight.LastState.InHole;
        if (!Bag.IsLost(Bag.GetCurrentClub(), flight, Context.GameManagement.GroundsKeeper))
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
