namespace Vessic.Tools;

/// <summary>The level and skill that a player usually has by the time they reach a rating.</summary>
internal static class Progress
{
    private static readonly int[] RatingsByLevel = [0, 60, 180, 380, 700, 1100, 1600, 2200, 2800];

    private static readonly Curve Grades =
        Curve.Polyline((0, -0.6f), (120, -0.2f), (330, 0.2f), (700, 0.5f), (1500, 0.8f), (3000, 1.1f));

    public static int RatingAt(int level) => RatingsByLevel[Math.Clamp(level, 1, RatingsByLevel.Length) - 1];

    public static int LevelAt(int rating) => RatingsByLevel.Count(least => least <= rating);

    public static float GradeAt(int rating) => Grades.Evaluate(rating);
}
