/*
 * Fills the season cup overlay and keeps its countdown running. OnStart sets up the rank scroller
 * first, then the avatar, the bonus and the pack histories, and last schedules the flash-in of all
 * listed blocks. OnUpdate refreshes the time left and drives that wave. If the overlay was already
 * dismissed at start, none of the setup happens, and OnUpdate copes with the fields left unset.
 */
using System.Globalization;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>
/// The season cup: the rank ladder round the player's rank, the rank's coin bonus, the packs of three seasons' peaks, the time
/// left in the season and where the player starts the next one. The blocks flash in as a wave from the header.
/// </summary>
public class CorvaneCupRankOverlay : OverlayController
{
    public const string SceneName = "CorvaneCup Overlay";

    private const float ArrowDelay = 0.5f;
    private const float ArrowHeight = 0.8f;
    private const float ArrowSpeed = 50;

    public CorvaneCupRankScroller Scroller = null!;
    public AvatarImage AvatarImage = null!;
    public Label BonusText = null!;
    public CorvaneCupPackHistoryDisplayer HistoryLastSeason = null!;
    public CorvaneCupPackHistoryDisplayer HistoryAllTime = null!;
    public CorvaneCupPackHistoryDisplayer HistoryThisSeason = null!;
    public Label SeasonEndTimerText = null!;
    public Label SeasonEndResetText = null!;
    public Template FlashTransitionPrefab = null!;
    public List<SceneObject> FlashedInObjects = [];
    public UiRect FlashInOriginPoint = null!;
    public float FlashWaveSpeed = 1;
    public float MinFlashStepTime = 0.1f;

    /// <summary>
    /// Stays null when OnStart returns early, which is why OnUpdate calls it conditionally.
    /// </summary>
    private FlashInWave? scheduledFlashIns;
    /// <summary>
    /// Set once by ShowSeason and not moved on, so a season that ends while the overlay is open
    /// leaves the countdown at zero.
    /// </summary>
    private DateTime seasonEndTime;

    /// <summary>Midnight (UTC) at the start of the month after <paramref name="now"/>.</summary>
    public static DateTime SeasonEnd(DateTime now) => new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1);

    /// <summary>Rounded half to even, as the bonus always has been.</summary>
    public static string BonusLine(Rank rank) =>
        string.Format(CultureInfo.InvariantCulture, "Play Mode +{0}% <sprite=4>", Math.Round(rank.CurrencyBonus * 100, MidpointRounding.ToEven));

    /// <summary>
    /// The two arrows push the scroller at the same speed with opposite signs.
    /// </summary>
    public override void LeftNavArrowPressed() => Scroller.SetVelocity(ArrowSpeed);

    public override void RightNavArrowPressed() => Scroller.SetVelocity(-ArrowSpeed);

    protected override void OnStart()
    {
        base.OnStart();
        if (HasBeenDismissed)
        {
            return;
        }

        // Comes before the scroller is set up, because the scroller works with the measured widths
        // of its blocks.
        Layout.Flush();
        Scroller.Init(this);
        // The ladder's blocks join the list after the scroller's Init and before the list is
        // handed to the wave; added any later, they would not be scheduled.
        FlashedInObjects.AddRange(Scroller.TierDisplayers.Select(static block => block.SceneObject));
        var save = SaveInstanceController.SaveGame;
        var profile = save.GameData.ClubhouseData;
        AvatarImage.LoadAvatar(VideDizora.Instance.PlayerAvatars.FromId(profile.AvatarId), profile.LastProfileId, -1);
        ShowSeason(save.MatchmakingManager);
        scheduledFlashIns = new FlashInWave(FlashTransitionPrefab, FlashInOriginPoint, FlashWaveSpeed);
        FlashedInObjects.ForEach(part => scheduledFlashIns.Add(part));
        CallAfter(ArrowDelay, () => AttachNavigationArrows(ArrowHeight));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var left = seasonEndTime - GameTime.Now;
        // Clamped so that a season end already past shows as zero and not as a negative time.
        SeasonEndTimerText.Text = TimeUtil.StringFromTimespan(left < TimeSpan.Zero ? TimeSpan.Zero : left, 3, true);
        scheduledFlashIns?.Update(MinFlashStepTime);
    }

    private void ShowSeason(MatchmakingManager matchmaking)
    {
        BonusText.Text = BonusLine(matchmaking.ActualCurrentRank);
        HistoryLastSeason.Init(matchmaking.LastSeasonPeakMMR);
        HistoryAllTime.Init(matchmaking.AllTimePeakMMR);
        HistoryThisSeason.Init(matchmaking.ThisSeasonPeakMMR);
        seasonEndTime = SeasonEnd(GameTime.Now);
        // The index counts from 0 while ranks are shown from 1, so index 11 reads as Rank 12. A
        // player not above the reset shelf gets an empty line.
        SeasonEndResetText.Text = matchmaking.IsAboveResetShelf
            ? $"Next season, you'll start your climb at <b><color=white>Rank {matchmaking.RankIndexAfterReset + 1}</color></b>."
            : "";
    }
}
