using Network.Chat;

namespace Network;

/// <summary>What the clubhouse does when its chat says that it changed: a join, a leave, a kick, a rank or its settings.</summary>
public partial class Clubhouse
{
    internal const int NotInGroup = 40346;

    /// <summary>Raised when the player turns out to be no member of the current clubhouse any longer: removed by its captains.</summary>
    public static event Action<Clubhouse>? RemovedFromCurrent;

    /// <summary>
    /// Reads the clubhouse again (wholly after a settings change, else only its members). A player whose request was just
    /// accepted moves in; one who is no longer a member loses the clubhouse at once.
    /// </summary>
    public void ModifyingChatMessageReceived(ClubhouseChatMessage[] messages)
    {
        var full = messages.Select(message => message.Content).OfType<IClubhouseModifyingChatMessageContent>().Any(content => content.ShouldTriggerFullRefresh());
        if (full)
        {
            Refresh(includePendingMembers: true, RefreshedAfterChat, RefreshAfterChatFailed);
            return;
        }

        RefreshMembers(RefreshedAfterChat, RefreshAfterChatFailed);
    }

    /// <summary>
    /// The chat's channel turned the player away as no member (removed, say, while the game was offline): the member list
    /// tells whether that holds, and the clubhouse is lost as when the chat reports a kick.
    /// </summary>
    internal void ChannelRefused() => RefreshMembers(RefreshedAfterChat, RefreshAfterChatFailed);

    private void RefreshedAfterChat()
    {
        if (IsCurrent)
        {
            RaiseChanged();
            return;
        }

        if (PendingClubhouse is { } pending && pending.Data.groupId == Data.groupId)
        {
            PendingClubhouse = null;
            CurrentClubhouse = this;
            RaiseChanged();
        }
    }

    private void RefreshAfterChatFailed(BrainCloudFailureData failure)
    {
        if (failure.Code != NotInGroup)
        {
            return;
        }

        Chat.Shutdown();
        if (IsCurrent)
        {
            CurrentClubhouse = null;
            RaiseChanged();
            RemovedFromCurrent?.Invoke(this);
        }
    }
}
