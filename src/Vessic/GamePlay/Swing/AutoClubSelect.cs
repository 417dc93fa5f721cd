/*
 * Chooses a slot from the player's hand, by category or by trying out shots. PickBestIshClub is
 * the main way in: it settles green and tee by category and leaves the rest to PickByTrial, which
 * simulates a full shot with each suitable club. The choices all pass through IsClubUsable, which
 * asks the bag and the challenge.
 */
using RedaRuzaRavi;
using VodiPhysics;
using static RedaRuzaRavi.ClubType;
using static RedaRuzaRavi.ClubType.BroadClubCategory;

namespace GamePlay;

/// <summary>Picks the club that a turn starts with. The answers are slots of the hand, or <see cref="NoSlot"/>.</summary>
public static class AutoClubSelect
{
    /// <summary>
    /// Equals what Array.FindIndex returns when nothing matches, so the Pick methods pass its
    /// result on unchanged.
    /// </summary>
    public const int NoSlot = -1;

    private const float TrialTimeStep = 0.25f;

    /// <summary>
    /// Each thread reuses one flight for its trials. It starts as null on each thread, so
    /// TryFullShot creates it on first use.
    /// </summary>
    [ThreadStatic]
    private static BallFlight? trial;

    /// <summary>
    /// Without a challenge the right side is null, which differs from false, so the club counts as
    /// legal.
    /// </summary>
    public static bool IsClubUsable(ClubItem club, GameContext context, int strokeIndex) =>
        !Bag(context).IsClubExhausted(club, strokeIndex) && context.Challenge?.Challenge.CheckIsClubLegal(club) != false;

    public static bool CheckForValidClubTypeInHand(BroadClubCategory category, GameContext context, int strokeIndex) =>
        Bag(context).GetClubHand().Any(club => CategoryOf(club) == category && IsClubUsable(club, context, strokeIndex));

    public static int PickClubOfType(BroadClubCategory category, GameContext context) =>
        Array.FindIndex(Bag(context).GetClubHand(), club => CategoryOf(club) == category && IsUsableNow(club, context));

    public static int PickFallBackClub(GameContext context) =>
        Array.FindIndex(Bag(context).GetClubHand(), club => IsUsableNow(club, context));

    /// <summary>The putter on the green, the driver on the tee, and otherwise the club whose full shot lands nearest the cup.</summary>
    public static int PickBestIshClub(VideDizora caddie, GameContext context, bool isOnTee, bool isOnGreen)
    {
        // The green is tested before the tee. With no usable putter the answer is NoSlot, with no
        // trial of other clubs.
        if (isOnGreen)
        {
            return PickClubOfType(Putter, context);
        }

        // A tee without a usable driver falls through to the trial.
        return isOnTee && PickClubOfType(Driver, context) is var driver and not NoSlot ? driver : PickByTrial(caddie, context);
    }

    private static int PickByTrial(VideDizora caddie, GameContext context)
    {
        var swing = VodiSwingControl.SwingInfo.GetForPlayer(context);
        ClubItem[] hand = swing.VodiBag.GetClubHand();
        Vec3 cup = context.GameManagement.FlagHole.HoleSurfacePoint;
        var (best, bestMiss) = (NoSlot, float.MaxValue);
        for (int slot = 0; slot < hand.Length; slot++)
        {
            // The club goes into the swing before the trial, which works out force and flight from
            // that swing.
            ClubItem club = swing.CurrentClub = hand[slot];
            // The lie is checked only once there is a best club to replace. In sand, with a wedge
            // as best, a later iron is skipped without a trial.
            if (!IsUsableNow(club, context) || CategoryOf(club) is Driver or Putter
                || (best != NoSlot && !MayReplace(swing.BallHandler.SittingSurface, CategoryOf(hand[best]), CategoryOf(club))))
            {
                continue;
            }

            var (start, landing) = TryFullShot(caddie, context, swing);
            float miss = (landing - cup).LengthSquared;
            // A short-range club may beat a longer one despite a bigger miss, if its full shot
            // carries past the cup's distance. With the cup 50 away, a long club landing at 55
            // misses by 5 and a short one landing at 60 by 10, yet 50 is under 60, so the short
            // one wins. Squared lengths compare the same way and need no root.
            bool isHandier = best != NoSlot && !hand[best].ClubType.IsShortRangeClub && club.ClubType.IsShortRangeClub
                && (start - cup).LengthSquared < (landing - start).LengthSquared;
            // After a handier club wins, bestMiss holds its larger miss, so a later club can win
            // by less accuracy than before; the order of the hand counts.
            if (best == NoSlot || miss < bestMiss || isHandier)
            {
                (best, bestMiss) = (slot, miss);
            }
        }

        return best;
    }

    private static (Vec3 Start, Vec3 Landing) TryFullShot(VideDizora caddie, GameContext context, in VodiSwingControl.SwingInfo swing)
    {
        trial ??= new BallFlight();
        Vec3 force = VodiSwingControl.CalculateForceFromPower(swing, 1f);
        VodiSwingControl.MakePrediction(
            caddie, context, trial, swing, force, new ShotInput(Power: 1f), isPrediction: true, timeStep: TrialTimeStep);
        // Both ends are read before Clear empties the flight.
        var ends = (trial.GetPoint(0), trial.LastState.Position);

        // The flight's inputs would keep the whole hole in memory.
        trial.Clear();
        return ends;
    }

    /// <summary>From a bad lie, a club that suits it gives way only to one that suits it as well.</summary>
    private static bool MayReplace(SurfaceType lie, BroadClubCategory best, BroadClubCategory candidate) => (lie, best) switch
    {
        (SurfaceType.Sand, Iron) => candidate is Iron or Wedge,
        (SurfaceType.Sand, Wedge) => candidate is Wedge,
        (SurfaceType.Rough or SurfaceType.DeepRough, Hybrid) => candidate is Hybrid or Iron,
        (SurfaceType.Rough or SurfaceType.DeepRough, Iron) => candidate is Iron,
        (SurfaceType.Rough or SurfaceType.DeepRough, Wedge) => candidate is Hybrid or Iron or Wedge,
        _ => true,
    };

    private static VodiBag Bag(GameContext context) => context.GameManagement.VodiPlayer.GetVodiBag();

    private static BroadClubCategory CategoryOf(ClubItem club) => club.ClubType.ClubCategory;

    /// <summary>
    /// Judges the club for the stroke the player's record stands at, whereas IsClubUsable lets a
    /// caller ask about another.
    /// </summary>
    private static bool IsUsableNow(ClubItem club, GameContext context) =>
        IsClubUsable(club, context, context.GameManagement.VodiPlayer.GetGameRecord().StrokeCount);
}
