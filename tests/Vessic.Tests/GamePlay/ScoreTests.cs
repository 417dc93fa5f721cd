/*
 * Checks how scores are written and compared and how a difficulty value is found for a level.
 */
using GamePlay;
using RedaRuzaRavi;

namespace Vessic.Tests.GamePlay;

public class ScoreTests
{
    /// <summary>
    /// Scores are shown to the nearest half, so 2.6 becomes 2½. Ties go to the whole number: 4.75
    /// gives 5 and 3.25 gives 3.
    /// </summary>
    [Theory]
    [InlineData(4f, "4", "Par", "Par")]
    [InlineData(4.5f, "4½", "Par½", "Par")]
    [InlineData(4.75f, "5", "+1", "Bogey")]
    [InlineData(3.25f, "3", "-1", "Birdie")]
    [InlineData(2.6f, "2½", "-2½", "Birdie")]
    [InlineData(1f, "1", "-3", "Ace")]
    [InlineData(6f, "6", "+2", "Par +2")]
    public void ScoresOnAParFourAreWrittenThreeWays(float score, string plain, string offset, string named) => Assert.Equal(
        (plain, offset, named),
        (ScoreUtil.GetScoreString(score), ScoreUtil.GetParOffsetString(score, 4), ScoreUtil.GetNamedScoreString(score, 4)));

    /// <summary>
    /// 4.004 and 4 both make 400 hundredths and so compare as equal.
    /// </summary>
    [Theory]
    [InlineData(4.004f, 0)]
    [InlineData(3.5f, -1)]
    [InlineData(5f, 1)]
    public void OnlyWholeHundredthsCount(float score, int againstFour) => Assert.Equal(againstFour, ScoreUtil.Compare(score, 4f));

    /// <summary>
    /// Level 10 lies 9 of the 19 levels from 1 to 20, hence 0.2 + 0.8 * 9 / 19. Levels outside the
    /// table take the nearest end's value.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(10, 0.2f + 0.8f * 9 / 19)]
    [InlineData(20, 1f)]
    [InlineData(25, 2f)]
    [InlineData(99, 3f)]
    public void DifficultyIsInterpolatedBetweenLevels(int level, float expected) =>
        Assert.Equal(expected, SwingChallengeModifiers.ValueAtLevel([new(0.2f, 1), new(1f, 20), new(3f, 30)], level), 1e-5f);
}
