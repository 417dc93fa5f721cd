namespace Inbox;

/// <summary>A message with an action button. A handled action closes the message's body and leaves the inbox open.</summary>
public class ActionInboxMessageDisplayer : NoActionInboxMessageDisplayer
{
    private const string DefaultCaption = "GO";

    public override void SetInboxMessage(InboxMessage message)
    {
        base.SetInboxMessage(message);
        if (message.ButtonTitle is null)
        {
            Button.Text = DefaultCaption;
            ButtonParent.SetActive(true);
        }

        Button.Alignment = Anchor.Center;
    }

    public override void PerformCustomAction(string? action)
    {
        if (AdvertisingEvents.ActivateAdvertisingAction(Message, action))
        {
            SetDisclosureActive(false);
        }
    }
}
