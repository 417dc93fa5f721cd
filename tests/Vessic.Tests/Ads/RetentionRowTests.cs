/*
 * Builds the row under a root canvas and steps the host's frames, then reads the animator states,
 * checkmarks and texts that SetState leads to. Show brings a row to rest before a test makes its
 * second SetState call. Each call passes a callback that raises the shared finished counter, so
 * the count is 1 after Show and a test waits for 2 to see its own change end.
 */
using Ads;
using RedaRuzaRavi;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Ads;

/// <summary>The wall's retention row as it is authored: its boxes, their checks, the outro on a new incentive and the countdown.</summary>
public sealed class RetentionRowTests : ManagerTest
{
    private readonly CheckboxIncentiveDisplay display;
    private readonly List<CheckboxProgressIncentive> incentives;
    private int finished;

    public RetentionRowTests()
    {
        incentives = Config.AdData.AdwallRewards.FreeRewardsRetentionIncentives;
        var overlay = new AdwallOverlay();
        Template.Build(() => RootCanvas(0, AdWallRetentionRow.Build(overlay).Width(480)));
        // The display is taken from the overlay after the build, since the build is what receives
        // the overlay and sets up its row.
        display = overlay.RetentionDisplay;
        Host.StepFrames(2);
    }

    /// <summary>
    /// The incentives are found by the boxes they need, five here and three below; First throws if
    /// the configuration has no such row.
    /// </summary>
    private CheckboxProgressIncentive Gold => incentives.First(each => each.CheckboxesNeeded == 5);

    private CheckboxProgressIncentive Silver => incentives.First(each => each.CheckboxesNeeded == 3);

    /// <summary>
    /// A box counts as checked when its flag is set and its checkmark object is active, so a flag
    /// without its picture reads as false.
    /// </summary>
    private bool[] Checks => [.. display.Checkboxes.Select(box => box.IsChecked && box.CheckmarkObject!.ActiveSelf)];

    [Fact]
    public void A_new_row_is_built_with_its_checked_boxes_at_once_and_a_later_check_animates_only_the_new_box()
    {
        Show(Gold, 2);
        Assert.Equal([true, true, false, false, false], Checks);
        Assert.Equal(1, finished);
        Assert.All(display.Checkboxes, box => Assert.Equal(FreeRewardsRetentionDisplayElement.IdleString, box.Animator!.Current.Name));

        // Going from 2 to 3 makes index 2 the new box, and index 1 must stay idle. The callback
        // waits for the animation: finished is still 1 after two frames and must reach 2 within
        // the limit.
        display.SetState(Calendar, Gold, 3, () => finished++, DateTime.MinValue);
        Host.StepFrames(2);
        Assert.Equal(FreeRewardsRetentionDisplayElement.GetCheckedString, display.Checkboxes[2].Animator!.Current.Name);
        Assert.Equal(FreeRewardsRetentionDisplayElement.IdleString, display.Checkboxes[1].Animator!.Current.Name);
        Assert.Equal(1, finished);
        Host.RunUntil(() => finished == 2, limit: 2);
        Assert.Equal([true, true, true, false, false], Checks);
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_row_shown_again_after_its_screen_was_hidden_stands_idle_with_its_checks()
    {
        Show(Gold, 2);
        display.SceneObject.SetActive(false);
        Host.StepFrames(2);
        // SetState is not called again, so the display itself must come back idle with its two
        // checks after being reactivated.
        display.SceneObject.SetActive(true);
        Host.Run(0.5f);
        Assert.All(display.Checkboxes, box => Assert.Equal(FreeRewardsRetentionDisplayElement.IdleString, box.Animator!.Current.Name));
        Assert.Equal(FreeRewardsRetentionDisplayElement.IdleString, display.PackDisplayElement.Animator!.Current.Name);
        Assert.Equal([true, true, false, false, false], Checks);
    }

    [Fact]
    public void A_new_incentive_scrolls_the_old_row_out_before_its_own_row_is_built()
    {
        Show(Silver, 3);
        // Two frames into the change the outro plays and the three silver boxes still stand. The
        // five gold ones, none checked, are there once the callback has come.
        display.SetState(Calendar, Gold, 0, () => finished++, DateTime.MinValue);
        Host.StepFrames(2);
        Assert.Equal(CheckboxIncentiveDisplay.RetentionOutroString, display.RetentionAnimator!.Current.Name);
        Assert.Equal(3, display.Checkboxes.Count);

        Host.RunUntil(() => finished == 2, limit: 3);
        Assert.Equal([false, false, false, false, false], Checks);
        Assert.Equal(Gold.Prize.Name, display.PrizeName!.Text);
    }

    [Fact]
    public void A_later_next_reward_shows_a_countdown_in_place_of_the_row_until_its_time()
    {
        Show(Silver, 1);
        // A next-reward time ahead of the calendar brings the countdown, and 90 minutes reads "1h
        // 30m". The other calls pass DateTime.MinValue, which is long past, and get the row at
        // once.
        display.SetState(Calendar, Silver, 1, () => finished++, Calendar.Now.AddMinutes(90));
        Host.Run(0.5f);
        Assert.True(display.ShowingTimeToNextReward);
        Assert.Equal("1h 30m", display.NextRewardTimeText!.Text);
        Assert.False(display.CheckboxTemplate.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Assert.True(display.NextRewardTimerCanvasGroup!.Alpha > 0.9f);

        // One minute past the target. No further SetState follows: the display must notice the
        // time, bring back the row with its one check and then call the callback it was given with
        // the countdown.
        Calendar.Now = Calendar.Now.AddMinutes(91);
        Host.RunUntil(() => !display.ShowingTimeToNextReward, limit: 3);
        Host.RunUntil(() => finished == 2, limit: 3);
        Assert.True(display.CheckboxTemplate.Transform.Parent!.SceneObject.ActiveInHierarchy);
        Assert.Equal([true, false, false], Checks);
    }

    [Fact]
    public void A_countdown_shown_before_any_row_names_the_prize_that_it_leads_to()
    {
        // No row has been shown before this call, so the prize name must be set on the way to the
        // countdown as well.
        display.SetState(Calendar, Gold, 0, () => finished++, Calendar.Now.AddHours(5));
        Host.Run(0.5f);
        Assert.True(display.ShowingTimeToNextReward);
        Assert.Equal(Gold.Prize.Name, display.PrizeName!.Text);
        // Guards the check above: with equal names it would pass even if the wrong prize were
        // shown.
        Assert.NotEqual(Silver.Prize.Name, Gold.Prize.Name);
    }

    private void Show(CheckboxProgressIncentive incentive, int checkedBoxes)
    {
        display.SetState(Calendar, incentive, checkedBoxes, () => finished++, DateTime.MinValue);
        // The wait ends at once if finished is already above 0, so this helper is meant for the
        // first row of a test. The short run afterwards lets the row settle.
        Host.RunUntil(() => finished > 0, limit: 3);
        Host.Run(0.2f);
    }
}
