/*
 * Holds a list of bounce strengths for each club level and describes it on the card. BouncesAt
 * does the level lookup for the upgrade check and for the text, which presents the first bounce as
 * a reduction from a base value.
 */
using UserData;
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Sets how much speed the ball keeps in its first bounces on certain ground, water included.</summary>
public class SurfaceBounceAbility : TargetedAbility
{
    public List<SurfaceType> SurfaceTypes = [];

    /// <summary>One for each club level.</summary>
    public List<BounceStrengths> Bounces = [];

    public float BaseBounceForReductionString = 0.5f;

    /// <summary>A club that is not owned has level 0, and reads as level 1.</summary>
    public List<float> BouncesAt(int clubLevel) => Bounces[Math.Max(clubLevel, 1) - 1].ReflectAmount;

    public string ReductionString(int clubLevel) =>
        FormattableString.Invariant($"{ReductionPercent(clubLevel)}");

    /// <summary>
    /// More bounces or a different sum counts as a step, even when the sum falls. The next level
    /// must have an entry in Bounces, or the lookup throws.
    /// </summary>
    protected override bool ImprovesAfter(int level) =>
        BouncesAt(level + 1).Count > BouncesAt(level).Count || !Maths.Approximately(BouncesAt(level + 1).Sum(), BouncesAt(level).Sum());

    protected override string GetFormattedText(string toFormat, string keywordStyle, ClubItem club, int clubLevel, SaveGame saveGame)
    {
        var asset = $"{nameof(SurfaceBounceAbility)} {Name}";
        EngineLog.Assert(
            Bounces.Count >= clubLevel,
            $"Club level {clubLevel} for {club.Name} is greater than number of configured bounce strengths {Bounces.Count} for {asset}");
        // Level 0 passes the check above because BouncesAt raises it to 1.
        var bounces = BouncesAt(clubLevel);
        EngineLog.Assert(bounces.Count > 0, $"Empty ReflectAmount for club level {clubLevel} of {club.Name} for {asset}");
        // The base class formats first, then the placeholders left in its result are filled. {s}
        // is the plural ending, empty for a single bounce.
        return base.GetFormattedText(toFormat, keywordStyle, club, clubLevel, saveGame)
            .Replace("{Count}", Scaling(bounces.Count))
            .Replace("{s}", bounces.Count < 2 ? "" : "s")
            .Replace("{Reflection}", Scaling(bounces[0]))
            .Replace("{Reduction}", $"<style=scaling>{ReductionString(clubLevel)}</style>");
    }

    /// <summary>
    /// Only the first bounce counts. From a base of 0.5, a bounce of 0.2 gives (0.5 - 0.2) / 0.5 *
    /// 100 = 60, and one above the base gives a negative number.
    /// </summary>
    private int ReductionPercent(int clubLevel) =>
        Maths.RoundToInt((BaseBounceForReductionString - BouncesAt(clubLevel)[0]) / BaseBounceForReductionString * 100);

    public class BounceStrengths
    {
        /// <summary>One for each bounce.</summary>
        public List<float> ReflectAmount = [];
    }
}
