/*
 * Holds a chat message's content as one flat set of fields, which ClubhouseChatMessage passes to
 * its reader to be turned into a typed content object.
 */
namespace Network.Chat;

public partial class ClubhouseChatMessage
{
    /// <summary>Every key any kind of content may carry; each kind reads its own.</summary>
    public class ClubhouseChatMessageContentContainer
    {
        /// <summary>
        /// Null is decoded like "text", so an untyped message still shows.
        /// </summary>
        public string? messageType;
        public string? text;
        public string? kicker;
        public string? kickee;
        public string? player;
        public string? approver;
        public string? changer;
        public int oldRank;
        public int newRank;
        public bool promotion;
        public float senderScore;
        public float receiverScore;
        public bool receiverWon;
        public string? holeId;
        public bool hidden;
        public string? parentId;
        public string? ri;
    }
}
