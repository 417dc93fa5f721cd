namespace Trellon.Messages;

// TODO(interface): the buttons and the window
/// <summary>The standard dialog.</summary>
public class DialogMessage(string message, string title) : IQueueableMessage
{
    public string Message => message;

    public string Title => title;
}
