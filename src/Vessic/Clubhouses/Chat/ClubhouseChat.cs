namespace Network.Chat;

/// <summary>A clubhouse's chat channel.</summary>
public class ClubhouseChat(Clubhouse clubhouse)
{
    public Clubhouse Clubhouse { get; } = clubhouse;

    /// <summary>Whether messages that change the clubhouse make it refresh.</summary>
    public bool MakeClubhouseCallbacks { get; set; } = true;

    // TODO(chat): connect to the channel, keep its history and post the players' messages
    public void Shutdown() => MakeClubhouseCallbacks = false;

    /// <summary>Posts a message that the game writes, such as a settings change; answered at once as not sent until chat exists.</summary>
    public void SendCustomMessage(string contentJson, bool recordInHistory, Action? success, Action<BrainCloudFailureData>? failure)
    {
        // TODO(chat): post custom messages to the channel
        _ = (contentJson, recordInHistory, success);
        failure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, "Chat is not connected"));
    }
}
