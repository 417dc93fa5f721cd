/*
 * Keeps the unread badge current by recounting at start, whenever the inbox messages are loaded
 * and whenever an inbox opened from here is dismissed.
 */
using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Util;

namespace Notifications;

/// <summary>The mail button of the home page: it counts the unread messages and opens the inbox.</summary>
public class InboxButton : Component, IInjectOnLoad
{
    public Template<InboxOverlay> InboxOverlayPrefab = null!;
    public SceneObject UnreadBadge = null!;
    public Label UnreadCount = null!;
    public UiRect Anchor = null!;

    private object? observer;

    [InjectedProperty]
    public InboxManager InboxManager { get; set; } = null!;

    public void OpenInbox()
    {
        var overlay = OverlayManager.CreateOverlay(InboxOverlayPrefab, overHud: true);
        overlay.PromptSlicedBackground(Anchor);
        // Messages may have been read in the overlay, and no other call here would recount them on
        // closing.
        overlay.OnDismiss += ShowCount;
    }

    protected override void OnStart()
    {
        base.OnStart();
        observer = NotificationCenter.DefaultCenter.AddObserver(_ => ShowCount(), InboxManager.InboxMessagesLoadedNotification);
        // Messages loaded before the observer was added raise no further notification, so the
        // first count is taken directly.
        ShowCount();
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(observer);
        base.OnDestroy();
    }

    private void ShowCount()
    {
        var unread = InboxManager.CountUnreadMessages();
        UnreadBadge.SetActive(unread > 0);
        // The label holds at most two characters: 9 shows as "9", 10 as "9+".
        UnreadCount.Text = unread > 9 ? "9+" : unread.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
