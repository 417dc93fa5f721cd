/*
 * Fills the winner's and loser's slots of a duel line and keeps its play icon in step with the
 * replay, which may arrive after the line is drawn. SetMessage stores the result, subscribes to
 * its child changes and paints the first state; OnDestroy ends that subscription. The message's
 * sender is the duel's receiver, while the duel's own sender is named in the content.
 */
using GamePlay;
using Menu;
using Network.Chat;
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>A duel's result between two members, winner first, with the duel's replay once it has arrived.</summary>
public class ClubhouseDuelResultMessageRow : ClubhouseReplayMessageRow
{
    public Label WinScore = null!;
    public Label LoseScore = null!;
    public ClubhouseMemberButton Winner = null!;
    public ClubhouseMemberButton Loser = null!;
    public SceneObject PlayIcon = null!;
    public Graphic PlayIconBackground = null!;
    public Color PlayIconColorActive;
    public Color PlayIconColorInactive;
    public string PlayIconInactiveToast = "The replay of this duel is not here yet.";

    private DuelResultClubhouseChatMessageContent? duelResult;

    /// <summary>
    /// False while any link is missing: no result, no attached replay, no replay info, or info that
    /// is empty.
    /// </summary>
    private bool HasReplay => duelResult?.Replay?.ReplayInfo is { IsEmpty: false };

    public override void SetMessage(Clubhouse clubhouse, ClubhouseChatMessage message)
    {
        duelResult = message.Content as DuelResultClubhouseChatMessageContent;
        // The hole supplies the par the scores are shown against, so a line whose hole is unknown
        // is hidden.
        if (duelResult is null || HoleUtil.HoleFromLevelID(duelResult.HoleId) is not { } hole)
        {
            HideRow();
            return;
        }

        duelResult.ChildStateChange += ReplayStateChanged;
        var receiverWon = duelResult.ReceiverWon;
        // The row has fixed winner and loser slots, so each player is mapped to one; whenever
        // ReceiverWon is false, the sender takes the winner's.
        var (receiverButton, receiverScore) = receiverWon ? (Winner, WinScore) : (Loser, LoseScore);
        var (senderButton, senderScore) = receiverWon ? (Loser, LoseScore) : (Winner, WinScore);
        // The two lookups are independent, and a failure of either hides the whole line.
        ShowMember(clubhouse, message.from.id, member => receiverButton.Setup(member, null, null), FailedToLoad);
        ShowMember(clubhouse, duelResult.SenderId, member => senderButton.Setup(member, null, null), FailedToLoad);
        receiverScore.Text = ScoreUtil.GetParOffsetString(duelResult.ReceiverScore, hole.Par);
        senderScore.Text = ScoreUtil.GetParOffsetString(duelResult.SenderScore, hole.Par);
        // Called directly because the replay may already be attached, in which case waiting for a
        // change would leave the icon unpainted.
        ReplayStateChanged();
    }

    public void AskToWatchReplay()
    {
        if (!HasReplay)
        {
            ToastManager.PopToast(PlayIconInactiveToast);
            return;
        }

        // HasReplay has just shown that both links are present, which is what the null-forgiving
        // operators rely on.
        Watch(duelResult!.Replay!.ReplayInfo, "Clubhouse Duel");
    }

    protected override void OnDestroy()
    {
        duelResult?.ChildStateChange -= ReplayStateChanged;
        base.OnDestroy();
    }

    private void ReplayStateChanged()
    {
        // The content can outlive the row, so a change may be reported when there is nothing left
        // to paint.
        if (!this.Exists())
        {
            return;
        }

        PlayIcon.SetActive(true);
        PlayIconBackground.Color = HasReplay ? PlayIconColorActive : PlayIconColorInactive;
    }
}
