/*
 * Keeps one countdown and its label in step with the happy-hour notifications of ClubhouseBonus.
 * On start it takes the CountdownTimer of its own scene object, registers both observers and only
 * then has the notifications posted again, so the present state arrives by the same handlers as
 * later changes. Both handlers end in Count, which chooses the target time and text, or hides the
 * object. When the countdown runs out, CheckSchedule goes back to ClubhouseBonus.
 */
using Menu;
using Ormel.UI;
using Trellon.Util;

namespace Network;

/// <summary>Counts to the end of the running Power Hour, or to the start of the next one, and is hidden without a clubhouse.</summary>
public class ClubhouseHappyHourCountdown : Component
{
    /// <summary>Shows whether the countdown is to the start or the end.</summary>
    public Label? StateText;

    private CountdownTimer? timer;
    /// <summary>
    /// The tokens that AddObserver returned, kept because OnDestroy needs them to unregister.
    /// </summary>
    private readonly List<object> observers = [];

    public void CountToEnd(Notification notification) => Count(toEnd: true);

    public void CountToStart(Notification notification) => Count(toEnd: false);

    public void CheckSchedule(object? sender, EventArgs arguments) => ClubhouseBonus.CheckSchedule();

    protected override void OnStart()
    {
        base.OnStart();
        timer = SceneObject.Get<CountdownTimer>();
        var center = NotificationCenter.DefaultCenter;
        observers.Add(center.AddObserver(CountToEnd, ClubhouseBonus.HappyHourBecameActiveNotification));
        observers.Add(center.AddObserver(CountToStart, ClubhouseBonus.HappyHourBecameInactiveNotification));
        ClubhouseBonus.RePostNotifications();
    }

    protected override void OnDestroy()
    {
        observers.ForEach(observer => NotificationCenter.DefaultCenter.RemoveObserver(observer));
        timer?.OnCountdownComplete -= CheckSchedule;
        base.OnDestroy();
    }

    private void Count(bool toEnd)
    {
        if (!this.Exists())
        {
            return;
        }

        if (Clubhouse.CurrentClubhouse is not { } clubhouse || timer is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var now = GameTime.Now;
        timer.CountingTo = toEnd ? clubhouse.Data.GetHappyHourEnd(now) : clubhouse.Data.GetHappyHourStart(now);
        StateText?.Text = toEnd ? "POWER HOUR ENDS IN" : "POWER HOUR IN";

        // Removing before adding leaves a single subscription however often Count runs, so one
        // finished countdown checks the schedule once.
        timer.OnCountdownComplete -= CheckSchedule;
        timer.OnCountdownComplete += CheckSchedule;
    }
}
