/*
 * Checks the performance capture output: the statistics line, the list of scenes to visit, the
 * results file and the text of ray timings. Samples go into a StatAverage through AddValue, and
 * ToString turns them into the comma-separated line that WriteData puts in the file.
 * CleanFileAndWriteTestMetaData must run before WriteData, since it replaces the file and writes
 * its head. The file name is static state of PerformanceTestScreen.
 */
using DesignConsole;
using RedaRuzaRavi;

namespace Vessic.Tests;

public class PerformanceOutputTests : CourseTest
{
    /// <summary>
    /// The trimmed average is (total - highest - lowest) / (count - 2). Four samples give (1.875 -
    /// 1 - 0.125) / 2 = 0.375, two give 0 / 0 = NaN, and none give 0 / -2, which prints as -0.
    /// </summary>
    [Theory]
    [InlineData(new double[0], "t,0,0,0,0,0,-0")]
    [InlineData(new[] { 2.0, 4.0 }, "t,3,4,2,6,2,NaN")]
    [InlineData(new[] { 0.5, 0.25, 0.125, 1.0 }, "t,0.46875,1,0.125,1.875,4,0.375")]
    public void A_stat_line_gives_the_average_extremes_total_count_and_trimmed_average(double[] samples, string line)
    {
        var average = new PerformanceStatsCaptureObject.StatAverage("t");
        Array.ForEach(samples, average.AddValue);
        Assert.Equal(line, average.ToString());

        // A cleared average must print the same line as one that never had a sample.
        average.Clear();
        Assert.Equal("t,0,0,0,0,0,-0", average.ToString());
        Assert.Equal("statTitle,average,highest,lowest,total,count,trimmedAverage", PerformanceStatsCaptureObject.StatAverage.GetHeaders());
    }

    /// <summary>
    /// The number in a scene entry counts from zero and the hole's scene name from one, so
    /// Mossbend_2 becomes Mossbend_H03.
    /// </summary>
    [Theory]
    [InlineData("Mossbend_2, Galecrest_9", new[] { "Mossbend_H03", "Galecrest_H10" })]
    [InlineData("Ambervale_6,,  ,Mossbend_1,", new[] { "Ambervale_H07", "Mossbend_H02" })]
    [InlineData(" ", new string[0])]
    public void Listed_scenes_become_holes_in_order_and_blank_entries_are_passed_over(string scenes, string[] expected)
    {
        HoleLocation[] locations = PerformanceStatsCaptureObject.LocationsOf(scenes);
        Assert.Equal(expected, locations.Select(location => location.Hole.SceneName));
        Assert.All(locations, location => Assert.Null(location.AddOns));
        // Blank entries must be skipped without reporting a problem.
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void The_file_starts_afresh_with_its_head_and_each_block_follows_in_whole()
    {
        PerformanceTestScreen.OutputFileName = "PerformanceOutputTests.csv";
        // Old content shows that the clean-up replaces the file instead of adding to it.
        File.WriteAllText(PerformanceTestScreen.OutputFilePath, "old run\n");
        var frames = new PerformanceStatsCaptureObject.StatAverage("frame length");
        frames.AddValue(0.016);

        PerformanceStatsCaptureObject.CleanFileAndWriteTestMetaData();
        PerformanceStatsCaptureObject.WriteData([frames], null);
        string[] lines = File.ReadAllLines(PerformanceTestScreen.OutputFilePath);

        Assert.Equal(["identifier," + App.Identifier, "platform," + SystemInfo.Platform, "qualityLevel,1", ""], lines[..4]);
        Assert.StartsWith("timestamp,", lines[4], StringComparison.Ordinal);
        Assert.StartsWith("sceneName,", lines[5], StringComparison.Ordinal);
        Assert.Equal(PerformanceStatsCaptureObject.StatAverage.GetHeaders(), lines[6]);
        // One sample also fits the trimmed formula: (0.016 - 0.016 - 0.016) / (1 - 2) = 0.016.
        Assert.Equal("frame length,0.016,0.016,0.016,0.016,1,0.016", lines[7]);
        // A block ends with one blank line, which separates it from the next.
        Assert.Equal([""], lines[8..]);
        File.Delete(PerformanceTestScreen.OutputFilePath);
        // The name is static, so the default is put back for later users of the screen.
        PerformanceTestScreen.OutputFileName = PerformanceTestScreen.DefaultOutputFileName;
    }

    [Fact]
    public void Ray_timings_read_as_constant_time_spans()
    {
        // The constant format leaves out a zero fraction, writes any other with seven digits, and
        // puts whole days before a dot.
        Assert.Equal("00:00:00", PerformanceTestScreen.TimeText(TimeSpan.Zero));
        Assert.Equal("00:00:00.0421000", PerformanceTestScreen.TimeText(TimeSpan.FromMilliseconds(42.1)));
        Assert.Equal("1.02:00:00", PerformanceTestScreen.TimeText(TimeSpan.FromHours(26)));
    }
}
