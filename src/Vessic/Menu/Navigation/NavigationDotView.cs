/*
 * Lays out the row of dots, marks the active one and hides the row while a card pack sequence
 * runs. Setup must come before SetActiveDot, because it collects the dots and gives each page its
 * index. Reasons to hide are counted, and OnUpdate fades the row in or out by whether the count is
 * above zero.
 */
using Cards;
using Ormel.UI;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The row of dots under the pages. The first dot is the rightmost.</summary>
public class NavigationDotView : Component
{
    private const float SavedNotificationDelay = 0.5f;
    private const float SlidePerPage = 4;

    public float LittleDotDistance = 30;
    public float BigDotDistance = 45;
    public CanvasGroup CanvasGroup = null!;
    public float decayRate = 4;

    /// <summary>In the wheel's order.</summary>
    public List<MenuPageController> PageTargets = [];

    private readonly List<NavigationDotController> dots = [];
    private int reasonsToHideDots;
    private CardPackQueueView? packQueue;

    public void Setup(List<MenuPageRotationTarget> targets, int activePage)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            // Taken by position, so PageTargets must have the same order as the sorted targets and
            // at least as many entries.
            dots.Add(PageTargets[i].DotController);
            PageTargets[i].Index = i;
        }

        dots[activePage].SetActive();
        if (CardPackQueueView.Instance.OrNull() is { } packs)
        {
            // Remembered so that OnDestroy unsubscribes from the very queue that was subscribed
            // to.
            packQueue = packs;
            packs.OnPackSequenceStart += AddReasonToHideDot;
            packs.OnPackSequenceEnd += SubtractReasonToHideDot;
        }

        CallAfter(SavedNotificationDelay, ShowUnseenNotificationsFromLastLaunch);
    }

    public void SetActiveDot(int index)
    {
        // Starts at the right end and works left, with wider gaps on both sides of the active dot.
        // For 5 dots and index 2, x starts at (45 + 30 * 3) / 2 - 4 * 2 = 59.5, and the dots land
        // at 59.5, 29.5, -8, -45.5 and -75.5.
        var x = ((BigDotDistance + (LittleDotDistance * (dots.Count - 2))) / 2) - (SlidePerPage * index);
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].SetTargetPosition(new Vec2(x, 0));
            dots[i].SetInactive();
            x -= i == index || i + 1 == index ? (BigDotDistance + LittleDotDistance) / 2 : LittleDotDistance;
        }

        dots.ElementAtOrDefault(index)?.SetActive();
    }

    public void AddReasonToHideDot() => reasonsToHideDots++;

    /// <summary>
    /// Stops at 0, since an end without a counted start would otherwise cancel out the next reason
    /// to hide.
    /// </summary>
    public void SubtractReasonToHideDot() => reasonsToHideDots = Math.Max(reasonsToHideDots - 1, 0);

    public void ShowUnseenNotificationsFromLastLaunch()
    {
        var unseen = SaveInstanceController.SaveGame.GameData.Player.UnseenMenuPageNotifications;
        // StartNotification ignores the active page, so the page being looked at does not pulse.
        PageTargets.FindAll(page => unseen.Contains(page.Index)).ForEach(page => page.StartNotification());
    }

    // The pack queue outlives the menu; left subscribed, it would keep every menu ever shown, with all of its pages.
    protected override void OnDestroy()
    {
        if (packQueue is { } packs)
        {
            packs.OnPackSequenceStart -= AddReasonToHideDot;
            packs.OnPackSequenceEnd -= SubtractReasonToHideDot;
            packQueue = null;
        }
    }

    protected override void OnUpdate()
    {
        var targetOpacity = reasonsToHideDots < 1 ? 1 : 0;
        // The decay only creeps up on its goal, so writing stops once the gap is too small to see.
        if (Maths.Abs(CanvasGroup.Alpha - targetOpacity) > 0.005f)
        {
            CanvasGroup.Alpha = MathUtilities.DecayToward(CanvasGroup.Alpha, targetOpacity, Time.Delta, decayRate);
        }
    }
}
