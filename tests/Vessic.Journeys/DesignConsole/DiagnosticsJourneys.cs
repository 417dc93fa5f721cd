/*
 * Works through the console's diagnostic pages: logs, files, graphics, ratings prompt, remote
 * configuration, crash reports, ads and the remote content cache. The tests operate a page as a
 * tester would and then check its effect in static state, in the scene, on disk or in the
 * renderer. Where several controls carry the same name, ConsoleObjects lists the active ones and
 * the test picks by position. Short steps and waits after taps give the game frames in which to
 * act on them before the next check.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.DesignConsole;

namespace Vessic.Journeys;

public class DiagnosticsJourneys
{
    [Fact]
    public void Logs_read_here_are_kept_from_the_next_start_up_and_a_custom_line_joins_them()
    {
        using var player = Player.OnATestDevice();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Logging");
            game.WaitForConsoleScreen("Logging");
            // More than one row has a button named "On", so the text alone cannot tell them apart
            // and the position decides.
            game.Tap(ConsoleObjects("On").ElementAt(1));
            game.Step(2);
            Assert.True(DesignConsoleLoggingScreen.IsReadingLogs);
            game.DismissConsole();
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            // Checked before the console is opened in this launch, so both the setting and the
            // lines must have come from start-up and not from a visit to the page.
            Assert.True(DesignConsoleLoggingScreen.IsReadingLogs);
            Assert.NotEmpty(DesignConsoleLoggingScreen.Logs);
            game.OpenConsole();
            game.TapInConsole("Logging");
            game.WaitForConsoleScreen("Logging");
            game.Step(3);
            // The page must list a line about something being initialized, which shows that the
            // kept log reaches the display and is not only held in Logs.
            Assert.Contains(DesignConsoleLoggingScreen.DisplayedLogs, line => line.Contains("initialized", StringComparison.Ordinal));
            game.Picture("logging");

            var custom = CustomMessageField();
            game.Tap(custom);
            game.Type("A tester was here");
            // Giving up the selection ends the typing, and the frames after it let the field take
            // over the text before the button reads it.
            EventSystem.Selected = null;
            game.Step(2);
            game.TapInConsole("Log Custom Message", screen: "Logging");
            game.Step(3);
            // Only the start of the line is compared, because a displayed line may carry more text
            // after the message.
            Assert.Contains(DesignConsoleLoggingScreen.DisplayedLogs, line => line.StartsWith("A tester was here", StringComparison.Ordinal));
            game.Picture("logging-custom");
        });
    }

    [Fact]
    public void The_files_screen_writes_its_test_file_and_lists_the_data_folder()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Files");
            // The write test comes first because it makes the file that the folder listing below
            // is searched for.
            game.TapInConsole("Test Write Access (persistentDataPath)", screen: "Files");
            game.WaitForText("Success! Wrote to", limit: 5);
            game.Picture("files");
            // The button can lie outside the visible part of the page, so it is scrolled until it
            // can be tapped.
            game.ScrollConsoleTo(() => game.CanTap("Browse Persistent Data"));
            game.TapInConsole("Browse Persistent Data", screen: "Files");
            game.WaitForText("testFile", limit: 5);
            game.Picture("files-listing");
        });
    }

    [Fact]
    public void The_frame_rate_stays_through_a_hole_load_and_a_timed_recording_ends_by_itself()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Graphics");
            game.WaitForConsoleScreen("Graphics Settings");
            game.Tap(ConsoleObjects("On").First());
            game.Step(2);
            // The buttons are looked up again for the second tap, so the test does not hold on to
            // an object from before the page reacted to the first.
            game.Tap(ConsoleObjects("On").ElementAt(1));
            game.Step(2);
            game.TapInConsole("Begin Rolling FPS Recording", screen: "Graphics Settings");
            game.WaitForText("Seconds Remaining", limit: 5);
            game.Picture("graphics");
            game.DismissConsole();

            game.StartSoloHole();
            game.Wait(1);
            // The leading space ties the match to a unit that follows a number, as in "60 fps".
            Assert.True(game.Shows(" fps"));
            game.Picture("hole-with-frame-rate");
            // The recording is over when its displayer is gone from the scene; nothing here stops
            // it. The plain frame rate must outlive it, while the countdown must not.
            game.WaitUntil(() => SceneObject.FindComponent<RollingFrameRateDisplayer>() is null, limit: 40, "the recording's end");
            Assert.True(game.Shows(" fps"));
            Assert.False(game.Shows("Seconds Remaining"));
        });
    }

    [Fact]
    public void The_custom_quality_level_shows_its_settings_and_its_anti_aliasing_reaches_the_renderer()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            OpenGraphics(game);
            // The single settings must be out of reach before the custom level is chosen, or
            // finding 8X later would not show that choosing it made a difference.
            Assert.False(game.CanTap("8X"));
            game.ScrollConsoleTo(() => game.CanTap(GraphicsQuality.CustomName));
            game.TapInConsole(GraphicsQuality.CustomName, screen: "Graphics Settings");
            game.Step(2);
            Assert.True(GraphicsQuality.IsCustom);

            // The single settings come with the next visit.
            game.TapInConsole("Back");
            OpenGraphics(game);
            game.ScrollConsoleTo(() => game.CanTap("8X"));
            game.Picture("graphics-custom");
            game.TapInConsole("8X", screen: "Graphics Settings");
            game.Step(2);
            // Both drawing paths are asked, with and without a graphics card, because the chosen
            // level has to apply to either.
            Assert.Equal(8, GraphicsQuality.SceneSamples(software: true));
            Assert.Equal(8, GraphicsQuality.SceneSamples(software: false));
            game.DismissConsole();

            // The hole's world is drawn with eight samples, or as many as the device has, on a graphics card or not.
            game.StartSoloHole();
            game.Wait(1);
            game.Picture("hole-custom-8x");
            AssertWorldSamples(8);

            // The console comes back on the page it was left on, built again.
            game.OpenConsole();
            game.WaitForConsoleScreen("Graphics Settings");
            // With 8X chosen this returns 3, the setting's own number and not the count of
            // samples.
            Assert.Equal(3, DesignConsoleGraphicsScreen.GetAntiAliasing());
            game.ScrollConsoleTo(() => game.CanTap("Fastest"));
            game.TapInConsole("Fastest", screen: "Graphics Settings");
            game.DismissConsole();
            game.Wait(1);
            game.Picture("hole-fastest");
            // The fastest level draws with one sample, which also shows that leaving the custom
            // level undoes its 8X.
            AssertWorldSamples(1);
        });
    }

    [Fact]
    public void Force_show_ratings_prompt_closes_the_console_and_shows_the_prompt()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Ratings Prompt");
            game.WaitForText("Should show ratings prompt: ", limit: 5);
            game.Picture("ratings");
            game.TapInConsole("Force Show Ratings Prompt", screen: "Ratings Prompt");
            // The test does not dismiss the console here: the button has to close it, so that the
            // prompt is not covered.
            game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
            game.Wait(1);
            game.Picture("ratings-prompt");
        });
    }

    [Fact]
    public void Refresh_lists_the_remote_configuration()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Firebase");
            game.TapInConsole("Remote Config", screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole("Refresh", screen: DesignConsoleScreen.DefaultTitle);
            // Results arrive some time after the tap, so the page's list is polled until it holds
            // something, and only then is its heading looked for.
            game.WaitUntil(() => ((DesignConsoleRemoteConfigScreen)DesignConsoleDisplayer.CurrentScreen!).Results.Controls.Count > 0, limit: 20, "a result");
            game.Step(3);
            game.WaitForText("Dictionary View:", limit: 5);
            game.Picture("remote-config");
        });
    }

    [Fact]
    public void Throw_nonfatal_crash_writes_one_crash_report_and_the_game_goes_on()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            // Reports from earlier runs may be lying in the folder, so the test counts the
            // increase and not the total.
            var before = Reports();
            game.OpenConsole();
            game.TapInConsole("Firebase");
            game.TapInConsole("Crashlytics", screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole("Throw nonfatal crash", screen: "Crashlytics");
            game.Step(3);
            Assert.Equal(before + 1, Reports());
            // The exception must not take the game down or close the console, which is what makes
            // the crash nonfatal.
            Assert.True(game.ConsoleIsOpen);
            game.Picture("crashlytics");
        });
    }

    [Fact]
    public void The_pelmar_screen_lists_its_ad_points_and_an_ad_point_can_be_requested()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Pelmar");
            game.WaitForText("--- Update Manager ---", limit: 5);
            Assert.True(game.Shows("Type of prompt that will show:"));
            game.Picture("pelmar");
            game.TapInConsole("Test Interstitial", screen: "Pelmar");
            game.WaitForConsoleScreen("Ad Point: Test Interstitial");
            game.TapInConsole("Request Ad");
            game.Step(5);
            // These texts belong to the ad point's own page and must still be there after the
            // request has had some frames to run.
            Assert.True(game.Shows("Incentivized: "));
            Assert.True(game.Shows("Configurations"));
            game.Picture("ad-point");
        });
    }

    [Fact]
    public void An_ormel_crash_is_scheduled_survives_closing_the_console_and_is_cancelled_from_a_later_visit()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Firebase");
            game.TapInConsole("Crashlytics", screen: DesignConsoleScreen.DefaultTitle);
            // Ten minutes is far longer than the test needs, so the crash cannot go off before it
            // is cancelled.
            game.TypeInRow("Ormel Crash Delay (seconds)", "600");
            game.TapInConsole(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle, screen: "Crashlytics");
            Assert.True(DesignConsoleCrashlyticsScreen.IsOrmelCrashScheduled);
            // One button serves both purposes: its title changes to the cancelling one while a
            // crash is scheduled and back again afterwards, as the last check shows.
            Assert.True(game.CanTap(DesignConsoleCrashlyticsScreen.CancelOrmelCrashTitle));
            game.Picture("crash-scheduled");
            game.DismissConsole();
            game.Wait(2);

            // The console opens again where it was left; going back to the root makes the next page a new one.
            game.OpenConsole();
            game.TapInConsole("Back", screen: "Crashlytics");
            game.TapInConsole("Back");
            game.TapInConsole("Firebase");
            game.TapInConsole("Crashlytics", screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole(DesignConsoleCrashlyticsScreen.CancelOrmelCrashTitle, screen: "Crashlytics");
            // The cancel was tapped on a newly built page, so the schedule has to be held outside
            // the page that started it.
            Assert.False(DesignConsoleCrashlyticsScreen.IsOrmelCrashScheduled);
            Assert.True(game.CanTap(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle));
        });
    }

    [Fact]
    public void The_remote_content_cache_shows_its_disk_space_and_clearing_reads_it_again()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Remote Content Cache");
            game.WaitForText("Space occupied: ", limit: 5);
            Assert.True(game.Shows("Asset Bundles"));
            game.Picture("remote-cache");
            // The old screen is kept to compare by reference, since the page that replaces it has
            // the same title and could not be told apart by that.
            var before = DesignConsoleDisplayer.CurrentScreen;
            game.TapInConsole("Clear Cache", screen: "Remote Content Cache");
            game.WaitUntil(() => DesignConsoleDisplayer.CurrentScreen != before, limit: 5, "a new cache page");
            Assert.Equal("Remote Content Cache", DesignConsoleDisplayer.CurrentScreen!.WindowTitle);
            // The cache itself is asked, so the test does not rely on the figure the page
            // displays.
            Assert.Equal(0, Ormel.BundleCache.SpaceOccupied);
        });
    }

    /// <summary>
    /// Used for the first visit and for the return, and waits for the title so that callers act on
    /// the Graphics page and not on the root.
    /// </summary>
    private static void OpenGraphics(GameDriver game)
    {
        game.TapInConsole("Graphics");
        game.WaitForConsoleScreen("Graphics Settings");
    }

    /// <summary>The engine's level asks for the samples; in the real window the device has drawn the world with them.</summary>
    private static void AssertWorldSamples(int samples)
    {
        Assert.Equal(samples, GraphicsQuality.SceneSamples(software: true));
        // Without a graphics device there is nothing drawn to measure, and the check of the
        // requested level above is the whole test.
        if (Rendering.Device is { } device)
        {
            // A device may offer fewer samples than asked for: a request of 8 on a device with at
            // most 4 must give 4.
            Assert.Equal(Math.Min(samples, device.MaxSamples), device.SceneSamples);
            // The line above would accept a device limited to one sample. This one demands real
            // multisampling whenever more than one sample was asked for.
            Assert.True(samples == 1 || device.SceneSamples > 1);
        }
    }

    /// <summary>
    /// Counts files in the folder and its subfolders. The folder may not exist before the first
    /// report, and listing a missing folder throws, so that case counts as zero.
    /// </summary>
    private static int Reports() =>
        Directory.Exists(Platform.CrashReports.LocalCrashReports.Folder)
            ? Directory.GetFiles(Platform.CrashReports.LocalCrashReports.Folder, "*", SearchOption.AllDirectories).Length
            : 0;

    // The unlabelled field under "Filter" takes the line to log.
    private static SceneObject CustomMessageField() => ConsoleObjects("Text Field").ElementAt(1);

    // The first "On" is that of the notifications' log, the second that of "Read Logs Here".
    private static IEnumerable<SceneObject> ConsoleObjects(string name) =>
        SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Where(each => each.Name == name && each.ActiveInHierarchy);
}
