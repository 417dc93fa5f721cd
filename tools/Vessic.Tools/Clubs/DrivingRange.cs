/*
 * Simulates single shots so that clubs can be measured without playing a hole. Hit puts the club
 * into the bag of a new game, Launch turns the pull into a moving ball, and HoleOf supplies flat
 * ground of one surface. The simulator writes its result into the one shared flight, which Hit
 * reads straight afterwards, so a range must not be used by two threads at once.
 */
using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tools;

/// <summary>Plays clubs through the bag and the simulator, on level ground in still air.</summary>
public sealed class DrivingRange
{
    private const float YardsPerMetre = 1.09361f;
    private const float BallRadius = 0.04f;
    /// <summary>
    /// Metres. Shots start at the origin and fly along Z, which leaves 550 m, or about 601 yd,
    /// before the land ends.
    /// </summary>
    private static readonly Rect Land = new(-100, -50, 200, 600);

    private readonly BallFlight flight = new();
    private readonly VideDizora config = Assets.Require<VideDizora>(nameof(VideDizora));
    private readonly Dictionary<SurfaceType, DetachedHole> holes = [];

    public IEnumerable<ClubItem> Clubs => config.Inventory.OfType<ClubItem>();

    /// <summary>
    /// Three of the arguments are null, so this game suits only code that does not touch them.
    /// </summary>
    public SaveGame NewGame() =>
        new(config, new DefaultTimeSource(), null!, null!, null!, new GameData(), new IdentityData(), new MergedTransactionData(), new());

    /// <summary>A club of this type with that many points of power, and no abilities.</summary>
    public static ClubItem Plain(ClubType type, int power)
    {
        var club = DataAsset.Create<ClubItem>(type.Name);
        club.ClubType = type;
        club.Power = new([power]);
        return club;
    }

    /// <summary>Yards. A putt is always made on a green.</summary>
    public (float Carry, float Total) Hit(
        ClubItem club, float pull = 1, SurfaceType landing = SurfaceType.Fairway, bool teedUp = true, int level = 1)
    {
        // A new game for each shot keeps clubs and levels awarded earlier from affecting this one.
        var game = NewGame();
        var bag = new VodiBag();
        game.Inventory.AwardInGame(club.ID, level);
        bag.SetHand(game, [club]);
        // The landing surface covers the whole hole, but Launch still gives the ball a fairway
        // lie, so a change of landing alters only what the ball meets afterwards.
        var inputs = HoleOf(club.IsPutter ? SurfaceType.Green : landing).CreateFlightParams(Launch(bag, pull, teedUp));
        inputs.BallBounceModifier = club.ClubType.BallBounceModifier;
        BallSimulator.CalculateBallFlight(flight, inputs);
        // The total counts distance along Z only, so sideways movement adds nothing. A putt has no
        // carry.
        return (club.IsPutter ? 0 : flight.CarryDistance * YardsPerMetre, flight.LastState.Position.Z * YardsPerMetre);
    }

    private static VodiBallInfo Launch(VodiBag bag, float pull, bool teedUp)
    {
        var club = bag.GetCurrentClub();
        var amount = club.ClubType.PullToPowerCurve.Evaluate(pull);
        // The loft is negated because a negative turn about X tilts the heading upwards.
        var heading = Quat.Euler(-bag.GetClubLoft(club, 0, amount, teedUp), 0, 0) * Vec3.Forward;
        var ball = new VodiBallInfo
        {
            Position = Vec3.Up * (BallRadius + 0.001f),
            Velocity = heading * bag.GetClubForce(club, 0, amount, teedUp),
            Spin = Vec3.Left * bag.GetClubBackSpin(club, amount, teedUp),
            Diameter = 4.27f,
            Weight = 45.9f,
            VisualRadius = BallRadius,
            SurfaceType = SurfaceType.Fairway,
            IsRolling = club.IsPutter,
        };
        // Until here the velocity holds a force and the spin holds revolutions per minute. Both
        // are converted in place, so each call must run exactly once, and after the ball has its
        // weight.
        BallSimulator.ForceToVelocity(ball.Weight, ref ball.Velocity);
        BallSimulator.RpmToRadsPs(ref ball.Spin);
        return ball;
    }

    private DetachedHole HoleOf(SurfaceType surface)
    {
        if (!holes.TryGetValue(surface, out var hole))
        {
            var ground = new HoleGround(Assets.Require<SurfaceProperties>("DefaultSurfaceProperties"));
            // The block is 10 thick and centred 5 below zero, which puts its top at height 0, just
            // under the ball that Launch places.
            ground.AddTerrain(new CuboidShape(Land.Center.ToGround(-5), Land.Size.ToGround(10)));
            ground.Areas.Add(new CourseArea(surface, CourseArea.Rectangle(Land)));
            // Kept for each surface, so the hundreds of shots of a gap test build their ground
            // only once.
            hole = holes[surface] = ground.Detach(new Vec3(90, 0, 540), 0.1f, 0.2f);
        }

        return hole;
    }
}
