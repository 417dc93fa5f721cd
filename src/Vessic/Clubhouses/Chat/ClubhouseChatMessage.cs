namespace Network.Chat;

/// <summary>
/// One message of a clubhouse's chat as the backend delivers it: who sent it and when, its channel, and a content container
/// whose "messageType" says what it carries. The content is decoded once, on first use.
/// </summary>
public partial class ClubhouseChatMessage
{
    public long date;
    public int ver;
    public string msgId = "";
    public From from = new();
    public string chId = "";
    public int seq;
    public ClubhouseChatMessageContentContainer content = new();

    private ClubhouseChatMessageContent? _decoded;

    public DateTime SentTime => DateTime.UnixEpoch.AddMilliseconds(date);

    public ClubhouseChatMessageContent Content => _decoded ??= ClubhouseChatMessageContentReader.Decode(content);

    /// <summary>The sender; an empty id is a line the backend wrote.</summary>
    public class From
    {
        public string id = "";
        public string name = "";
        public string pic = "";
    }

    /// <summary>The values of "messageType".</summary>
    public static class MessageType
    {
        public const string Text = "text";
        public const string Kicked = "kicked";
        public const string Left = "left";
        public const string Joined = "joined";
        public const string Approved = "approved";
        public const string JoinRequest = "joinRequest";
        public const string RankChanged = "rankChanged";
        public const string DuelResult = "duelResult";
        public const string ReplayData = "replayData";
        public const string ReplayDataV4 = "replayDataV4";
        public const string SettingsChanged = "settingsChanged";
    }
}
