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
        if (message.ButtonTitle is null)
        {
            Button.Text = DefaultCaption;
            ButtonParent.SetActive(true);
        }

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
