/*
 * Keeps launch streaks, the first launch date and the monthly pack's conditions in the save's
 * schedule data, with the time taken from the given time source. BecomeCurrentGame counts the day,
 * and WillSaveForPause counts long sessions and offers a first launch date. For the pack,
 * VersusGamePlayed and CorvaneCupPackGiven leave the stamps that ShouldGetCorvaneCupPack compares.
 */
using Trellon.Util;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace RedaRuzaRavi;

/// <summary>The save game's calendar: launch days, free rewards, ad limits and the monthly season pack.</summary>
public partial class ScheduleManager(SaveGame saveGame, ITimeSource timeSource)
{
    private const int LongSessionMilliseconds = 300_000;
    private const int FirstPlausibleYear = 2019;

    private readonly ScheduleData schedule = saveGame.GameData.Schedule;

    public int ConsecutiveLaunchDays => schedule.ConsecutiveDays;

    public int TotalUniqueLaunchDays => schedule.UniqueLaunchDays;

    /// <summary>The minimum date until the first-time experience is over.</summary>
    public DateTime FirstLaunchDate => schedule.FirstLaunch;

    public bool ReportedFirstMonth => schedule.ReportedFirstMonth;

    public DateTime LastCorvaneCupPackAwardedDateTime => schedule.LastCorvaneCupPackAwarded;

    /// <summary>A season pack needs a versus game since the last one.</summary>
    public bool IsNextCorvaneCupActuallyAvailable => schedule.LastVsGamePlayed > schedule.LastCorvaneCupPackAwarded;

    private DateTime Now => timeSource.Now;

    /// <summary>
    /// Goes to the first of the month before adding a month, so 31 January gives 1 February. Adding
    /// the month first would shorten the day to the end of February and spoil the subtraction.
    /// </summary>
    public static DateTime GetNextCorvaneCupPackPotentiallyAvailableAfterDate(DateTime date) => date.Date.AddDays(1 - date.Day).AddMonths(1);

    public void BecomeCurrentGame()
    {
        var today = Now.Date;
        if (schedule.LastLaunch == today)
        {
            return;
        }

        schedule.UniqueLaunchDays++;
        var dayAfterLast = schedule.LastLaunch.Date.AddDays(1);
        // After a launch on 4 May, one on 5 May extends the streak and one on 7 May restarts it at
        // 1. If the clock has gone back, the streak and the session count stay as they are.
        if (dayAfterLast <= today)
        {
            schedule.ConsecutiveDays = dayAfterLast == today ? schedule.ConsecutiveDays + 1 : 1;
            schedule.LongSessionsToday = 0;
        }

        schedule.LastLaunch = today;
    }

    public void ResignCurrentGame() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    public void WillSaveForPause()
    {
        if (timeSource.AppCurrentSessionTime >= LongSessionMilliseconds)
        {
            schedule.LongSessionsToday++;
        }

        SetFirstLaunch(Now);
    }

    /// <summary>Keeps the earliest date offered after the first-time experience.</summary>
    public void SetFirstLaunch(DateTime date)
    {
        var isEarliest = schedule.FirstLaunch == default || schedule.FirstLaunch > date;
        // An implausibly early date has to be refused here, because the earliest date wins and no
        // later one could replace it.
        if (isEarliest && date.Year >= FirstPlausibleYear && saveGame.TutorialSaveManager.HasSeenTutorial(Tutorial.FTUESignoff))
        {
            schedule.FirstLaunch = date;
        }
    }

    public void ReportFirstMonth() => schedule.ReportedFirstMonth = true;

    /// <summary>One pack each calendar month, from the month after the first launch.</summary>
    public bool ShouldGetCorvaneCupPack(out string debugText)
    {
        var now = Now;
        debugText = $"now:{now}, FirstLaunch:{schedule.FirstLaunch}, LastCorvaneCupPackAwarded:{schedule.LastCorvaneCupPackAwarded}, "
            + $"LastVsGamePlayed:{schedule.LastVsGamePlayed}";
        // Compares calendar months, not elapsed days: a first launch on 31 January qualifies on 1
        // February, given a versus game since the last pack.
        return schedule.FirstLaunch != default && !IsThisMonth(schedule.FirstLaunch) && !IsThisMonth(schedule.LastCorvaneCupPackAwarded)
            && IsNextCorvaneCupActuallyAvailable;

        bool IsThisMonth(DateTime date) => date.Year == now.Year && date.Month == now.Month;
    }

    /// <summary>
    /// This one stamp closes both conditions: the month counts as used, and a new versus game is
    /// needed before the next pack.
    /// </summary>
    public void CorvaneCupPackGiven() => schedule.LastCorvaneCupPackAwarded = Now;

    public void SetLastCorvaneCupPackAwardedDateTimeForTest(DateTime date) => schedule.LastCorvaneCupPackAwarded = date;

    public void SetFirstLaunchDateTimeForTest(DateTime date) => schedule.FirstLaunch = date;

    /// <summary>Stamps the last versus result, which a season pack waits for.</summary>
    public void VersusGamePlayed() => schedule.LastVsGamePlayed = Now;

    public void SetLastVsGamePlayedForTest(DateTime date) => schedule.LastVsGamePlayed = date;
}
