namespace Trellon.Messages;

/// <summary>Something that waits its turn in a queue. It may be hidden and shown any number of times, and hidden first.</summary>
public interface IQueueableMessage
{
    string? ID { get; }

    IQueueableMessageDisplayer? Queue { get; set; }

    void Show();

    /// <summary>Takes the view off the screen without ending the message.</summary>
    void Hide();
}
