/*
 * Checks the frame rate read-out, the rolling recorder with its timer, and the graphics settings
 * page. Frame lengths and time are mostly fed in by hand through AddFrame and Advance, so the
 * results do not depend on the speed of the machine. Settings in GraphicsQuality are static, so
 * the tests that change them save the old values and restore them in a finally block.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.DesignConsole;

namespace Trellon.Tests.DesignConsole;

public class GraphicsScreenTests : ConsoleFixture
{
    [Fact]
    public void The_read_out_settles_at_60_writes_only_changes_and_survives_a_frame_of_no_length()
    {
        var overlay = DesignConsoleGraphicsScreen.CreateFrameRateDisplayer();
        var writes = 0;
        // Counts the changes of the text, to show that an unchanged rate does not write it again.
        overlay.TextBox.TextChanged += _ => writes++;
        // A length of zero or less has no rate: dividing by it would give infinity or a negative
        // number, which would stay in a smoothed value.
        overlay.AddFrame(0);
        overlay.AddFrame(-1);
        // 600 frames of a 60th of a second are 10 seconds, enough for the rate to settle.
        for (var frame = 0; frame < 600; frame++)
        {
            overlay.AddFrame(1 / 60f);
        }

        Assert.Equal("60 fps", overlay.TextBox.Text);
        var settled = writes;
        overlay.AddFrame(0);
        overlay.AddFrame(1 / 60f);
        Assert.Equal(settled, writes);
        Assert.True(float.IsFinite(overlay.FrameRate));
    }

    /// <summary>The read-out lies in a strip as wide as the screen across its top tenth.</summary>
    [Fact]
    public void The_read_out_spans_the_screens_width_in_its_top_tenth()
    {
        var overlay = DesignConsoleGraphicsScreen.CreateFrameRateDisplayer();
        Assert.True(Screen.Width > 0 && Screen.Height > 0);
        var rect = (UiRect)overlay.TextBox.Transform;
        // The corners are sorted after the conversion, so the check holds whichever way the local
        // axes run.
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        var (low, high) = (Vec2.Min(a, b), Vec2.Max(a, b));

        Assert.Equal((0f, Screen.Width, Screen.Height * 0.1f), (low.X, high.X, high.Y - low.Y));
        // Accepts either edge, since the top of the screen may be at 0 or at its full height.
        Assert.True(low.Y == 0 || high.Y == Screen.Height, $"the strip runs from {low.Y} to {high.Y} of {Screen.Height}");
    }

    [Fact]
    public void The_average_skips_frames_of_no_length_and_is_0_before_any_frame()
    {
        var recorder = new SceneObject("Recorder").Add(new RollingFrameRateDisplayer());
        Assert.Equal("Rolling FPS Recorder: 0 frames counted, 0 avg fps", recorder.GetAverageFPSString());
        recorder.AddFrame(1 / 20f);
        recorder.AddFrame(0);
        recorder.AddFrame(1 / 40f);
        // The rates are averaged, not the lengths: 20 and 40 give 30, while 2 frames in 0.075
        // seconds would give about 27. The frame of no length is not counted either.
        Assert.Equal("Rolling FPS Recorder: 2 frames counted, 30 avg fps", recorder.GetAverageFPSString());
    }

    [Fact]
    public void Show_frame_rate_makes_one_overlay_and_off_without_one_does_nothing()
    {
        // Hiding comes first, while there is no overlay to hide, and must not fail.
        DesignConsoleGraphicsScreen.SetFrameRateDisplayerVisible(false);
        DesignConsoleGraphicsScreen.SetFrameRateDisplayerVisible(true);
        DesignConsoleGraphicsScreen.SetFrameRateDisplayerVisible(true);
        Assert.Single(SceneLoader.AllRoots(), root => root.Name == DesignConsoleGraphicsScreen.OverlayName && root.Exists());
    }

    [Fact]
    public void A_timed_recording_ends_after_30_seconds_of_game_time_and_shows_its_result()
    {
        Root.AddButton("Graphics", click => click.Displayer.PushScreen(new DesignConsoleGraphicsScreen(click.Displayer)));
        Open();
        Click("Graphics");
        var screen = (DesignConsoleGraphicsScreen)DesignConsoleDisplayer.CurrentScreen!;
        // Clears away any recorder that is already running, so that the one found below is the one
        // made here.
        screen.StopRollingFrameRateDisplayer();
        screen.SetTimeIsPredetermined(true);
        screen.CreateRollingFrameRateDisplayer();
        var timer = SceneObject.FindComponent<Trellon.DesignConsole.Timer>()!;
        var recorder = SceneObject.FindComponent<RollingFrameRateDisplayer>()!;
        // This is the one frame that the result must count. The timer is advanced by hand, with no
        // host frames in between that could add more.
        recorder.AddFrame(1 / 50f);
        timer.Advance(29.5f);
        Assert.Contains("Seconds Remaining", timer.TextBox!.Text, StringComparison.Ordinal);
        // 29.5 + 0.5 reaches 30 exactly, so the recording has to end at the limit and not only
        // past it.
        timer.Advance(0.5f);

        Assert.Contains(screen.Controls, control => control is DesignConsoleTextControl { Text: var text } && text.StartsWith("Rolling FPS Recorder: 1 frames", StringComparison.Ordinal));
        // The result is on the screen at once, while the recorder and timer are given frames to go
        // away.
        Host.StepFrames(2);
        Assert.False(recorder.Exists());
        Assert.False(timer.Exists());
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(4, false, true)]
    public void The_custom_level_lists_its_settings_with_the_split_sliders_of_its_cascades(int cascades, bool two, bool four)
    {
        var (level, before) = (GraphicsQuality.Level, GraphicsQuality.Custom.ShadowCascades);
        try
        {
            // The custom level is the last in the list, and its own settings are listed only when
            // it is chosen.
            GraphicsQuality.Level = GraphicsQuality.Levels.Count - 1;
            GraphicsQuality.Custom.ShadowCascades = cascades;
            var screen = new DesignConsoleGraphicsScreen(Open());
            Assert.Contains(screen.Controls, control => control is DesignConsoleSliderControl { Label: "Particle Raycast Budget" });
            var groups = screen.Controls.OfType<DesignConsoleControlGroup>().ToList();
            // Both groups are on the page in each case; the number of cascades only decides which
            // is visible.
            Assert.Equal([two, four], groups.Select(group => group.ShouldBeVisible!()));
            // Four cascades are parted by three splits, hence three sliders.
            Assert.Equal(3, groups[1].Controls.Count);
        }
        finally
        {
            (GraphicsQuality.Level, GraphicsQuality.Custom.ShadowCascades) = (level, before);
        }
    }

    [Fact]
    public void Anti_aliasing_options_map_to_samples_and_others_change_nothing()
    {
        int before = GraphicsQuality.Custom.AntiAliasing;
        try
        {
            // Option 3 means 8 samples, not 3.
            DesignConsoleGraphicsScreen.SetAntiAliasing(3);
            Assert.Equal(8, GraphicsQuality.Custom.AntiAliasing);
            // There is no option 4, so the 8 samples stay and read back as option 3.
            DesignConsoleGraphicsScreen.SetAntiAliasing(4);
            Assert.Equal(3, DesignConsoleGraphicsScreen.GetAntiAliasing());
            DesignConsoleGraphicsScreen.SetAntiAliasing(0);
            Assert.Equal(0, GraphicsQuality.Custom.AntiAliasing);
            Assert.Equal(0, DesignConsoleGraphicsScreen.GetAntiAliasing());
        }
        finally
        {
            GraphicsQuality.Custom.AntiAliasing = before;
        }
    }
}
