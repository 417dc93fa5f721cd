/*
 * Turns card stats into forces and adjusted stat values, using constants tuned for each kind of
 * club. GetMaxForce evaluates an old power formula and a new logarithmic one, then mixes them by a
 * progress value kept in the save game. The adjustments for force, swing speed, accuracy and
 * ground spin share one helper and differ only in their coefficient. Types also sort by category
 * and look up their penalty for a surface.
 */
using UserData;
using VodiPhysics;

namespace RedaRuzaRavi;

/// <summary>What all clubs of one kind share: their launch, and the formulas that turn card stats into shot values.</summary>
public class ClubType : DataAsset, IComparable
{
    public static readonly int BroadClubCategoryCount = Enum.GetValues<BroadClubCategory>().Length;

    public float LoftMin;
    public float LoftMax;
    public float BackSpinMin;
    public float BackSpinMax;

    /// <summary>The widest miss, before the club's control narrows it.</summary>
    public float AccuracyAngle;

    public SurfacePenalty[] SurfacePenalties = [];
    public BroadClubCategory ClubCategory;

    public float ForceAtZero;
    public float ForcePerPoint;
    public float NewForceAtZero;
    public float NewForcePerPoint;
    public float NewForceLogBase = 1.1f;
    public float NewForceLogAddend;

    /// <summary>Its force range starts at 0, like a putter's.</summary>
    public bool IsShortRangeClub;

    public float BallBounceModifier = 1;
    public float SideSpinAtZero;
    public float SideSpinPerPoint;
    public float TeeOffBonusLoft;
    public float TeeOffBonusBackSpin;
    public float TeeOffBonusPower;

    public float StatExponentBase = 0.99f;
    public float StatExponentPerStatPointForce = -0.0003f;
    public float StatExponentPerStatPointSwingSpeed = -0.0003f;
    public float StatExponentPerStatPointAccuracy = -0.0003f;
    public float StatExponentPerStatPointGroundspin = -0.0003f;
    public float StatExponentMin = 0.9f;

    public Curve PullToPowerCurve = Curve.Linear(0, 0, 1, 1);
    public float DisplayFontSize;

    /// <summary>
    /// The order carries meaning: CompareTo sorts by these numbers, and ClubItem.SelectionScore
    /// subtracts them from 10, so a Driver scores 9 and a Wedge 5.
    /// </summary>
    public enum BroadClubCategory
    {
        Putter,
        Driver,
        Wood,
        Hybrid,
        Iron,
        Wedge,
        Chipper,
        Custom,
    }

    /// <summary>
    /// The first matching entry wins, so a later duplicate has no effect. Null means that no
    /// penalty is listed for the surface.
    /// </summary>
    public SurfacePenalty? GetSurfacePenalty(SurfaceType surfaceType)
    {
        foreach (var penalty in SurfacePenalties)
        {
            if (penalty.SurfaceType == surfaceType)
            {
                return penalty;
            }
        }

        return null;
    }

    /// <summary>Blends the two formulas by how far this player has been moved from the old to the new.</summary>
    public float GetMaxForce(SaveGame saveGame, float power) =>
        Maths.Lerp(
            GetMaxForceOldFormula(power), GetMaxForceNewFormula(power), saveGame.GameData.Player.LastObservedClubDeflationProgress);

    public float GetMaxForceOldFormula(float power) =>
        ForceAtZero + (ForcePerPoint * Diminish(power, StatExponentPerStatPointForce));

    /// <summary>
    /// The sum of addend and power must be above 0 for a finite result. At base 1.1 and addend 0,
    /// going from power 50 to 55 adds one NewForcePerPoint.
    /// </summary>
    public float GetMaxForceNewFormula(float power) =>
        NewForceAtZero + (NewForcePerPoint * Maths.Log(NewForceLogAddend + power, NewForceLogBase));

    public float ApplyDiminishingReturnsForSwingSpeed(float control) => Diminish(control, StatExponentPerStatPointSwingSpeed);

    public float ApplyDiminishingReturnsForAccuracy(float control) => Diminish(control, StatExponentPerStatPointAccuracy);

    public float ApplyDiminishingReturnsForGroundspin(float spin) => Diminish(spin, StatExponentPerStatPointGroundspin);

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        ClubType other when other.ClubCategory == ClubCategory => string.CompareOrdinal(Name, other.Name),
        ClubType other => ((int)ClubCategory).CompareTo((int)other.ClubCategory),
        _ => throw new ArgumentException("ClubType compared with non-ClubType object"),
    };

    /// <summary>
    /// Raises the stat to an exponent that itself shifts with the stat and is never below
    /// StatExponentMin. The coefficient is subtracted, so a negative one raises the exponent: with
    /// the defaults, stat 50 gives 0.99 + 0.015 = 1.005.
    /// </summary>
    private float Diminish(float stat, float exponentPerPoint) =>
        Maths.Pow(stat, Maths.Max(StatExponentBase - (exponentPerPoint * stat), StatExponentMin));
}
