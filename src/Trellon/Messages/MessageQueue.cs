/*
 * Keeps messages in order and leaves it to the manager to choose what is displayed. Queueing and
 * removing pass through OnMainThread, change the list and then ask the manager to update the
 * display. The queue is the owner of its messages, so a dialog that ends calls MessageDismissed,
 * which removes its entry and runs the callback. The queued flag keeps a queue from being handed
 * to the manager again until DequeueSelf clears it.
 */
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Messages;

/// <summary>Messages of one priority, in order. Queueing and removing may be done from any thread.</summary>
public partial class MessageQueue(
    MessageQueueManager manager, ServiceContainer container, IThreadingUtil threadingUtil, int queuePriority)
    : IQueueableMessageDisplayer
{
    public const string HasQueuedMessagesChangedNotification = "MessageQueueHasMessagesChanged";
    public const string StartedNotification = "MessageQueueStarted";
    public const string WillDisplayMessageNotification = "MessageQueueWillDisplayMessage";
    public const string DidDisplayMessageNotification = "MessageQueueDidDisplayMessage";
    public const string DidDismissMessageNotification = "MessageQueueDidDismissMessage";
    public const string SuspendedNotification = "MessageQueueSuspended";
    public const string MessageKey = "message";

    private readonly List<QueuedMessage> messages = [];
    private bool queued;

    public delegate void MessageCallback(MessageResult result);

    public MessageQueueManager Manager => manager;

    public int Priority { get; set; } = queuePriority;

    /// <summary>
    /// Starts as true for priority 0 and below and as false from 1 up. Changing Priority later does
    /// not affect it.
    /// </summary>
    public bool ClearOnGameReload { get; set; } = queuePriority < 1;

    /// <summary>A disabled queue keeps its messages but is passed over.</summary>
    public bool Disabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                manager.UpdateDisplayedMessage();
            }
        }
    }

    public int NumberOfMessages => messages.Count;

    public bool HasQueuedMessages => messages.Count > 0;

    public bool ShowingMessage => manager.DialogRoot is not null && manager.ActiveQueue == this;

    public virtual void MessageDismissed(
        IQueueableMessage closedMessage, DialogResult result, Dictionary<string, object?>? userInfo = null) =>
        Remove(closedMessage, result, userInfo);

    public virtual IQueueableMessage QueueMessage(IQueueableMessage message, MessageCallback? callback = null)
    {
        // The count is read when the action runs, so a message queued from another thread still
        // goes to the end of the list as it is then.
        OnMainThread(() => Insert(messages.Count, message, callback));
        return message;
    }

    public IQueueableMessage InsertMessage(int index, IQueueableMessage message, MessageCallback? callback = null)
    {
        OnMainThread(() => Insert(index, message, callback));
        return message;
    }

    public Task<MessageResult> QueueMessageAsync(IQueueableMessage message)
    {
        var answer = new TaskCompletionSource<MessageResult>();
        // SetResult throws if called twice, which Deliver prevents by delivering once. Code that
        // awaits the task may run inside this call, before Remove updates the display.
        QueueMessage(message, answer.SetResult);
        return answer.Task;
    }

    /// <summary>
    /// An index past the end gives null, while a negative one throws.
    /// </summary>
    public QueuedMessage? GetMessageAt(int index) => index < messages.Count ? messages[index] : null;

    /// <summary>Ends the first queued message with the same ID, if there is one.</summary>
    public void Remove(
        IQueueableMessage message, DialogResult result = DialogResult.Dismissed, Dictionary<string, object?>? userInfo = null) =>
        OnMainThread(() =>
        {
            // The match is by ID and not by instance. If the entry has already gone, nothing
            // happens.
            if (messages.Find(each => each.Message.ID == message.ID) is { } entry)
            {
                // Taken out before the callback runs, so that the callback sees the queue without
                // it and may queue the same message again.
                messages.Remove(entry);
                entry.Deliver(result, userInfo);
                manager.UpdateDisplayedMessage();
            }
        });

    /// <summary>Ends every message as destroyed. The caller updates the display.</summary>
    public void Clear()
    {
        // The copy lets callbacks change the list during the loop. Whatever they add is dropped
        // below.
        QueuedMessage[] ended = [.. messages];
        messages.Clear();
        Array.ForEach(ended, entry => entry.Deliver(DialogResult.Destroyed, null));
        if (HasQueuedMessages)
        {
            EngineLog.Error("Messages added while clearing the queue. These messages will not receive callbacks.");
            messages.Clear();
        }
    }

    public void EnqueueSelf() => queued = true;

    public void DequeueSelf() => queued = false;

    public void Notify(string name, Dictionary<string, object?>? userInfo = null) =>
        NotificationCenter.DefaultCenter.PostNotification(name, this, userInfo);

    private void Insert(int index, IQueueableMessage message, MessageCallback? callback)
    {
        message.Queue = this;
        // Injection must come before the display is updated, since that may show the message,
        // which then needs its dependencies.
        container.BuildUp(message);
        messages.Insert(index, new QueuedMessage(message, callback));
        if (!queued)
        {
            // Set before the notification, so that an observer that queues another message does
            // not register the queue a second time.
            EnqueueSelf();
            Notify(HasQueuedMessagesChangedNotification);
            manager.QueueMessageQueue(this);
        }

        manager.UpdateDisplayedMessage();
    }

    private void OnMainThread(Action action)
    {
        // On the main thread the list has changed when the call returns. From another thread the
        // action is handed over, so the caller should not count on seeing its effect yet.
        if (threadingUtil.IsMainThread)
        {
            action();
        }
        else
        {
            threadingUtil.RunOnOrmelMainThread(action);
        }
    }
}
