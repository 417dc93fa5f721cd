/*
 * Binds a list row to one message at a time. SetDisplayedItem moves the row's OnDeleted
 * subscription from the old entry to the new one and has Show fill in the widgets. DeleteMessage
 * only asks the entry to delete itself; the row is hidden and let go when the entry raises
 * OnDeleted, which runs Deleted.
 */
using System.Globalization;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;

namespace Menu;

/// <summary>
/// One entry of a message box: who it is from or to, when it was sent, its text through the chat filter, and whether it has
/// been read. Names and text that other players wrote show as they typed them.
/// </summary>
public class MessageRow : Component, IInjectOnLoad
{
    public const string SentBox = "sent";

    public Graphic? Background;
    public Label? From;
    public Label? Date;
    public Label? Text;
    public Graphic? Unread;
    public DuelsOverlayController? Owner;
    public Color SystemMessageColor;
    public Color NormalMessageColor;
    public Color UnreadIndicatorColor;
    public Color ReadIndicatorColor;
    public SceneObject? AcceptChallengeButton;

    private DuelMessageItem? _item;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    public DuelMessageItem? DisplayedItem => _item;

    public void SetDisplayedItem(DuelMessageItem? entry)
    {
        // Setting the same entry again refreshes nothing, so a change in its read state does not
        // show through this call.
        if (ReferenceEquals(entry, _item))
        {
            return;
        }

        _item?.OnDeleted -= Deleted;
        _item = entry;
        // Null only lets go of the old entry; the widgets keep their last contents, and hiding the
        // row is up to the caller.
        if (entry is null)
        {
            return;
        }

        entry.OnDeleted += Deleted;
        Show(entry);
    }

    public void DeleteMessage() =>
        _item?.Delete(null, _ => ToastManager.PopToast("Unable to delete message"));

    public void Deleted(DuelMessageItem entry)
    {
        _ = entry;
        if (!this.Exists())
        {
            return;
        }

        SceneObject.SetActive(false);
        // Moves the freed row behind its siblings, so the rows still in use stay together at the
        // front.
        Transform.SetAsLastSibling();
        SetDisplayedItem(null);
    }

    protected override void OnDestroy()
    {
        _item?.OnDeleted -= Deleted;
        base.OnDestroy();
    }

    private void Show(DuelMessageItem entry)
    {
        var message = entry.message;
        var fromSomeone = !string.IsNullOrEmpty(message.from.id);
        From?.Text = entry.msgbox == SentBox ? Recipient(message) : fromSomeone ? "From: " + Shown(message.from.name) : "System Message";
        Background?.Color = fromSomeone ? NormalMessageColor : SystemMessageColor;
        // The time counts milliseconds from the start of 1970 in UTC, so 86400000 is 2 January
        // 1970 before the change to local time.
        Date?.Text = DateTime.UnixEpoch.AddMilliseconds(message.sentAt).ToLocalTime().ToString("d", CultureInfo.CurrentCulture);
        Text?.Text = MarkupText.Plain(VideDizora.NaughtyNames.FilterMessage(message.Content.Text));
        Unread?.Color = entry.read ? ReadIndicatorColor : UnreadIndicatorColor;
        AcceptChallengeButton?.SetActive(entry.msgbox != SentBox && message.Content is GameChallengeMessageContent);
    }

    /// <summary>
    /// Names only the first recipient. The line is empty when there is no recipient, no current
    /// clubhouse, or no member with a name under that id.
    /// </summary>
    private string Recipient(DuelMessageData message) =>
        message.to is [var first, ..] && Clubhouse.CurrentClubhouse?.Members.GetValueOrDefault(first) is { Name: { Length: > 0 } name }
            ? "To: " + Shown(name)
            : "";

    private string Shown(string? name) => MarkupText.Plain(NameReplacer.Shown(name ?? ""));
}
