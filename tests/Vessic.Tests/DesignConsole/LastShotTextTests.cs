/*
 * Checks the text the last-shot console screen prints: state bits as binary digits, an empty shot
 * record, and the full report from GetInfo. The record test builds its own ShotInfo, but GetInfo
 * and the skip test use static state of LastShotScreen. The skip mark stays set after its test, so
 * no test here may count on it being false.
 */
using DesignConsole;

namespace Vessic.Tests;

public class LastShotTextTests
{
    /// <summary>
    /// The digit count pads or cuts on the left: 10110 in 3 digits keeps the low 110.
    /// </summary>
    [Theory]
    [InlineData(1, 17, "00000000000000001")]
    [InlineData(0b10110, 5, "10110")]
    [InlineData(0b10110, 3, "110")]
    [InlineData(3, 1, "1")]
    public void State_bits_print_as_exactly_the_digits_asked_for(int value, int digits, string expected) =>
        Assert.Equal(expected, LastShotScreen.ToBin(value, digits));

    [Fact]
    public void An_empty_record_prints_its_blanks_and_the_five_predictions_follow_the_last_shot()
    {
        List<string> lines = new LastShotScreen.ShotInfo().ToStringList("Last Shot");
        Assert.Equal([ShotInfoText.Rule, "Last Shot", "", "Course: ", "Hole: 0 : H1"], lines[..5]);
        Assert.Equal(2, lines.Count(line => line == "\tIs null"));
        Assert.Contains("\tnull", lines);
        Assert.Equal("clubHand: null", lines[^1]);

        string info = LastShotScreen.GetInfo();
        for (int a = 0; a < LastShotScreen.PredictionCount; a++)
        {
            // The line breaks on both sides make the number match whole.
            Assert.Contains($"\nBent Prediction: {a}\n", info, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_skip_marks_the_last_shot_only()
    {
        LastShotScreen.SkippedBallFlight();
        Assert.True(LastShotScreen.LastShot.DidSkipBallFlight);
        Assert.Contains("skippedBallFlight: True", LastShotScreen.GetInfo(), StringComparison.Ordinal);
    }
}
