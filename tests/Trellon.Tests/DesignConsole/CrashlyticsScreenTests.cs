/*
 * Checks when the crash screen triggers a crash, and which one, without bringing down the test
 * run. The constructor swaps the static CrashUtils.Crasher for one that only records, opens the
 * console and goes to the crash screen, so each test starts there. Dispose puts the former crasher
 * back, since later tests share it.
 */
using Ormel.UI;
using Trellon.DesignConsole;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public sealed class CrashlyticsScreenTests : ConsoleFixture
{
    private readonly List<ForcedCrashCategory> crashes = [];
    private readonly DesignConsoleDisplayer displayer;
    /// <summary>
    /// Field initializers run before the constructor's body, so this is read before the swap.
    /// </summary>
    private readonly Action<ForcedCrashCategory> realCrasher = CrashUtils.Crasher;

    public CrashlyticsScreenTests()
    {
        Container.RegisterInstance(ThreadingUtil.Instance);
        Container.RegisterInstance<IThreadingUtil>(ThreadingUtil.Instance);
        CrashUtils.Crasher = crashes.Add;
        Root.AddButton("Crashlytics", click => click.Displayer.PushScreen(new DesignConsoleCrashlyticsScreen()));
        displayer = Open();
        Click("Crashlytics");
    }

    public override void Dispose()
    {
        CrashUtils.Crasher = realCrasher;
        base.Dispose();
    }

    [Fact]
    public void Each_kind_of_crash_is_named_on_one_line()
    {
        var labels = SceneObject.Find("Immediate GUI")!.SelfAndDescendants().Select(each => each.Get<Label>()).OfType<Label>().ToList();

        // Single also fails if a name is missing or shown twice.
        Assert.All(Enum.GetNames<ForcedCrashCategory>(), name => Assert.Equal(1, labels.Single(label => label.Text == name).LineCount));
    }

    [Fact]
    public void With_no_delay_the_chosen_kind_of_crash_runs_at_the_next_frame()
    {
        Click("Abort");
        Click(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle);

        Assert.Equal([ForcedCrashCategory.Abort], crashes);
    }

    [Fact]
    public void A_second_press_within_the_delay_cancels_the_crash_even_from_a_later_visit()
    {
        // Field 1 holds the delay in seconds, and its one character is erased first.
        Type(1, "2", erase: 1);
        Click(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle);
        Assert.True(Shows(DesignConsoleCrashlyticsScreen.CancelOrmelCrashTitle));
        Click("Back");
        Click("Crashlytics");
        Host.Run(1);
        Click(DesignConsoleCrashlyticsScreen.CancelOrmelCrashTitle);
        // 1 + 3 seconds go past the delay of 2, so a crash still scheduled would have been
        // recorded.
        Host.Run(3);

        Assert.Empty(crashes);
        Assert.True(Shows(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle));
    }

    [Fact]
    public void A_scheduled_crash_runs_after_its_delay_with_the_console_closed()
    {
        Type(1, "2", erase: 1);
        Click(DesignConsoleCrashlyticsScreen.TriggerOrmelCrashTitle);
        displayer.CloseConsole();
        // 1 second is short of the delay of 2, and the next 1.5 go past it.
        Host.Run(1);
        Assert.Empty(crashes);
        Host.Run(1.5f);

        // No kind was clicked, so this is the one selected at the start.
        Assert.Equal([ForcedCrashCategory.AccessViolation], crashes);
    }
}
