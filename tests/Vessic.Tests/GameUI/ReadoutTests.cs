/*
 * Checks the texts and ratings shown to the player against worked values: lengths, speeds, spin,
 * shot ratings and race times. Every test calls a static function and needs no scene. The length
 * test also holds the formatter to giving back the same string for a repeated distance, so that a
 * readout refreshed over and over costs no memory.
 */
using GameUI;
using static GameUI.ShotFeedback;

namespace Vessic.Tests;

public class ReadoutTests
{
    [Theory]
    [InlineData(0.99f, 1, true, "99 cm")]
    [InlineData(1.01f, 1, true, "1 m")]
    [InlineData(250, 1, false, "273 yds")]
    [InlineData(0.3048f, 1000, false, "1f 0in")]
    [InlineData(2.3f, 1000, false, "7f 7in")]
    [InlineData(1023.4f, 1, true, "1023 m")]
    [InlineData(1500, 1, true, "1500 m")]
    [InlineData(30, 1000, false, "98f 5in")]
    public void Short_lengths_use_the_small_unit(float meters, float minimum, bool metric, string expected) =>
        Assert.Equal(expected, Units.GetBrokenDownLengthStringFromMeters(meters, minimum, metric));

    [Theory]
    [InlineData(228.6f, 1, false)]
    [InlineData(4.2f, 1000, false)]
    [InlineData(212.3f, 1, true)]
    [InlineData(3.1f, 1000, true)]
    public void A_distance_shown_again_is_the_same_text_and_makes_no_garbage(float meters, float minimum, bool metric)
    {
        string first = Units.GetBrokenDownLengthStringFromMeters(meters, minimum, metric);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The extra millimetre changes the input but not the text, so a lookup by the exact number
        // of metres would fail here.
        string again = Units.GetBrokenDownLengthStringFromMeters(meters + 0.001f, minimum, metric);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
    }

    [Theory]
    [InlineData(0.2f, false, "1 MPH")]
    [InlineData(10, true, "16 KPH")]
    public void A_speed_is_converted_before_it_is_raised_to_the_minimum(float mph, bool metric, string expected) =>
        Assert.Equal(expected, Units.GetSpeedString(mph, 1, metric));

    [Theory]
    [InlineData(0.5f, 0.5f, "NO SPIN", 0)]
    [InlineData(0, -10, "BACK SPIN", 1)]
    [InlineData(-5.5f, 0, "LEFT SPIN", 0.5f)]
    [InlineData(6, 8, "TOP RIGHT SPIN", 1)]
    public void The_place_of_the_grab_chooses_the_spin(float x, float y, string label, float amount)
    {
        var choice = SpinChoice.At(new Vec2(x, y), radius: 10, deadShare: 0.1f);

        Assert.Equal(label, choice.Label);
        Assert.True(Vec2.Approximately(new Vec2(x, y).Normalized * amount, choice.Spin));
    }

    [Theory]
    [InlineData(0.1f, Rating.Perfect)]
    [InlineData(0.11f, Rating.Great)]
    [InlineData(0.25f, Rating.Good)]
    [InlineData(0.39f, Rating.Nice)]
    [InlineData(0.41f, Rating.Bad)]
    public void The_bands_beyond_the_perfect_zone_are_equal(float arrow, Rating expected) =>
        Assert.Equal(expected, Rate(arrow, perfectZone: 0.1f, bandsEnd: 0.4f));

    [Theory]
    [InlineData(75.5f, "01 : 15 . 500")]
    [InlineData(605.25f, "10 : 05 . 250")]
    [InlineData(-1, "00 : 00 . 000")]
    public void Race_times_are_padded(float seconds, string expected) => Assert.Equal(expected, CrowdPlayResultsPlayer.FormatTimeString(seconds));
}
