using Menu;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// The dates that decide the monthly season pack, whether it would be given at the next launch and why, and buttons that
/// move the dates so that it is due and that show its reward prompt, by the rules or regardless.
/// </summary>
public class SeasonRewardScreen : DesignConsoleScreen
{
    private readonly SaveGame saveGame;

    public SeasonRewardScreen(SaveGame saveGame)
    {
        this.saveGame = saveGame;
        RefreshGUI();
    }

    [InjectedProperty]
    public HomePromptsManager HomePromptsManager { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    private ScheduleManager Schedule => saveGame.Schedule;

    private void RefreshGUI()
    {
        RemoveAllControls();
        var due = Schedule.ShouldGetCorvaneCupPack(out var reason);
        var verdict = due ? "<color=#55ffaa>TRUE</color>" : "<color=#ff3322>FALSE</color>";
        AddText("<b>Should Get Season Reward on Relaunch: " + verdict + "</b> (" + reason + ")");
        AddDateTimeField("First Launch", Schedule.FirstLaunchDate, Schedule.SetFirstLaunchDateTimeForTest);
        AddSpace();
        AddDateTimeField("Last Season Reward", Schedule.LastCorvaneCupPackAwardedDateTime, Schedule.SetLastCorvaneCupPackAwardedDateTimeForTest);
        AddSpace();
        AddButton("Set Dates to Earn a Season Reward Next Launch", SetDatesForReward);
        AddSpace();
        AddButton("Launch Season Reward if Appropriate", () =>
        {
            LaunchReward(forceReward: false);
            RefreshGUI();
        });
        AddSpace();
        AddButton("Just Give Me a Reward Screen!", () => LaunchReward(forceReward: true));
        AddSpace();
    }

    /// <summary>Both dates a calendar month back: the pack is then due once a versus game is played after them.</summary>
    private void SetDatesForReward()
    {
        var monthAgo = TimeSource.Now.AddMonths(-1);
        Schedule.SetFirstLaunchDateTimeForTest(monthAgo);
        Schedule.SetLastCorvaneCupPackAwardedDateTimeForTest(monthAgo);
        RefreshGUI();
    }

    private void LaunchReward(bool forceReward)
    {
        HomePromptsManager.EnqueuePrompt(new HomePromptEndOfSeasonReward(forceReward));
        HomePromptsManager.BeginActivatingPrompts();
    }
}
