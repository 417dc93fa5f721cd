/*
 * Hits simulated shots on one shared DrivingRange and compares them with the expected distances,
 * then inspects the abilities of the clubs in the inventory. The carry test uses plain clubs made
 * for the purpose, while the gap test uses the real starter bag.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;

namespace Vessic.Tools;

/// <summary>Clubs go as far as they should, the starter bag covers every distance, and all abilities are used and filled in.</summary>
internal sealed class ClubCheck : ICheck
{
    public const int StarterPower = 30;
    public const int MidLevelPower = 52;

    private const float Tolerance = 0.05f;
    /// <summary>
    /// The part of a tour carry expected at StarterPower. A driver should then carry 275 * 0.85 =
    /// 233.75 yd, and with the tolerance anything from about 222 to 245 yd passes.
    /// </summary>
    private const float StarterShare = 0.85f;

    private static readonly (string Type, float Yards)[] TourCarries =
        [("Driver", 275), ("ThreeWood", 243), ("FiveIron", 194), ("SevenIron", 172), ("NineIron", 148), ("PitchingWedge", 136)];

    public IEnumerable<string> FindProblems()
    {
        var range = new DrivingRange();
        return [.. WrongCarries(range), .. StarterGaps(range), .. UnusedKinds(range), .. BrokenTexts(range)];
    }

    /// <summary>
    /// The comparison is negated so that a carry that is not a number is reported too; a plain
    /// "greater than" would let it through.
    /// </summary>
    private static IEnumerable<string> WrongCarries(DrivingRange range) =>
        from tour in TourCarries
        from goal in new[] { (Power: MidLevelPower, tour.Yards), (Power: StarterPower, Yards: tour.Yards * StarterShare) }
        let carry = range.Hit(DrivingRange.Plain(Assets.Require<ClubType>(tour.Type), goal.Power)).Carry
        where !(Math.Abs(carry - goal.Yards) <= goal.Yards * Tolerance)
        select $"A {tour.Type} with {goal.Power} power carries {carry:F0} yd, not {goal.Yards:F0}";

    /// <summary>Off the fairway, some pull of some club must stop near each distance up to a drive's.</summary>
    private static IEnumerable<string> StarterGaps(DrivingRange range)
    {
        // The leading 0 makes the stretch below the shortest shot count as a gap like the others.
        float[] reached =
        [
            0,
            .. from club in VideDizora.Instance.TutorialData.StarterClubs
               from percent in Enumerable.Range(1, 100)
               select range.Hit(club, percent / 100f, teedUp: false).Total,
        ];
        Array.Sort(reached);
        // Neighbouring distances may lie 0.3 yd plus 5% of the shorter one apart: after 100 yd,
        // the next shot must come by 105.3 yd.
        return reached.Zip(reached.Skip(1))
            .Where(gap => gap.Second - gap.First > 0.3f + (gap.First * Tolerance))
            .Select(gap => $"The starter bag has no shot between {gap.First:F1} and {gap.Second:F1} yd");
    }

    /// <summary>
    /// Types are matched exactly, so an ability used only through a class derived from it still
    /// counts as unused.
    /// </summary>
    private static IEnumerable<string> UnusedKinds(DrivingRange range) =>
        typeof(ClubAbility).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ClubAbility)) && type != typeof(TargetedAbility))
            .Except(range.Clubs.SelectMany(club => club.ActiveAbilities).Select(entry => entry.Ability.GetType()))
            .Select(type => $"No club has a {type.Name}");

    private static IEnumerable<string> BrokenTexts(DrivingRange range)
    {
        var game = range.NewGame();
        // Level 0 and the level after the last upgrade are both included: four prices give levels
        // 0 to 4. A brace left in the text marks a value that was not filled in.
        return from club in range.Clubs
               from ability in club.ActiveAbilities.Select(entry => entry.Ability)
               from level in Enumerable.Range(0, club.Rarity.PriceToUpgrade.Count + 1)
               let text = ability.GetFormattedShortText(club, level, game) + ability.GetFormattedAbilityText(club, level, game)
               where text.Contains('{') || !ability.IconRef.IsValid
               select $"{club.ID}'s {ability.Name} lacks an icon or a value at level {level}: {text}";
    }
}
