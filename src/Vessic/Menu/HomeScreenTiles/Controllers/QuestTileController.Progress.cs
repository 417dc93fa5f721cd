/*
 * Repaints the quest's progress on each Update and progress notification. ShowProgress moves the
 * damped fill one step towards its target, passes the state to RegisterWithQuests and
 * ShakeWhenFull, and lets the complete look win by applying it last.
 */
using RedaRuzaRavi;

namespace Menu.HomeScreenTiles.Controllers;

public partial class QuestTileController
{
    private const float BarSettleSeconds = 0.3f;
    private const float LongestWait = 100;
    /// <summary>
    /// Target for a full bar. Lying above 1, it makes the damped fill pass FullFill and reach the
    /// clamp at 1 rather than creep towards it.
    /// </summary>
    private const float OverFull = 1.05f;

    private void ShowProgress()
    {
        if (Tile is not { } tile)
        {
            return;
        }

        var completed = IsCompleted;
        var shown = curFillAmount;
        var ratio = (float)CurrentProgressionPoints / GoalProgressionPoints;
        // A full bar holds 1.05 here, so a ratio of 1 does not restart the clock in each frame.
        if (lastProgressPercent < ratio)
        {
            progressTargetChangedTime = Time.Now;
        }

        lastProgressPercent = ratio >= 1 ? OverFull : ratio;
        tile.QuestTitleText = Quest.Title;
        tile.SetQuestTitleColors(
            completed ? Color.Grey : StylingConstants.QuestColorTop, completed ? Color.Grey : StylingConstants.QuestColorBottom);
        tile.QuestInstructionText = Quest.Description;
        tile.ProgressBarText = $"{CurrentProgressionPoints} / {GoalProgressionPoints}";
        // The smoothing time shrinks while the target stands still: 1 just after a change, 0.3 /
        // 0.6 = 0.5 after 0.3 seconds, 0.1 after 2.7.
        var settle = BarSettleSeconds / (Maths.Min(Time.Now - progressTargetChangedTime, LongestWait) + BarSettleSeconds);
        curFillAmount = Maths.Clamp01(Maths.SmoothDamp(curFillAmount, lastProgressPercent, ref curFillVelocity, settle, Maths.Infinity, Time.Delta));
        tile.ProgressBarFillAmount = curFillAmount;
        tile.ProgressBarColor = shown >= FullFill ? StylingConstants.CollectionBarFull : StylingConstants.CollectionBarPartial;
        RegisterWithQuests(completed);
        ShakeWhenFull(shown, tile);
        if (completed)
        {
            ShowQuestComplete();
        }
    }

    private void RegisterWithQuests(bool completed)
    {
        // A full, unclaimed quest moves from the active registration to the claimable one; the
        // flags keep this from repeating every frame.
        if (!completed && lastProgressPercent >= 1)
        {
            if (!registeredAsClaimable)
            {
                questManager.UnregisterActiveQuestTileController(this);
                questManager.RegisterClaimableQuestTileController(this);
                (registeredAsActive, registeredAsClaimable) = (false, true);
            }
        }
        else if (IsActive && !registeredAsActive)
        {
            questManager.RegisterActiveQuestTileController(this);
            registeredAsActive = true;
        }
    }

    private void ShakeWhenFull(float shown, IHomeScreenTile tile)
    {
        if (shown < FullFill)
        {
            return;
        }

        collectionBarShakeTimer += Time.Delta;
        if (collectionBarShakeTimer >= CollectionBarShakeTime)
        {
            collectionBarShakeTimer = 0;
            tile.DoQuestCompleteShake();
        }
    }
}
