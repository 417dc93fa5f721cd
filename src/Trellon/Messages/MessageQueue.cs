namespace Trellon.Messages;

/// <summary>Dialogs that wait their turn.</summary>
// TODO(interface): queueing and showing messages
public class MessageQueue
{
    public readonly record struct MessageResult(DialogResult Result);
}
