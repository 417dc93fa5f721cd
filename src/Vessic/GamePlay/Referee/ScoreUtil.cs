/*
 * Every method goes through FineScore, which cuts a score to whole hundredths, so comparing and
 * showing work from the same number. For display, Whole picks the stroke count and HalfSign adds
 * the half, and their limits have to match.
 */
using System.Globalization;

namespace GamePlay;

/// <summary>Scores compare in whole hundredths of a stroke, and are shown to the nearest half.</summary>
public static class ScoreUtil
{
    public static int FineScore(float score) => (int)(score * 100f);

    /// <summary>-1, 0 or 1.</summary>
    public static int Compare(float first, float second) => Math.Sign(FineScore(first).CompareTo(FineScore(second)));

    public static bool MadePar(float score, int par) => FineScore(score) <= par * 100;

    public static string GetScoreString(float score) => Whole(score, roundUpAbove: 60) + HalfSign(score);

    public static string GetParOffsetString(float score, int par) =>
        (Whole(score, roundUpAbove: 60) - par).ToString("+0;-0;Par", CultureInfo.InvariantCulture) + HalfSign(score);

    public static string GetNamedScoreString(float score, int par)
    {
        int strokes = Whole(score, roundUpAbove: 50);
        // The ace arm comes first, so one stroke on a par 3 is an ace and not an eagle.
        return (strokes - par) switch
        {
            _ when strokes == 1 => "Ace",
            -2 => "Eagle",
            -1 => "Birdie",
            0 => "Par",
            1 => "Bogey",
            var offset => "Par " + offset.ToString("+0;-0", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// With a limit of 60, 3.5 gives 3 and takes the half sign, while 3.75 gives 4 and takes none.
    /// </summary>
    private static int Whole(float score, int roundUpAbove) => (int)score + (FineScore(score) % 100 > roundUpAbove ? 1 : 0);

    private static string HalfSign(float score) => FineScore(score) % 100 is >= 40 and <= 60 ? "½" : "";
}
