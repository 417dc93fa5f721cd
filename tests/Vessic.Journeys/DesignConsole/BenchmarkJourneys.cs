/*
 * Drives performance captures from the design console and checks the file of comma-separated lines
 * they write. Two tests begin with StartCapture, which fills in the console and leaves a capture
 * running; one lets it finish and the other interrupts it. The third picks a hole with a test
 * scene added and compares the measured titles. Where a run finishes, the game quits with
 * PerformanceStatsCaptureObject.ExitCode, and the output is read after that quit but still inside
 * the launch.
 */
using DesignConsole;
using GamePlay;
using Menu;
using Trellon.DesignConsole;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public class BenchmarkJourneys
{
    /// <summary>The frame average, then the pre-aim one, then two for each flight group, one for each aim group and two for each release group.</summary>
    private static readonly string[] Titles =
    [
        "frame length", "Pre Aim State",
        "Ball Flight Driver Low", "Swing Driver Low", "Ball Flight Driver Medium", "Swing Driver Medium", "Ball Flight Driver High", "Swing Driver High",
        "Ball Flight Putter Low", "Swing Putter Low", "Ball Flight Putter Medium", "Swing Putter Medium", "Ball Flight Putter High", "Swing Putter High",
        "Aim Driver Low", "Aim Driver Medium", "Aim Driver High", "Aim Putter Low", "Aim Putter Medium", "Aim Putter High",
        "End Aiming Driver Low", "Release Driver Low", "End Aiming Driver Medium", "Release Driver Medium", "End Aiming Driver High", "Release Driver High",
        "End Aiming Putter Low", "Release Putter Low", "End Aiming Putter Medium", "Release Putter Medium", "End Aiming Putter High", "Release Putter High",
    ];

    [Fact]
    public void A_run_over_two_holes_writes_a_block_for_each_and_quits_with_the_benchmark_code()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            // The blank entry and the trailing comma must add no block, as two headers are
            // expected. The numbers count from zero: Ambervale_6 is reported as Ambervale_H07 and
            // Mossbend_2 as Mossbend_H03.
            StartCapture(game, "Ambervale_6, ,Mossbend_2,");
            Assert.Equal(PerformanceStatsCaptureObject.ExitCode, game.WaitForQuit(limit: 900));

            string[] lines = File.ReadAllLines(PerformanceTestScreen.OutputFilePath);
            Assert.Equal(["identifier," + App.Identifier, "platform," + SystemInfo.Platform], lines[..2]);
            // Collects the index of each line equal to the header; the scene's name is looked for
            // on the line just above it.
            int[] headers = [.. lines.Index().Where(line => line.Item == PerformanceStatsCaptureObject.StatAverage.GetHeaders()).Select(line => line.Index)];
            Assert.Equal(2, headers.Length);
            Assert.Contains("Ambervale_H07", lines[headers[0] - 1], StringComparison.Ordinal);
            Assert.Contains("Mossbend_H03", lines[headers[1] - 1], StringComparison.Ordinal);
            foreach (int header in headers)
            {
                // Titles has 32 entries, so a header at index 3 gives the block 4 to 35, and index
                // 36 must be the blank line that ends it.
                string[] block = lines[(header + 1)..(header + 1 + Titles.Length)];
                Assert.Equal(Titles, block.Select(line => line.Split(',')[0]));
                // Compares text, so it refuses exactly "0" in the sixth field.
                Assert.All(block, line => Assert.NotEqual("0", line.Split(',')[5]));
                Assert.All(block, line => Assert.Equal(7, line.Split(',').Length));
                Assert.Equal("", lines[header + 1 + Titles.Length]);
            }
        });
        Assert.Equal(PerformanceStatsCaptureObject.ExitCode, player.ExitCode);
    }

    [Fact]
    public void Opening_the_console_during_a_run_stops_it_and_the_hole_can_still_be_holed()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            StartCapture(game, "Ambervale_6");
            // Waits for a ball in flight, so the console interrupts the run in the middle of a
            // shot. The pattern also fails while there is no instance yet.
            game.WaitUntil(() => VodiControlBehaviour.Instance is { State: State.BallFlying }, limit: 120);
            game.OpenConsole();
            game.WaitForConsoleScreen(DesignConsoleScreen.DefaultTitle);
            game.WaitUntil(() => !PerformanceStatsCaptureObject.IsCapturingStats, limit: 5);
            // Lets the game move on after the capture flag drops, before the capture object is
            // expected to be gone.
            game.Step(2);
            Assert.Null(SceneObject.Find(PerformanceTestScreen.CaptureObjectName));
            Assert.Equal(PerformanceStatsCaptureObject.EarlyStopLine, File.ReadAllLines(PerformanceTestScreen.OutputFilePath)[^1]);
            game.DismissConsole();

            VodiControlBehaviour hole = VodiControlBehaviour.Instance!;
            // The hole must be back under normal play: none of these three settings may outlast
            // the run, or PlayOut could not be relied on to finish the hole.
            Assert.False(hole.AlwaysResetToTee);
            Assert.False(hole.CurrentGameContext!.GameManagement.VodiPlayer.DoNotCompleteInHole);
            Assert.Null(VodiInput.Instance!.OverrideInput);
            game.PlayOut();
            game.WaitUntil(() => hole.State == State.End, limit: 60);
        });
    }

    /// <summary>
    /// Order and repeats count in the expected titles: "lit" is measured twice in the materials
    /// scene, before and after "unlit".
    /// </summary>
    [Theory]
    [InlineData(TransitionControl.ControlSceneNames.SceneTestMaterials, new[] { ObjectTest.FirstMeasurement, "lit", "unlit", "lit", "particle" })]
    [InlineData(TransitionControl.ControlSceneNames.SceneTestObjects, new[] { ObjectTest.FirstMeasurement, "Heavy_Down", "Heavy_Up", "Light_Moving" })]
    public void A_scene_test_added_to_a_hole_measures_each_configuration_and_quits(string addOn, string[] titles)
    {
        using var player = Player.OnATestDevice();
        player.Notes["addOn"] = addOn;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Other");
            game.TapInConsole("Performance Test");
            game.TypeInRow("Average Value Capture Seconds", "0.5");
            // The capture length was typed on the Performance Test screen; the scene picker is
            // reached from the root, so the console goes back there first.
            game.OpenConsoleAtRoot();
            game.TapInConsole("Scene Picker");
            // The add-on is set before the hole is tapped, since that tap is the last console step
            // before the test is awaited.
            game.TypeInRow("Add On", game.Notes["addOn"]);
            game.TapInConsole("Ambervale", screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole("Ambervale_H06");
            // Holds until the component exists and its index has reached zero or more; a missing
            // component does not match the pattern.
            game.WaitUntil(() => SceneObject.FindComponent<ObjectTest>() is { TestIndex: >= 0 }, limit: 90);
            game.Picture("scene test");
            Assert.NotNull(SceneObject.Find("Scene Test Props"));
            Assert.Equal(PerformanceStatsCaptureObject.ExitCode, game.WaitForQuit(limit: 120));

            string[] lines = File.ReadAllLines(PerformanceTestScreen.OutputFilePath);
            // IndexOf gives -1 when the header is missing; the titles would then be read from the
            // top of the file and fail the comparison below.
            int header = Array.IndexOf(lines, PerformanceStatsCaptureObject.StatAverage.GetHeaders());
            // Takes the first field of each line up to the blank one and joins them into a single
            // string, such as "lit|unlit", which the test splits again outside the launch.
            game.Notes["titles"] = string.Join('|', lines[(header + 1)..].TakeWhile(line => line != "").Select(line => line.Split(',')[0]));
        });
        Assert.Equal(titles, player.Notes["titles"].Split('|'));
        Assert.Equal(PerformanceStatsCaptureObject.ExitCode, player.ExitCode);
    }

    /// <summary>
    /// Expects a game that has reached home. Both rows are typed before the capture is tapped, and
    /// it returns once the console has closed by itself and the capture is under way, so callers
    /// can wait for its effects at once.
    /// </summary>
    private static void StartCapture(GameDriver game, string scenes)
    {
        game.OpenConsole();
        game.TapInConsole("Other");
        game.TapInConsole("Performance Test");
        game.TypeInRow("Average Value Capture Seconds", "1");
        game.TypeInRow("Specific Scene Ids", scenes);
        game.TapInConsole("Capture Stats for Specific Scenes");
        game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
        Assert.True(PerformanceStatsCaptureObject.IsCapturingStats);
    }
}
