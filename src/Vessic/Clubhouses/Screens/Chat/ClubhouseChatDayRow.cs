/*
 * Holds the row templates for one day of chat and fills the day by cloning them. OnCreate hides
 * the templates, and AddChatMessage then picks one by content and sender, clones it beside the
 * template and lets the clone draw the message. Hidden messages get no row: a replay among them is
 * attached to its parent message in the same batch, where a duel result row looks for it.
 */
using System.Globalization;
using Network.Chat;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Network;

/// <summary>One day of the chat log: its date, then its lines, each made from the template its content and sender call for.</summary>
public class ClubhouseChatDayRow : Component, IInjectOnLoad
{
    public Label DateText = null!;
    public ClubhouseChatMessageRow RemoteMessage = null!;
    public ClubhouseChatMessageRow LocalMessage = null!;
    public ClubhouseChatMessageRow SystemMessage = null!;
    public ClubhouseDuelResultMessageRow DuelResultSenderWonMessage = null!;
    public ClubhouseDuelResultMessageRow DuelResultReceiverWonMessage = null!;
    public ClubhouseDuelResultMessageRow DuelResultTieMessage = null!;
    public ClubhouseSharedReplayMessageRow SharedReplayMessage = null!;

    /// <summary>
    /// Backs DisplayedDate, which the chat log compares with a message's date to decide whether a
    /// new day row is needed.
    /// </summary>
    private DateTime _displayedDate;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public DateTime DisplayedDate
    {
        get => _displayedDate;
        set
        {
            _displayedDate = value;
            DateText.Text = value.ToString("MMMM dd", CultureInfo.CurrentCulture);
        }
    }

    /// <summary>
    /// The batch is the whole set of messages that arrived together; it is needed only to find the
    /// parent of a hidden replay.
    /// </summary>
    public void AddChatMessage(Clubhouse clubhouse, ClubhouseChatMessage message, ClubhouseChatMessage[] batch)
    {
        if (message.Content.Positivity == ClubhouseChatMessageContent.PositivityLevel.Hidden)
        {
            AttachHiddenReplayDataToParentMessage(message, batch);
            return;
        }

        AbstractClubhouseChatMessageRow template = TemplateFor(clubhouse, message);
        var row = DI.Instantiate(template, template.Transform.Parent);
        // The templates are hidden, so the clone is switched on explicitly. This comes before
        // SetMessage because a text row checks whether it is active when it starts its clock.
        row.SceneObject.SetActive(true);
        row.SetMessage(clubhouse, message);
    }

    /// <summary>
    /// Hidden content other than a replay is dropped. The search covers the entire batch, so the
    /// parent may stand before or after the replay; if no message has the id, nothing is attached.
    /// </summary>
    public void AttachHiddenReplayDataToParentMessage(ClubhouseChatMessage message, ClubhouseChatMessage[] batch)
    {
        if (message.Content is not ReplayDataClubhouseChatMessageContent replay)
        {
            return;
        }

        if (batch.FirstOrDefault(other => other.msgId == replay.ParentId) is { } parent)
        {
            parent.Content.Child = replay;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AbstractClubhouseChatMessageRow[] templates =
        [
            RemoteMessage, LocalMessage, SystemMessage, DuelResultSenderWonMessage, DuelResultReceiverWonMessage, DuelResultTieMessage, SharedReplayMessage,
        ];
        foreach (var template in templates)
        {
            template.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Content decides before the sender does, so duel results and replays get their own templates
    /// whoever sent them.
    /// </summary>
    private AbstractClubhouseChatMessageRow TemplateFor(Clubhouse clubhouse, ClubhouseChatMessage message)
    {
        switch (message.Content)
        {
            case DuelResultClubhouseChatMessageContent duel:
                // Scores are compared as whole hundredths, so tiny differences count as a tie:
                // 1.234 and 1.231 both become 123. The lower score wins: sender 3.00 against
                // receiver 2.50 gives 300 and 250, so the receiver won.
                var (sender, receiver) = ((int)Math.Round(duel.SenderScore * 100), (int)Math.Round(duel.ReceiverScore * 100));
                return sender == receiver ? DuelResultTieMessage : receiver < sender ? DuelResultReceiverWonMessage : DuelResultSenderWonMessage;
            case ReplayDataClubhouseChatMessageContent:
                return SharedReplayMessage;
        }

        // An empty sender id marks a line that no member wrote.
        if (message.from.id.Length == 0)
        {
            return SystemMessage;
        }

        // With no local member the comparison is false, so the line is drawn as another member's.
        return clubhouse.LocalMember?.ProfileId == message.from.id ? LocalMessage : RemoteMessage;
    }
}
