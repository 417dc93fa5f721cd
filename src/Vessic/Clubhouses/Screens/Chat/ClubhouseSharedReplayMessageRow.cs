/*
 * Draws a shared replay from the message content: SetMessage keeps the replay info, looks up its
 * hole and fetches the member who sent it, and AskToWatchReplay later plays what was kept. The
 * line is hidden when the info is missing or empty, the hole is unknown, or the member cannot be
 * fetched.
 */
using System.Globalization;
using Menu;
using Network.Chat;
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>A replay a member shared: the hole, its course and who played it, with a button to watch.</summary>
public class ClubhouseSharedReplayMessageRow : ClubhouseReplayMessageRow
{
    public Label HoleName = null!;
    public Image CourseLogo = null!;
    public ClubhouseMemberButton Player = null!;

    private ReplayInfo? replayInfo;

    public override void SetMessage(Clubhouse clubhouse, ClubhouseChatMessage message)
    {
        if (!SavedReplaysOverlay.CanDoReplays)
        {
            HideRow();
        }

        replayInfo = (message.Content as ReplayDataClubhouseChatMessageContent)?.ReplayInfo;
        // The level id must lead to a known hole, since the hole number and course logo both come
        // from it.
        if (replayInfo is null || replayInfo.IsEmpty || HoleUtil.HoleFromLevelID(replayInfo.LevelId) is not { } hole)
        {
            HideRow();
            return;
        }

        ShowMember(clubhouse, message.from.id, member => Player.Setup(member, null, null), FailedToLoad);
        // HoleIndex counts from zero, so index 0 reads "01" and index 11 reads "12".
        HoleName.Text = (hole.HoleIndex + 1).ToString("00", CultureInfo.InvariantCulture);
        hole.Course.LoadLogoHorizontal(CourseLogo, blackAndWhite: false);
    }

    public void AskToWatchReplay()
    {
        if (replayInfo is null || replayInfo.IsEmpty)
        {
            ToastManager.PopToast("Unable to find replay");
            return;
        }

        Watch(replayInfo, "Clubhouse Shared");
    }
}
