/*
 * Copies a rank change out of the parsed message container and has the member list read again.
 */
namespace Network.Chat;

/// <summary>The backend's line that a member was promoted or demoted.</summary>
public class RankChangedClubhouseChatMessageContent(ClubhouseChatMessage.ClubhouseChatMessageContentContainer container)
    : ClubhouseChatMessageContent(container.text), IClubhouseModifyingChatMessageContent
{
    public string Changer { get; } = container.changer ?? "";

    public string Player { get; } = container.player ?? "";

    public int OldRank { get; } = container.oldRank;

    public int NewRank { get; } = container.newRank;

    public bool Promoted { get; } = container.promotion;

    /// <summary>
    /// Follows the backend's promotion flag, not a comparison of OldRank with NewRank, so the two
    /// ranks have no say here.
    /// </summary>
    public override PositivityLevel Positivity => Promoted ? PositivityLevel.Positive : PositivityLevel.Negative;

    public virtual bool ShouldTriggerFullRefresh() => false;
}
