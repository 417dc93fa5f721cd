/*
 * Limits the inherited bonus to a current hole that is listed itself or through its course;
 * without a game context there is none.
 */
namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus on certain courses or holes.</summary>
public class CourseAbility : StatsBonusAbility
{
    public List<Course> Courses = [];
    public List<Hole> Holes = [];

    protected override bool CanApplyBonus(AbilityEvaluationContext context) =>
        Targets(context) && context.GameContext?.CurrentHole is { } hole && (Courses.Contains(hole.Course) || Holes.Contains(hole));
}
