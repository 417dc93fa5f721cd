/*
 * Checks the console's log screen at two levels. The screen's static helpers are called directly
 * for capture, collapsing, level ranking, filtering and colouring, while the last test drives a
 * pushed screen by clicking and typing in the window. The capture is static state, so
 * SetReadingLogs(true) has to come before any line a test expects to find, and Captured copies the
 * list under a lock before anything is compared.
 */
using Ormel.UI;
using Trellon.DesignConsole;
using static Trellon.DesignConsole.DesignConsoleLoggingScreen;

namespace Trellon.Tests.DesignConsole;

public class LoggingScreenTests : ConsoleFixture
{
    [Fact]
    public void The_capture_follows_its_switch_keeps_what_it_had_and_never_takes_a_line_twice()
    {
        EngineLog.Info("before");
        // These three calls must leave one subscription, since a second would list "one" twice.
        // "before" was logged ahead of them and must not appear.
        SetReadingLogs(true);
        InitializeReadingLogs();
        SetReadingLogs(true);
        EngineLog.Info("one");
        // Switching off stops new lines but keeps "one", so the list goes on with "two" once
        // capture is back on.
        SetReadingLogs(false);
        EngineLog.Info("off");
        SetReadingLogs(true);
        EngineLog.Warning("two");

        Assert.Equal([("one", LogType.Log), ("two", LogType.Warning)], Captured());
    }

    [Fact]
    public void Four_threads_logging_at_once_lose_no_line()
    {
        SetReadingLogs(true);
        Parallel.For(0, 4, thread =>
        {
            for (var line = 0; line < 500; line++)
            {
                EngineLog.Info($"{thread}:{line}");
            }
        });

        // Each text is unique, so 4 threads of 500 lines give 2000 distinct entries only if no
        // concurrent add was lost.
        Assert.Equal(2000, Captured().Distinct().Count());
    }

    [Fact]
    public void Runs_of_equal_lines_collapse_into_a_count_and_messages_stay_apart()
    {
        // The count is the length of the whole run: three "a" lines become one "a" and "repeated 3
        // times". The break goes after the last entry of each run but the final one, so a message
        // and its count line are not parted.
        Assert.Equal(
            ["a", "<b>Last message repeated 3 times</b>\n", "b\n", "c", "<b>Last message repeated 2 times</b>"],
            CollapseRepeats(["a", "a", "a", "b", "c", "c"]));
        Assert.Equal(["a\n", "b"], CollapseRepeats(["a", "b"]));
    }

    /// <summary>
    /// Together the rows fix the order Log, Warning, Error, Assert, Exception, with the minimum
    /// itself included.
    /// </summary>
    [Theory]
    [InlineData(LogType.Log, LogType.Log, true)]
    [InlineData(LogType.Warning, LogType.Log, false)]
    [InlineData(LogType.Assert, LogType.Error, false)]
    [InlineData(LogType.Error, LogType.Assert, true)]
    [InlineData(LogType.Exception, LogType.Assert, false)]
    [InlineData(LogType.Exception, LogType.Exception, true)]
    public void The_minimum_level_ranks_assertions_above_errors(LogType minimum, LogType type, bool shown) =>
        Assert.Equal(shown, IncludeInLogs(new LogMessage("m", "", type), null, minimum));

    [Fact]
    public void A_filter_finds_a_line_of_the_stack_trace_in_any_case_and_a_blank_one_hides_nothing()
    {
        var message = new LogMessage("Saved", "at Save:Log\nat Thing.Write()", LogType.Log);
        Assert.True(IncludeInLogs(message, "THING.write", LogType.Log));
        Assert.False(IncludeInLogs(message, "missing", LogType.Log));
        Assert.True(IncludeInLogs(message, "  ", LogType.Log));
        // The abbreviated trace loses the "at Save:Log" frame and keeps the caller's.
        Assert.Equal("Saved\nat Thing.Write()", message.ToString(StackTraceDisplayType.Abbreviated));
        Assert.Equal("Error: <color=red>x</color>", new LogMessage("x", "", LogType.Error).ToString(StackTraceDisplayType.None));
    }

    [Theory]
    [InlineData(StackTraceDisplayType.None)]
    [InlineData(StackTraceDisplayType.Full)]
    public void A_logged_line_with_markup_is_listed_as_written_inside_its_colour(StackTraceDisplayType display)
    {
        const string Logged = "player profile overlay: name: <size=80>Sly</size> rank: 3";
        var line = new LogMessage(Logged, "at <b>Frame</b>", LogType.Warning).ToString(display);
        var trace = display == StackTraceDisplayType.Full ? "\nat <b>Frame</b>" : "";
        var settings = new TextSettings { Size = 14, TagUnit = 1 };

        // Equal measurements show that the colour tags take no room and that the logged size and
        // bold tags are laid out as plain characters, because the second measurement has rich text
        // off.
        var shown = TextLayout.Measure(line, settings);
        var asWritten = TextLayout.Measure(Logged + trace, settings with { RichText = false });

        Assert.StartsWith("<color=yellow>", line, StringComparison.Ordinal);
        Assert.Equal(asWritten, shown);
    }

    [Fact]
    public void The_screen_lists_a_custom_line_drops_a_blank_one_and_a_new_screen_starts_unfiltered()
    {
        SetReadingLogs(true);
        Root.AddButton("Logs", click => click.Displayer.PushScreen(new DesignConsoleLoggingScreen()));
        var window = Open();
        Click("Logs");
        Type(1, "  ");
        Click("Log Custom Message");
        // The erase count removes the two blanks typed before, so the message is exactly "hello
        // there".
        Type(1, "hello there", erase: 2);
        Click("Log Custom Message");
        Assert.Contains(DisplayedLogs, IsHelloThere);
        Assert.Single(Captured(), line => line.Text == "hello there");

        Type(0, "nothing like it");
        Assert.Empty(DisplayedLogs);
        window.PopScreen();
        Host.StepFrames(2);
        Click("Logs");
        Assert.Contains(DisplayedLogs, IsHelloThere);
    }

    // Other tests log into the same capture at the same time, and the list parts messages with a line break, so the
    // line looked for may carry one.
    private static bool IsHelloThere(string line) => line.TrimEnd('\n') == "hello there";

    private static List<(string Text, LogType Type)> Captured()
    {
        // Other threads may log during the copy, so the enumeration has to hold the lock.
        lock (Logs)
        {
            return Logs.Select(message => (message.Condition, message.LogType)).ToList();
        }
    }
}
