/*
 * Introduces the two sides before the hole preview: names, ranks and avatars are filled in first,
 * and the animation starts after a short delay. The animation is halted by
 * AllowProgressToHolePreview and goes on only once SetTriggerTowardHolePreview has been called as
 * well. Those two calls may come in either order, and two flags remember which has happened.
 * Except for a replay, a pending loss is also written into the save before the introduction
 * starts.
 */
using Analytics;
using GamePlay;
using Network;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using UserData;

namespace Menu;

/// <summary>The introduction of the two sides, which comes before the hole in a game against others.</summary>
public sealed partial class PreGameOverlay
{
    public const string VersusIntroState = "VersusIntro";

    public float DelayBeforeIntro = 0.5f;
    public Animator VersusAnimator = null!;
    public Label PlayerNameText = null!;
    public Label PlayerRankText = null!;
    public Label OpponentNameText = null!;
    public Label OpponentRankText = null!;
    public AvatarImage PlayerAvatar = null!;
    public AvatarImage OpponentAvatar = null!;
    public SceneObject VersusTapToContinuePane = null!;

    /// <summary>
    /// Each flag is set by one of the two calls, and whichever call comes second finds the other's
    /// flag set and lets the animation go on.
    /// </summary>
    private bool holePreviewTriggered;
    private bool holePreviewAllowed;

    /// <summary>Called by the introduction, which then waits for a tap.</summary>
    public void AllowProgressToHolePreview()
    {
        // Speed 0 holds the animation at its current point without leaving the state;
        // CompleteVersusAnimation sets it back to 1. If the trigger came earlier, both happen
        // within this call and no pause is seen.
        VersusAnimator.Speed = 0;
        holePreviewAllowed = true;
        if (holePreviewTriggered)
        {
            CompleteVersusAnimation();
        }
        else
        {
            OverlayManager.CurrentTapToContinueController?.FadeInTapToContinueText();
        }
    }

    public void SetTriggerTowardHolePreview()
    {
        holePreviewTriggered = true;
        if (holePreviewAllowed)
        {
            CompleteVersusAnimation();
        }
    }

    private void CompleteVersusAnimation()
    {
        VersusTapToContinuePane.SetActive(false);
        VersusAnimator.Speed = 1;
    }

    private void BeginVersusPhase()
    {
        // Needs a context with versus data and at least one opponent game, since the methods
        // called below read OpponentGames[0]. Initialize comes here only when HasVersusGames is
        // true.
        GameContextVersusInfo versus = targetGameContext.Versus!;
        PlayerNameText.Text = NameReplacer.Shown(SaveGame.GameData.ClubhouseData.Name, "You");
        PlayerRankText.Text = SaveGame.MatchmakingManager.ActualCurrentRank.DisplayShort;
        (OpponentNameText.Text, OpponentRankText.Text) = DescribeOpponents(versus);
        ShowAvatars(versus);
        VersusTapToContinuePane.SetActive(true);
        // Watching a replay puts no rating at stake, so nothing is recorded for it.
        if (targetGameContext.GameType != GameType.Replay)
        {
            RecordUnfinishedGame(versus);
        }

        AnalyticsEvents.ScreenTracking.VsPreMatchScreenViewed();
        CallAfter(DelayBeforeIntro, BeginIntro);
    }

    /// <summary>The hole's pictures, its course's and the bag's are painted while the two sides are introduced.</summary>
    private void BeginIntro()
    {
        VersusAnimator.Play(VersusIntroState);
        Canvas.ReadyArtIn((UiRect)HolePreviewAnimator.Transform);
    }

    /// <summary>
    /// A crowd is described by its size and its range of ranks, such as "12 RIVALS" with the lowest
    /// and highest rank joined by an arrow. In other game types the first opponent stands for the
    /// other side, with a stock name if its own is null or empty.
    /// </summary>
    private (string Name, string Rank) DescribeOpponents(GameContextVersusInfo versus)
    {
        if (targetGameContext.GameType == GameType.CrowdPlay)
        {
            versus.GetHighAndLowMMR(out int low, out int high);
            return ($"{versus.OpponentGames.Length} RIVALS", $"{RankAt(low)} -> {RankAt(high)}");
        }

        PlayerInfoData rival = versus.OpponentGames[0].PlayerInfo;
        return (string.IsNullOrEmpty(rival.Name) ? "A FEARSOME RIVAL" : rival.Name, RankAt(rival.MMR));
    }

    /// <summary>A crowd has no one face.</summary>
    private void ShowAvatars(GameContextVersusInfo versus)
    {
        var avatars = VideDizora.PlayerAvatars;
        PlayerAvatar.LoadAvatar(avatars.FromId(SaveGame.GameData.ClubhouseData.AvatarId));
        PlayerInfoData rival = versus.OpponentGames[0].PlayerInfo;
        bool isCrowd = targetGameContext.GameType == GameType.CrowdPlay;
        // For a crowd the avatar is passed as null, though the first opponent's user id is still
        // handed over.
        OpponentAvatar.LoadAvatar(isCrowd ? null : avatars.FromId(rival.AvatarId), versus.OpponentGames[0].GameId.UserId);
    }

    private string RankAt(int rating) => VideDizora.RankData.RankAtPointTotal(rating).DisplayShort;

    /// <summary>From here on, walking away counts as a loss.</summary>
    private void RecordUnfinishedGame(GameContextVersusInfo versus)
    {
        // With no highest-rated game the difficulty falls back to 0.
        int difficulty = (int)(versus.GetHighestMMRGame()?.Difficulty ?? 0);
        // A duel is recorded with a change of 0, so it still counts as unfinished but costs no
        // rating. Other types store the change that MMRCalculator gives for a loss at this
        // difficulty.
        int loss = targetGameContext.GameType == GameType.Duel
            ? 0
            : MMRCalculator.PointChange(SaveGame.MatchmakingManager.MMR, difficulty, MatchResultType.PlayerLose, VideDizora.RankPoints);
        SaveGame.GameData.PendingRewardsData.SetUnfinishedGame(loss, versus.OpponentGames[0].GameId.DownloadUrl, targetGameContext.GameType);
        VessicSaveManager.SaveData();
    }
}
