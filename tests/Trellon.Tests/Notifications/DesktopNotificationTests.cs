/*
 * Tests how scheduled notices reach the desktop. DesktopNotifications keeps pending notices in a
 * file, and Poll handles those that have come due by the test clock, depending on whether the game
 * is in front. The test class acts as the notifier, recording each notice with its click callback
 * so that a test can click it. The last test runs the real DesktopNotifier against a small script.
 */
using Platform.Notifications;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Notifications;

public sealed class DesktopNotificationTests : HostedTest, IDesktopNotifier
{
    private readonly List<(string Title, string Body, Action Clicked)> shown = [];
    private readonly string file = Path.Combine(Folders.Data, DesktopNotifications.FileName);

    /// <summary>
    /// Returning true reports that the desktop took the notice, which the record then shows as
    /// OnDesktop.
    /// </summary>
    bool IDesktopNotifier.Show(string title, string body, Action clicked)
    {
        shown.Add((title, body, clicked));
        return true;
    }

    [Fact]
    public void A_notice_due_while_the_window_is_away_goes_to_the_desktop_and_its_click_brings_the_game_back()
    {
        using var desktop = new DesktopNotifications(file, this);
        desktop.ScheduleNotification(Notice("Pack Ready", 60, "pack"));
        desktop.ScheduleNotification(Notice("Later", 600, "later"));
        App.SetPaused(true);
        // Two minutes pass the 60-second notice but not the 600-second one, which must stay
        // pending. Nothing is delivered until Poll runs.
        Clock.Advance(TimeSpan.FromMinutes(2));
        desktop.Poll();

        Assert.Equal([("Pack Ready", "Body of Pack Ready")], shown.Select(each => (each.Title, each.Body)));
        Assert.True(DesktopNotifications.ReadShown(file).Single().OnDesktop);
        // Showing a notice does not deliver it to the game. Only the click does, and it also asks
        // for the window to come to the front.
        Assert.Null(desktop.PopDeliveredNotification());
        shown[0].Clicked();
        Assert.True(App.TakeFrontRequest());
        Assert.Contains("pack", desktop.PopDeliveredNotification());
        Assert.Contains("Later", desktop.GetPendingNotifications());
    }

    /// <summary>
    /// Being minimised or merely behind another window is enough for the notice to be recorded.
    /// With neither, the player is already looking at the game, so the notice is dropped.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void With_no_desktop_service_a_notice_is_only_recorded_and_one_for_a_game_in_front_is_dropped(bool minimised, bool behind, bool recorded)
    {
        using var desktop = new DesktopNotifications(file, null);
        desktop.ScheduleNotification(Notice("Pack Ready", 60, "pack"));
        App.SetPaused(minimised);
        App.SetFocused(!behind);
        Clock.Advance(TimeSpan.FromMinutes(2));
        desktop.Poll();

        Assert.Equal(recorded ? ["Pack Ready"] : [], DesktopNotifications.ReadShown(file).Select(each => each.Title));
        // Recorded or dropped, a notice that came due leaves the pending list, so it cannot come
        // up again.
        Assert.DoesNotContain("Pack Ready", desktop.GetPendingNotifications());
    }

    [Fact]
    public void The_pending_list_is_kept_in_the_data_folder_and_what_came_due_while_the_game_was_closed_is_dropped()
    {
        using (var desktop = new DesktopNotifications(file, this))
        {
            desktop.ScheduleNotification(Notice("Soon", 60, "soon"));
            desktop.ScheduleNotification(Notice("Tomorrow", 86_400, "tomorrow"));
            desktop.ScheduleNotification(Notice("Gone", 3600, "gone"));
            desktop.Cancel(Notice("Gone", 3600, "gone"));
            desktop.SavePendingNotifications();
        }

        // An hour passes while no instance is open. The 60-second notice is overdue when the file
        // is read again, and only the one due after 86,400 seconds remains.
        Clock.Advance(TimeSpan.FromHours(1));
        using var reopened = new DesktopNotifications(file, this);
        Assert.Equal(["Tomorrow"], JSONArray.Parse(reopened.GetPendingNotifications())!.Select(each => each.Obj!.GetString("title")));
    }

    [Fact]
    public void The_desktop_gets_the_texts_as_arguments_of_their_own_that_nothing_reads_as_a_command()
    {
        // The script needs a Unix shell and file modes, so other systems leave the test early.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var seen = Path.Combine(Folders.Data, "arguments.txt");
        var client = Path.Combine(Folders.Data, "notify-send");
        // The script writes each argument on its own line, then prints default, which the notifier
        // takes as a click. Because that comes last, the file is complete once the click arrives.
        File.WriteAllText(client, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{seen}'; done\necho default\n");
        File.SetUnixFileMode(client, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var clicked = new ManualResetEventSlim();

        Assert.True(new DesktopNotifier(client).Show("--urgency=critical", "$(touch owned); `id`", clicked.Set));

        // The click comes from another process, so the test waits up to ten seconds for it.
        Assert.True(clicked.Wait(TimeSpan.FromSeconds(10)));
        var arguments = File.ReadAllLines(seen);
        // The -- ends the options, so a title that begins with dashes stays a title. The last
        // three arguments must match character for character.
        Assert.Equal(["--", "--urgency=critical", "$(touch owned); `id`"], arguments[^3..]);
        // Had a shell expanded the body, touch would have created this file in the data folder or
        // the working directory.
        Assert.False(File.Exists(Path.Combine(Folders.Data, "owned")) || File.Exists("owned"));
    }

    /// <summary>
    /// Builds the JSON for one notice. The due time is in milliseconds since the Unix epoch,
    /// counted from the test clock, and extras is a string that itself holds JSON, hence the
    /// escaped quotes.
    /// </summary>
    private static string Notice(string title, int seconds, string id) =>
        $$"""{"fireDate":{{(long)(Clock.UtcNow.AddSeconds(seconds) - DateTime.UnixEpoch).TotalMilliseconds}},"title":"{{title}}","body":"Body of {{title}}","extras":"{\"ID\":\"{{id}}\"}"}""";
}
