using System.Text.Json.Nodes;
using Analytics;
using Menu;
using Network.Chat;
using Trellon.Messages;
using Trellon.Util;

namespace Network;

/// <summary>Asking how to share, the clubhouse share and the wait between two of them.</summary>
public partial class ReplaySharingService
{
    public const float ReplayShareCooldownSeconds = 30f;

    /// <summary>The yellow that marks the share question, the game's own gold.</summary>
    public static readonly Color ShareAccent = Color.Hex("#FFC83D");

    /// <summary>Engine running time before which no new clubhouse share is offered.</summary>
    public float TimeOfNextReplayShare { get; set; }

    /// <summary>False, with the toast that says how long to wait, while the last clubhouse share is too recent.</summary>
    public bool CheckShareCooldown()
    {
        var left = TimeOfNextReplayShare - Time.Real;
        if (left <= 0)
        {
            return true;
        }

        var shown = TimeUtil.StringFromTimespan(TimeSpan.FromSeconds(Math.Floor(left)), 1, showSmallestEmptyUnits: true);
        ToastManager.PopToast($"Please wait <b>{shown}</b> before sharing another replay.");
        return false;
    }

    public async void Share(ReplayInfo? replay, bool social, Clubhouse? clubhouse, bool asDuel)
    {
        if (replay is null || replay.IsEmpty)
        {
            throw new InvalidOperationException("Trying to share an empty replay!");
        }

        var answer = await messageQueueManager.SystemMessages.QueueMessageAsync(ShareQuestion(clubhouse is not null, social));
        if (answer.Result == DialogResult.Yes)
        {
            ShareWithClubhouse(replay, clubhouse, asDuel);
        }
        else if (answer.Result == DialogResult.No)
        {
            ShareOnSocialMediaAsync(replay).FireAndForget();
        }
    }

    /// <summary>The small dialog that asks where to share: the clubhouse only for a member, the share sheet only when allowed.</summary>
    public static IQueueableMessage ShareQuestion(bool toClubhouse, bool social) =>
        new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, window =>
        {
            var dialog = window.Require<VessicDialog>();
            dialog.TitleText = "Share Replay?";
            dialog.Message = "How do you want to share the replay?";
            dialog.SetColorAccent(ShareAccent);
            if (toClubhouse)
            {
                dialog.AddButton("Clubhouse", dialog.Yes, "Clubhouse");
            }

            if (social)
            {
                dialog.AddButton("Social Media", dialog.No, "SocialSharing");
            }

            dialog.AddButton("Don't Share", dialog.Cancel, "X");
            dialog.OverlayController.CausesScreenFreeze = false;
        });

    /// <summary>Posts the replay to the clubhouse chat; the toast, the event and the cooldown follow only a post that succeeded.</summary>
    public virtual void ShareWithClubhouse(ReplayInfo replay, Clubhouse? clubhouse, bool asDuel)
    {
        if (clubhouse is null)
        {
            return;
        }

        if (asDuel)
        {
            ShareDuelResult(replay, clubhouse);
            return;
        }

        Post(clubhouse, ReplayDataClubhouseChatMessageContent.GenerateContent(null, replay, hidden: false), _ => Shared());
    }

    /// <summary>Attaches the replay, hidden, to the duel result that the chat has just posted.</summary>
    public void OnDuelResultPosted(string response, ReplayInfo replay, Clubhouse? clubhouse)
    {
        string? parent = JsonNode.Parse(response)?["data"]?["msgId"]?.GetValue<string>();
        if (clubhouse is not null)
        {
            Post(clubhouse, ReplayDataClubhouseChatMessageContent.GenerateContent(parent, replay, hidden: true), _ => Shared());
        }
    }

    /// <summary>The player, who answered the duel, receives; the first opponent, who challenged, sent it.</summary>
    private void ShareDuelResult(ReplayInfo replay, Clubhouse clubhouse)
    {
        ReplayUser receiver = replay.Player;
        ReplayUser sender = replay.Opponents![0];
        string name = nameReplacer.CheckNameReplacement(sender.Name, out var shown) ? shown : sender.Name;
        string content = DuelResultClubhouseChatMessageContent.GenerateContent(
            name, sender.GameId.UserId ?? "", sender.Score, receiver.Score, receiver.Score < sender.Score, replay.LevelId);
        Post(clubhouse, content, response => OnDuelResultPosted(response, replay, clubhouse));
    }

    private static void Post(Clubhouse clubhouse, string content, Action<string> posted) =>
        clubhouse.Chat.SendCustomMessage(
            content, posted, _ => ToastManager.PopToast("Please check your internet connection and try again."), inRecordedHistory: true);

    private void Shared()
    {
        TimeOfNextReplayShare = Time.Real + ReplayShareCooldownSeconds;
        ToastManager.PopToast("Replay shared with clubhouse!");
        AnalyticsEvents.ReplaySharing.ReplayShared(ShareLocation.Clubhouse);
    }
}
