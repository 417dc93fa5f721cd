/*
 * Builds the home page's mail button, the inbox overlay and the message templates. Two objects
 * share the overlay: InboxOverlay owns the frame, the empty state and the reminder switch, while
 * InboxDisplayer owns the message list, the bell icons and the choice of message templates. The
 * message templates all go through Message, which lays out one panel and wires it according to the
 * type of view it is given.
 */
using Inbox;
using Notifications;
using Ormel.UI;
using Trellon.Pelmar;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The inbox: the mail button of the home page, the overlay with its list, and one view for each kind of message.</summary>
public static class InboxScreen
{
    private const float ListHeight = 600;

    /// <summary>
    /// This template makes its own plain InboxMessageDisplayer instead of receiving a view. In
    /// Message that type fails the collapsible test, so a loading entry has a heading that cannot
    /// be clicked.
    /// </summary>
    public static readonly Template<InboxMessageDisplayer> Loading = new("Inbox Loading Message", () => Message(
        new InboxMessageDisplayer(), Theme.Quiet, "TimerSand").Faded(0.7f));

    public static readonly Template<NoActionInboxMessageDisplayer> NoAction = new("Inbox Message", view => Message(view, Theme.Action, "EmailOutline"));

    public static readonly Template<ActionInboxMessageDisplayer> Action = new("Inbox Action Message", view => Message(view, Theme.Action, "EmailAlert"));

    /// <summary>
    /// The styled kinds reuse the two view types and differ in colour and icon. Tip and Welcome
    /// have the plain view and Support the action view, so a style also settles which view class a
    /// message gets.
    /// </summary>
    public static readonly Template<NoActionInboxMessageDisplayer> Tip = new("Inbox Tip Message", view => Message(view, Theme.Teal, "LightbulbOnOutline"));

    public static readonly Template<ActionInboxMessageDisplayer> Support = new("Inbox Support Message", view => Message(view, Theme.Purple, "Lifebuoy"));

    public static readonly Template<NoActionInboxMessageDisplayer> Welcome = new("Inbox Welcome Message", view => Message(view, Theme.Gold, "HandWave"));

    public static readonly Template<InboxOverlay> Overlay = new(InboxOverlay.TemplateName, overlay =>
    {
        // The displayer must exist before the layout, because the list and the reminder row below
        // store their parts in it. As is needed because a generic class of a derived type does not
        // convert to the same class of its base; Loading already has the base type. The Style
        // strings are the keys of the styled templates, so they must match the names that messages
        // carry.
        var inbox = overlay.Inbox = new InboxDisplayer
        {
            LoadingPrefab = Loading,
            NoActionPrefab = NoAction.As<InboxMessageDisplayer>(),
            ActionPrefab = Action.As<InboxMessageDisplayer>(),
            StylePrefabs =
            [
                new StylePrefab { Style = "Tip", Prefab = Tip.As<InboxMessageDisplayer>() },
                new StylePrefab { Style = "Support", Prefab = Support.As<InboxMessageDisplayer>() },
                new StylePrefab { Style = "Welcome", Prefab = Welcome.As<InboxMessageDisplayer>() },
            ],
        };
        var list = ScrollList(Space.S).Named("Inbox Messages").Stretch().ContentInto(out inbox.MessageContainer);
        // The inbox is attached last, when its container, its bells and the overlay's empty state
        // have all been filled in.
        return Kit.Overlay(overlay, Frame(
            Label(Theme.Heading, "Inbox"),
            CloseButton().OnClick(overlay.DismissOverlay),
            Reminders(overlay, inbox),
            Group(list, EmptyState("EmailOpenOutline", Label(Theme.Body, "No messages yet. News from the clubhouse will arrive here."))
                .At(Anchor.Center).Into(out overlay.EmptyState)).TallerOnTallScreens(ListHeight))).Attach(inbox);
    });

    /// <summary>The home page's mail button, with the count of unread messages on its corner.</summary>
    public static Button MailButton()
    {
        // A new InboxButton for this one button. The same badge is stored both as UnreadBadge and
        // as UnreadCount, and Anchor is the button itself.
        var mail = new InboxButton { InboxOverlayPrefab = Overlay };
        return IconButton(Theme.Quiet, "Email", 44).Named("Inbox Button")
            .With(Badge("0").Named("Unread Badge").Into(out mail.UnreadBadge).Into(out mail.UnreadCount))
            .Into(out mail.Anchor).Attach(mail).OnClick(mail.OpenInbox);
    }

    /// <summary>
    /// Both bells lie in one group of 30, to be shown in turn. They belong to the inbox, but the
    /// switch and its handler belong to the overlay, so a change here touches both objects.
    /// </summary>
    private static Box Reminders(InboxOverlay overlay, InboxDisplayer inbox) =>
        ListRow(
            Theme.Well,
            Group(Icon("Bell", 28).Tinted(Palette.Gold).Into(out inbox.PushNotificationsOn), Icon("BellOff", 28).Tinted(Palette.Muted).Into(out inbox.PushNotificationsOff)).Size(30),
            Lines(Label(Theme.Strong, "Reminders"), Label(Theme.Caption, "Packs, offers and events, while you are away")),
            overlay.NotificationsToggle = Switch().Named("Inbox Notifications Toggle").OnChange(overlay.SetNotificationsOn));

    private static Box Message(InboxMessageDisplayer view, BoxStyle role, string icon)
    {
        var heading = Row(
            Space.M,
            Disc(role, 44, Icon(icon, 26)),
            Column(2, view.TitleBox = Label(Theme.Subheading).Verbatim().Align(Anchor.Left), view.DateBox = Label(Theme.Caption).Align(Anchor.Left)).Flex(),
            Icon("ChevronRight", 28).Tinted(Palette.Muted).Named("Disclosure").Into(out Transform indicator),
            IconButton(Theme.Bare, "DeleteOutline", 40).Named("Delete Message Button").OnClick(view.DeleteMessage));
        var button = Button(role, "GO").Small().Named("Message Action Button").OnClick(view.PerformAction).Into(out view.Button);
        var body = Column(Space.M, view.MessageBox = Label(Theme.Body).Wrapped().Verbatim().Align(Anchor.Left), Row(Space.S, Spacer(), button).Into(out view.ButtonParent))
            .Named("Message Body");
        // The panel takes top, not heading, because a collapsible message replaces it below with a
        // clickable version.
        ISceneNode top = heading;
        if (view is NoActionInboxMessageDisplayer collapsible)
        {
            // Gives the view what it needs to fold: the arrow, the body and a heading that toggles
            // them. ButtonCaption is set for an action view; for another one the cast yields null,
            // and the assignment is skipped with its right side.
            collapsible.DisclosureIndicator = indicator;
            collapsible.BodyGroup = body.SceneObject;
            (collapsible as ActionInboxMessageDisplayer)?.ButtonCaption = (UiRect)button.Transform;
            top = heading.Clickable().Named("Message Heading").OnClick(collapsible.ToggleDisclosure);
        }

        return Panel(Theme.ListItem, Column(Space.M, top, body)).Named("Inbox Message").Attach(view);
    }
}
