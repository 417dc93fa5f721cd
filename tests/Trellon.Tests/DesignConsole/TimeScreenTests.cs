/*
 * Checks the time screen: moving the offset, jumping to just before midnight, building a custom
 * step and listing the engine clocks. The offset lives in the constants resolved from the
 * container, and the test class observes every time change notification from its constructor on.
 * Some tests call a screen prepared by Pushed, others go through the window and read its labels.
 */
using System.Globalization;
using Ormel.UI;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public class TimeScreenTests : ConsoleFixture
{
    private readonly List<Notification> posted = [];

    public TimeScreenTests() => NotificationCenter.DefaultCenter.AddObserver<TimeChangeNotification>(posted.Add);

    private IConstants Constants => Container.Resolve<GameplayConfigurationConstantsManager>().Constants;

    [Fact]
    public void Steps_move_the_offset_but_only_the_device_clock_follows_it_and_only_then_is_it_announced()
    {
        GameTime.RegisterGameplayConfigurationConstantsManager(Container.Resolve<GameplayConfigurationConstantsManager>());
        var screen = Pushed();
        var before = GameTime.Now;
        // This entry is one day, 86400 seconds. The offset is stored at once, but game time stays
        // put and nothing is posted while the device clock is not in use.
        screen.AddTime(DesignConsoleTimeScreen.TimeAmounts[2].Seconds);
        Assert.Equal(86_400, Constants.LocalTimeSecondsOffset);
        Assert.Empty(posted);
        Assert.InRange((GameTime.Now - before).TotalSeconds, -1, 1);

        screen.ToggleUseLocalTime(true);
        // Repeating the same choice posts nothing, so the two calls give a single notification.
        screen.ToggleUseLocalTime(true);
        Assert.Single(posted);
        Assert.InRange((GameTime.Now - Clock.UtcNow).TotalSeconds, 86_399, 86_401);

        screen.ResetTimeOffset();
        screen.ResetTimeOffset();
        // One notification came from the switch and one from each reset, including the second,
        // which found the offset already 0.
        Assert.Equal((0, 3), (Constants.LocalTimeSecondsOffset, posted.Count));
        screen.ToggleUseLocalTime(false);
        Assert.Equal(3, posted.Count);
    }

    [Fact]
    public void Almost_midnight_is_half_a_minute_before_the_end_of_the_day_even_when_that_is_behind()
    {
        var screen = Pushed();
        // The target is 23:59:30, which is 15 seconds before this time, so the step is negative.
        screen.SkipToAlmostMidnight(new DateTime(2026, 12, 28, 23, 59, 45, DateTimeKind.Utc));
        Assert.Equal(-15, Constants.LocalTimeSecondsOffset);
        screen.SkipToAlmostMidnight(new DateTime(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc));
        // From noon to 23:59:30 is 43170 seconds, and it is added to the earlier -15 rather than
        // replacing it.
        Assert.Equal(-15 + 43_170, Constants.LocalTimeSecondsOffset);
    }

    [Fact]
    public void The_custom_step_is_built_from_its_parts_and_from_years()
    {
        Root.AddButton("Custom", DesignConsoleTimeScreen.EditCustomTime);
        Open();
        Click("Custom");

        Type(0, "90", erase: 1);
        Assert.Equal(TimeSpan.FromSeconds(90), DesignConsoleTimeScreen.CustomTime);
        Assert.Equal("Add 1 _customTime (00:01:30)", "Add 1 " + DesignConsoleTimeScreen.TimeAmounts[6].Title());

        Type(4, "1.5", erase: 20);
        // A year counts as 365 days: 1.5 * 365 = 547.5 days, or 547 days and 12 hours. The 90
        // seconds entered before are gone, so the years replace the whole span.
        Assert.Equal(new TimeSpan(547, 12, 0, 0), DesignConsoleTimeScreen.CustomTime);

        // Digit by digit the days pass the most that a span holds only at the last one, which is refused.
        Type(3, "99999999", erase: 3);
        // Seven nines are still accepted, but eight exceed the roughly 10.7 million days of a
        // TimeSpan, so the last valid value stays, with its 12 hours.
        Assert.Equal(new TimeSpan(9_999_999, 12, 0, 0), DesignConsoleTimeScreen.CustomTime);
    }

    [Fact]
    public void The_engine_clocks_are_the_five_named_ones_with_the_last_fixed_step_and_the_time_since_the_active_scene_was_built()
    {
        // These two seconds pass before the scene is loaded, so the time since level load has to
        // lag the engine time by at least that much.
        Host.Run(2);
        Assets.Register("Yard", new SceneDefinition("Yard", () => { }));
        SceneLoader.Active = SceneLoader.Load("Yard");
        Host.Run(0.5f);
        Root.AddButton("Clock", click => click.Displayer.PushScreen(new DesignConsoleTimeScreen()));
        Open();
        Click("Clock");

        var lines = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Select(each => each.Get<Label>()?.Text ?? "").ToList();
        double Reading(string label) =>
            double.Parse(lines.Single(line => line.StartsWith(label, StringComparison.Ordinal))[label.Length..], CultureInfo.InvariantCulture);
        // Fixed time advances in whole steps, so it may trail the exact time a little but never
        // lead it.
        Assert.InRange(Reading("  Fixed Time:"), Time.NowExact - (2 * Time.FixedDelta), Time.NowExact);
        Assert.InRange(Reading("  Time Since Level Load:"), 0.5, Time.NowExact - 2);
        // The block runs from its bold heading to the next bold line.
        var engineBlock = lines.SkipWhile(line => line != "<b>Ormel Time</b>").Skip(1).TakeWhile(line => !line.StartsWith("<b>", StringComparison.Ordinal));
        Assert.Equal(
            ["  Time:", "  Unscaled Time:", "  Fixed Time:", "  Realtime Since Startup:", "  Time Since Level Load:"],
            engineBlock.Where(line => line.Length > 0).Select(line => line[..(line.IndexOf(':', StringComparison.Ordinal) + 1)]));
        Assert.Empty(Errors);
    }

    private DesignConsoleTimeScreen Pushed()
    {
        var screen = new DesignConsoleTimeScreen();
        // Dependencies are injected before OnPush, so the screen has them when it is pushed.
        Container.BuildUp(screen);
        screen.OnPush();
        return screen;
    }
}
