/*
 * Turns the clubs' cached stroke values and the constants of their types into the figures a shot
 * and its display need, such as force, loft, spin, accuracy and wind. Most methods look the club
 * up in clubCaches, which SetHand fills, so a club outside the current hand throws.
 * UpdateCachedValues works out a stroke's values and has to run before they are read here. Wind,
 * bounces, trees and extra out-of-bounds surfaces are asked of the club's abilities instead.
 * Displayed power and control may trade places and are floored at 1, while the shot methods read
 * the raw values.
 */
using GameUI;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using VodiPhysics;

namespace GamePlay;

public partial class VodiBag
{
    /// <summary>For display: polarity swaps it with control, which the shot itself ignores.</summary>
    public float GetClubPower(ClubItem club, int stroke) => ShownStat(club, stroke, isPower: !isClubPolarized[club]);

    /// <summary>
    /// A polarized club shows its cached power here; the cache itself is not swapped.
    /// </summary>
    public float GetClubControl(ClubItem club, int stroke) => ShownStat(club, stroke, isPower: isClubPolarized[club]);

    /// <summary>
    /// The floor of 1 is for readers of this figure only; GetClubGroundSpin takes the raw spin.
    /// </summary>
    public float GetClubSpinValue(ClubItem club, int stroke) => Maths.Max(1, clubCaches[club].Spin.GetValue(stroke));

    /// <summary>
    /// The club comes from the context, not from the hand's current index, and neither the floor
    /// nor the polarity swap applies.
    /// </summary>
    public float GetBaseClubPower(int stroke, AbilityEvaluationContext context) =>
        clubCaches[context.CurrentClub].Power.GetUncachedValue(stroke, context);

    public float GetBaseClubControl(int stroke, AbilityEvaluationContext context) =>
        clubCaches[context.CurrentClub].Control.GetUncachedValue(stroke, context);

    public float GetBaseClubSpin(int stroke, AbilityEvaluationContext context) =>
        clubCaches[context.CurrentClub].Spin.GetUncachedValue(stroke, context);

    /// <summary>
    /// The penalty is a factor, so 1 leaves control as it is and 0.8 turns 50 into 40.
    /// </summary>
    public float GetClubControlWithSurfacePenalties(ClubItem club, int stroke) =>
        clubCaches[club].SurfacePenaltyForControl.GetValue(stroke) * clubCaches[club].Control.GetValue(stroke);

    /// <summary>Falls from about 3.6 with no control to 0.44 at 100.</summary>
    public float GetNormalRangeClubControl(ClubItem club, int stroke)
    {
        var control = club.ClubType.ApplyDiminishingReturnsForAccuracy(GetClubControlWithSurfacePenalties(club, stroke));
        // The exponent is so close to 1 that this is nearly 50 / (control + 14): control 14 gives
        // about 1.79, half the figure at 0. Below -14 the power has a negative base and yields
        // NaN.
        return (172403.09375f / (Maths.Pow((control + 14f) / 0.00029021519f, 1.000064f) + 1f)) + 0.000077487763f;
    }

    /// <summary>
    /// More control narrows the angle; the factor passes 1 at a control of about 36, where the
    /// type's own angle applies.
    /// </summary>
    public float GetClubAccuracyAngle(ClubItem club, int stroke) => club.ClubType.AccuracyAngle * GetNormalRangeClubControl(club, stroke);

    public float GetClubForce(ClubItem? club, int stroke, float amount, bool isTeeOff)
    {
        if (club is null)
        {
            return 0;
        }

        var (type, cache) = (club.ClubType, clubCaches[club]);
        // Putters and short-range clubs start from 0, so that the weakest swing gives them no
        // force.
        var least = club.IsPutter || type.IsShortRangeClub ? 0 : type.ForceAtZero;
        // Unclamped, so an amount above 1 overshoots: from 10 to 110, an amount of 1.1 gives 120.
        var force = Maths.LerpUnclamped(least, type.GetMaxForce(_saveGame, cache.Power.GetValue(stroke)), amount);
        return force * cache.SurfacePenaltyForPower.GetValue(stroke) * (isTeeOff ? 1 + type.TeeOffBonusPower : 1);
    }

    public float GetClubLoft(ClubItem club, int stroke, float amount, bool isTeeOff)
    {
        var type = club.ClubType;
        // Unlike force, the amount is clamped, so an overpowered swing adds no loft. With limits
        // 10 and 20, an ability loft of 2 and an amount of 1.2, the result is 22 before any tee
        // bonus.
        var loft = clubCaches[club].LoftAbility.GetValue(stroke) + type.LoftMin + ((type.LoftMax - type.LoftMin) * Maths.Clamp01(amount));
        return (isTeeOff ? type.TeeOffBonusLoft : 0) + loft;
    }

    public float GetClubBackSpin(ClubItem club, float amount, bool isTeeOff)
    {
        var type = club.ClubType;
        // The tee bonus is added here, where GetClubForce multiplies by it, and the amount may
        // overshoot the maximum.
        return Maths.LerpUnclamped(type.BackSpinMin, type.BackSpinMax, amount) + (isTeeOff ? type.TeeOffBonusBackSpin : 0);
    }

    public void GetClubSpin(ClubItem club, int stroke, Vec3 baseSpin, float sideOffset, out Vec3 clubSpin)
    {
        // The sign of the offset picks the ability: fade from 0 up, draw below. At exactly 0 the
        // choice has no effect, since the side spin is multiplied by the offset.
        var curve = sideOffset >= 0 ? clubCaches[club].Fade.GetValue(stroke) : clubCaches[club].Draw.GetValue(stroke);
        var side = (club.ClubType.SideSpinAtZero + (curve * club.ClubType.SideSpinPerPoint)) * sideOffset;
        clubSpin = baseSpin.WithY(side + baseSpin.Y);
    }

    public void GetClubGroundSpin(ClubItem club, int stroke, Vec3 direction, out Vec3 groundSpin)
    {
        // Each horizontal axis is then scaled by the club's factor for the side it points to. A
        // spin of 50 after diminishing returns becomes 1, so direction.X of -0.5 with a left
        // factor of 2 gives -1.
        var spin = club.ClubType.ApplyDiminishingReturnsForGroundspin(clubCaches[club].Spin.GetValue(stroke)) * SpinScale;
        groundSpin = new Vec3(
            spin * direction.X * (direction.X < 0 ? club.GroundSpin_Left : club.GroundSpin_Right),
            0,
            spin * direction.Z * (direction.Z < 0 ? club.GroundSpin_Bottom : club.GroundSpin_Top));
    }

    /// <summary>
    /// A surface named by two abilities appears twice; the entries are not merged. Amounts follow
    /// the club's present level, not a stroke.
    /// </summary>
    public List<(SurfaceType Surface, List<float> ReflectAmounts)> GetClubSurfaceBounces(ClubItem club) =>
    [
        .. from applying in GetApplicableAbilities<SurfaceBounceAbility>(club)
           from surface in applying.Ability.SurfaceTypes
           select (surface, applying.Ability.BouncesAt(GetClubLevel(club))),
    ];

    /// <summary>0 when no ability helps the club through trees.</summary>
    public float GetTreeVelocityAdjust(ClubItem club)
    {
        // Below 0 means no ability seen yet, so the first adjustment replaces it instead of being
        // multiplied by it. Adjustments of 0.5 and 0.8 end as 0.4.
        var product = -1f;
        foreach (var (ability, _) in GetApplicableAbilities<IgnoreObstacleAbility>(club))
        {
            product = product < 0 ? ability.Adjustment : product * ability.Adjustment;
        }

        return Maths.Max(0, product);
    }

    public bool GetPowerShotActive(ClubItem club, out List<ActivePowerShot> activePowerShots)
    {
        // Always reads the coming stroke, whereas its neighbours let the caller choose.
        activePowerShots = clubCaches[club].PowerShot.GetValue(StrokeCount);
        return activePowerShots.Count > 0;
    }

    /// <summary>The cached array itself, indexed by surface.</summary>
    public float[] GetSurfaceVelocityMultipliers(ClubItem club, int stroke) => clubCaches[club].SurfaceVelocityMultiplier.GetValue(stroke);

    public MagnetValue GetMagnetValues(ClubItem club, int stroke) => new(clubCaches[club].Magnet.GetValue(stroke));

    /// <summary><see cref="SurfaceType.Unknown"/> means none.</summary>
    public SurfaceType GetSurfaceOverride(ClubItem club, int stroke) => clubCaches[club].SurfaceOverride.GetValue(stroke);

    public float GetGravityMultiplier(ClubItem club, int stroke) => clubCaches[club].GravityMultiplier.GetValue(stroke);

    public float GetAirDensityMultiplier(ClubItem club, int stroke) => clubCaches[club].AirDensityMultiplier.GetValue(stroke);

    public Vec3 GetWindSpeed_LaunchToHole(
        ClubItem club, int stroke, Vec3 baseWindSpeed, Vec3 launchPosition, Vec3 launchDirection, Transform flag) =>
        GetValueAfterBonus<Vec3, WindAbility>(
            club, stroke, baseWindSpeed,
            (ability, wind, context) => wind + ability.GetWindAdditiveBonus(context, flag.Position - launchPosition, launchDirection),
            (ability, wind, context) => ability.ApplyWindMultiplicativeBonus(context, wind));

    /// <summary>
    /// Starts from 0 and passes no multiplying step, so only additive bonuses count;
    /// GetWindSpeed_MultiBonus starts from 1 and does the reverse.
    /// </summary>
    public float GetWindSpeed_BallToHole(ClubItem club, int stroke) =>
        GetValueAfterBonus<float, WindAbility>(
            club, stroke, 0, (ability, sum, context) => sum + ability.GetWindBallToHoleBonus(context), null);

    public float GetWindSpeed_MultiBonus(ClubItem club, int stroke) =>
        GetValueAfterBonus<float, WindAbility>(
            club, stroke, 1, null, (ability, product, context) => ability.GetWindMultiplicativeBonus(context) * product);

    /// <summary>
    /// Abilities can only add forbidden surfaces; none can free one that is out of bounds by
    /// itself.
    /// </summary>
    public bool IsOutOfBounds(ClubItem club, SurfaceType surfaceType) =>
        surfaceType.IsOutOfBounds()
        || GetApplicableAbilities<OutOfBoundsAreaAbility>(club).Any(applying => applying.Ability.IsOutOfBounds(surfaceType));

    /// <summary>A ball is lost when its flight ends out of bounds for the club, or at rest where no stroke can play it.</summary>
    public bool IsLost(ClubItem club, IBallFlight flight, GroundsKeeperControl ground) =>
        IsOutOfBounds(club, flight.LastState.SurfaceType) || ground.IsUnplayable(flight);

    /// <summary>
    /// An empty hand has no current club to read, so it gets the neutral factor 1.
    /// </summary>
    public float GetClubArrowSwingPrct(SurfaceType surfaceType, VodiSwingUI.PullArea pullArea) =>
        Length == 0 ? 1 : SwingFactor(GetCurrentClub().ArrowSwingSpeeds, surfaceType, pullArea);

    public float GetClubAccuracyPenaltyPrct(SurfaceType surfaceType, VodiSwingUI.PullArea pullArea) =>
        Length == 0 ? 1 : SwingFactor(GetCurrentClub().AccuracyPenalties, surfaceType, pullArea);

    private float ShownStat(ClubItem club, int stroke, bool isPower) =>
        Maths.Max(1, isPower ? clubCaches[club].Power.GetValue(stroke) : clubCaches[club].Control.GetValue(stroke));

    /// <summary>
    /// Multiplies all entries that match both surface and pull area: 0.9 and 0.5 give 0.45, and no
    /// match leaves 1. The entries must be the current club's, because the level is taken from
    /// currentIndex.
    /// </summary>
    private float SwingFactor(ArrowSwingSpeed[] entries, SurfaceType surfaceType, VodiSwingUI.PullArea pullArea)
    {
        var product = 1f;
        foreach (var entry in entries)
        {
            if (entry.CheckSurface(surfaceType) && entry.CheckPullArea(pullArea))
            {
                // Levels count from 1 and the entry's values from 0, so level 3 reads index 2.
                product *= entry[GetClubLevel(currentIndex) - 1];
            }
        }

        return product;
    }
}
