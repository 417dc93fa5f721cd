/*
 * Switches one tile between an offering look and a waiting look. Availability is not stored but
 * worked out anew from the save's schedule in Register, in each Update and on a tap.
 * _freeRewardWasCompleted remembers which look the view has, so Update repaints only when the two
 * disagree.
 */
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>Opens the ad wall while a free reward or an ad reward is there to take; otherwise counts down to the next.</summary>
public class FreeRewardsTileController(FreeRewardsTileData tileData, VessicSaveManager saveManager)
    : TileController(tileData, saveManager), IFreeRewardsTileController
{
    /// <summary>
    /// True while the waiting look is on the view. Register clears it because Attach has just reset
    /// the view.
    /// </summary>
    private bool _freeRewardWasCompleted;

    private ScheduleManager Schedule => SaveGame.Schedule;

    private bool Available =>
        Schedule.FreeRewardAvailable() || Schedule.AdRewardsClaimed() < VideDizora.Instance.AdData.AdwallRewards.AdRewardsAtLevel(SaveGame.GameData.Player.CurrentLevel).Count;

    private string WaitTime
    {
        get
        {
            // The nearer of the two resets counts, and one already past shows as zero: 5 hours to
            // the ad reset and 2 to the free reward give 2 hours.
            var wait = Schedule.TimeUntilAdRewardReset() < Schedule.TimeUntilFreeRewardExpires()
                ? Schedule.TimeUntilAdRewardReset()
                : Schedule.TimeUntilFreeRewardExpires();
            return TimeUtil.StringFromTimespan(wait < TimeSpan.Zero ? TimeSpan.Zero : wait, 3, true);
        }
    }

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, Click);
        ShowBanner(tileData.DisplayName, tileData.Subtext);
        LoadAuthoredPicture();
        CheckClubhouseChallengePointIcon();
        _freeRewardWasCompleted = false;
        if (!Available)
        {
            ShowComingSoon();
        }

        StartBackgroundSheen();
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
    }

    protected override bool CanShowInternal() => true;

    private void ShowComingSoon()
    {
        ShowCompleteLook("COMING SOON", WaitTime);
        _freeRewardWasCompleted = true;
    }

    private void Update()
    {
        if (!Available)
        {
            if (!_freeRewardWasCompleted)
            {
                ShowComingSoon();
            }

            Tile?.TimerSubtext = WaitTime;
        }
        else if (_freeRewardWasCompleted && Tile is { } tile)
        {
            // ResetTile and SetUnlocked undo the complete look before the banner and picture are
            // put back; clearing the flag then keeps this from running each frame.
            tile.ResetTile();
            tile.SetUnlocked();
            ShowBanner(tileData.DisplayName, tileData.Subtext);
            LoadAuthoredPicture();
            _freeRewardWasCompleted = false;
        }
    }

    private void Click()
    {
        if (Available)
        {
            OpenOverlay(tileData.OverlayPrefabReference, OverlayArea.OverlayType.MenuUnderHUD);
            return;
        }

        Tile?.TriggerFxFailureShake();
        ToastManager.PopToast("Check back in <b>" + WaitTime + "</b> for more rewards!");
    }
}
