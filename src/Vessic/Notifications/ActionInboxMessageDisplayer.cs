using Notifications;
using Ormel.UI;
using Trellon.Pelmar;

namespace Inbox;

/// <summary>A message with an action button. A handled action closes the message's body and leaves the inbox open.</summary>
public class ActionInboxMessageDisplayer : NoActionInboxMessageDisplayer
{
    private const string DefaultCaption = "GO";

    /// <summary>The help screens; the run's own when the scene names none.</summary>
    public SupportController? SupportController;
    public UiRect ButtonCaption = null!;

    private bool listening;

    public override void SetInboxMessage(InboxMessage message)
    {
        base.SetInboxMessage(message);
        Button.Alignment = Anchor.Center;
        if (!listening)
        {
            listening = true;
            AdvertisingEvents.SupportAction += OnSupportAction;
        }
    }

    public override void PerformCustomAction(string? action)
    {
        if (AdvertisingEvents.ActivateAdvertisingAction(Message, action))
        {
            SetDisclosureActive(false);
        }
    }

    /// <summary>A message without a caption of its own still gets a button, as "GO".</summary>
    protected override string? Caption(InboxMessage message) => message.ButtonTitle ?? DefaultCaption;

    protected override void OnDestroy()
    {
        if (listening)
        {
            AdvertisingEvents.SupportAction -= OnSupportAction;
        }

        base.OnDestroy();
    }

    private void OnSupportAction(object? sender, AdvertisingActionEventArgs args)
    {
        if (args.SourceObject == Message && (SupportController ?? SupportController.Instance) is { } help)
        {
            help.OpenHelp(ButtonCaption);
            args.Handled = true;
        }
    }
}
