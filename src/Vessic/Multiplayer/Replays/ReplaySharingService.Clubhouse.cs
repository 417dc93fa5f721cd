using Network.Chat;

namespace Network;

/// <summary>Asking how to share, the clubhouse share and the wait between two of them.</summary>
public partial class ReplaySharingService
{
    public const float ReplayShareCooldownSeconds = 30f;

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

        var message = new DialogMessage(
            "How do you want to share the replay?", "Share Replay?", clubhouse is null ? null : "Clubhouse", social ? "Social Media" : null, "Don't Share", null);
        var answer = await messageQueueManager.SystemMessages.QueueMessageAsync(message);
        if (answer.Result == DialogResult.Yes)
        {
            ShareWithClubhouse(replay, clubhouse, asDuel);
        }
        else if (answer.Result == DialogResult.No)
        {
            ShareOnSocialMediaAsync(replay).FireAndForget();
        }
    }

    /// <summary>Posts the replay to the clubhouse chat; the toast, the event and the cooldown follow only a post that succeeded.</summary>
    public virtual void ShareWithClubhouse(ReplayInfo replay, Clubhouse? clubhouse, bool asDuel)
    {
        // TODO(duels): a duel result with its replay attached
        _ = asDuel;
        if (clubhouse is null)
        {
            return;
        }

        clubhouse.Chat.SendCustomMessage(
            ReplayDataClubhouseChatMessageContent.GenerateContent(null, replay, hidden: false),
            _ =>
            {
                TimeOfNextReplayShare = Time.Real + ReplayShareCooldownSeconds;
                ToastManager.PopToast("Replay shared with clubhouse!");
                SocialEvent.Log("Replay Shared", ("destination", ShareLocation.Clubhouse));
            },
            _ => ToastManager.PopToast("Please check your internet connection and try again."),
            inRecordedHistory: true);
    }
}
