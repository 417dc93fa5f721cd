/*
 * Keeps the queues that hold messages in a list ordered by priority, and makes the first message
 * of the first enabled queue current. A queue joins through QueueMessageQueue and leaves when
 * GetNextMessage finds it empty. Changes lead to UpdateDisplayedMessage, whose loop runs
 * SwitchMessage: it hides the old message, announces the new one and shows it if there is a dialog
 * root. ChangeRoot hides and shows the current message without choosing again. Queues are notified
 * at each stage, and their observers may call back in here.
 */
using Trellon.Util;
using static Trellon.Messages.MessageQueue;

namespace Trellon.Messages;

/// <summary>Shows one message at a time: the first of the most urgent queue that has any. Main thread only.</summary>
public class MessageQueueManager
{
    public const int GameMessagePriority = 0;
    public const int SystemMessagePriority = 100;

    private readonly Func<string, IDictionary<string, object>, MessageQueue> createMessageQueueImpl;
    private readonly IThreadingUtil threadingUtil;
    /// <summary>
    /// Highest priority first and, among equals, the one that joined first; GetNextMessage relies
    /// on this order. A queue that has run empty stays until a later choice comes across it.
    /// </summary>
    private readonly List<MessageQueue> activeMessageQueues = [];
    private SceneObject? dialogRoot;
    private bool updating;
    private bool needsAnotherUpdate;

    public MessageQueueManager(
        Func<string, IDictionary<string, object>, MessageQueue> createMessageQueue, IThreadingUtil threadingUtil)
    {
        createMessageQueueImpl = createMessageQueue;
        this.threadingUtil = threadingUtil;
        NotificationCenter.DefaultCenter.AddObserver(ClearGameMessages, "SaveManagerDataWillReload");
        NotificationCenter.DefaultCenter.AddObserver(ClearGameMessages, "SaveManagerConflictSceneWillDisplay");
    }

    public MessageQueue SystemMessages => field ??= CreateMessageQueue(SystemMessagePriority);

    public virtual MessageQueue GameMessages => field ??= CreateMessageQueue(GameMessagePriority);

    public MessageQueue LowPriorityGameMessages => field ??= CreateMessageQueue(GameMessagePriority - 1);

    public QueuedMessage? CurrentMessage { get; private set; }

    public MessageQueue? ActiveQueue => QueueOf(CurrentMessage);

    /// <summary>Where windows go. While there is none, the current message is chosen but not shown.</summary>
    public SceneObject? DialogRoot
    {
        get => dialogRoot;
        set => ChangeRoot(value);
    }

    public MessageQueue CreateMessageQueue(int priority) =>
        createMessageQueueImpl("", new Dictionary<string, object> { ["queuePriority"] = priority });

    public void ClearGameMessages(Notification? note)
    {
        // FindAll copies the matches, so the active list may change while they are cleared without
        // upsetting the loop.
        activeMessageQueues.FindAll(queue => queue.ClearOnGameReload).ForEach(queue => queue.Clear());
        UpdateDisplayedMessage();
    }

    public void WipeGameMessages()
    {
        // Unlike ClearGameMessages, this empties the two shared queues whatever their
        // ClearOnGameReload says.
        GameMessages.Clear();
        LowPriorityGameMessages.Clear();
        UpdateDisplayedMessage();
    }

    public void QueueMessageQueue(MessageQueue queue)
    {
        // An equal priority is not lower, so a newcomer goes behind its equals: with 100, 0 and -1
        // active, a queue of priority 0 goes in at index 2. When none is lower, FindIndex gives -1
        // and the queue goes last.
        var firstLower = activeMessageQueues.FindIndex(other => other.Priority < queue.Priority);
        activeMessageQueues.Insert(firstLower < 0 ? activeMessageQueues.Count : firstLower, queue);
        UpdateDisplayedMessage();
    }

    /// <summary>
    /// More than a query: empty queues met on the way are removed and retired. A disabled queue
    /// keeps its place but is passed over, so a less urgent one can supply the message.
    /// </summary>
    public QueuedMessage? GetNextMessage()
    {
        for (var i = 0; i < activeMessageQueues.Count; i++)
        {
            var queue = activeMessageQueues[i];
            if (!queue.HasQueuedMessages)
            {
                // Stepping back makes the loop visit the queue that slides into this index.
                activeMessageQueues.RemoveAt(i--);
                Retire(queue);
            }
            else if (!queue.Disabled)
            {
                return queue.GetMessageAt(0);
            }
        }

        return null;
    }

    /// <summary>Safe to call from a message or an observer: the update that is running makes another pass.</summary>
    public void UpdateDisplayedMessage()
    {
        needsAnotherUpdate = true;
        if (updating)
        {
            return;
        }

        updating = true;
        while (needsAnotherUpdate)
        {
            // Cleared before the switch, so that a request made during it is still set when the
            // loop tests again.
            needsAnotherUpdate = false;
            // An exception that escaped here would leave updating set, and later calls would then
            // return without doing anything.
            EngineLog.Guard(SwitchMessage);
        }

        updating = false;
    }

    private static MessageQueue? QueueOf(QueuedMessage? entry) => entry?.Message.Queue as MessageQueue;

    private static void NotifyAbout(QueuedMessage? entry, string name) =>
        QueueOf(entry)?.Notify(name, new() { [MessageKey] = entry!.Message });

    private void Retire(MessageQueue queue)
    {
        queue.DequeueSelf();
        // The queue may be filled again before this runs, so it is checked once more and observers
        // are not told of a change that has already been undone.
        threadingUtil.RunLater(() =>
        {
            if (!queue.HasQueuedMessages)
            {
                queue.Notify(HasQueuedMessagesChangedNotification);
            }
        });
    }

    private void SwitchMessage()
    {
        var next = GetNextMessage();
        if (next == CurrentMessage)
        {
            return;
        }

        // ActiveQueue is worked out from CurrentMessage, so the old queue must be read before the
        // assignment below.
        var previousQueue = ActiveQueue;
        HideCurrent();
        NotifyAbout(CurrentMessage, DidDismissMessageNotification);
        CurrentMessage = Announce(next);
        // The message stays current without a window; ChangeRoot shows it and sends the started
        // notification when a root arrives.
        if (dialogRoot is null)
        {
            return;
        }

        // Successive messages from one queue count as a single run, with no suspended or started
        // notification between them.
        if (previousQueue != ActiveQueue)
        {
            previousQueue?.Notify(SuspendedNotification);
            ActiveQueue?.Notify(StartedNotification);
        }

        ShowCurrent();
    }

    /// <summary>Observers may change the queues while they are told, so the choice is made again until it stands.</summary>
    private QueuedMessage? Announce(QueuedMessage? next)
    {
        QueuedMessage? announced;
        do
        {
            announced = next;
            NotifyAbout(announced, WillDisplayMessageNotification);
            // If an observer of A queues a more urgent B, B is announced as well and becomes
            // current, though A was never shown.
            next = GetNextMessage();
        }
        while (next != announced);

        return next;
    }

    private void HideCurrent() => EngineLog.Guard(() => CurrentMessage?.Message.Hide());

    /// <returns>Whether the same message is still current.</returns>
    private bool ShowCurrent()
    {
        var shown = CurrentMessage;
        try
        {
            shown?.Message.Show();
        }
        catch (Exception error)
        {
            // Nobody could ever answer a message that has no window.
            EngineLog.Exception(error, $"Showing the message '{shown!.Message.ID}'");
            QueueOf(shown)?.Remove(shown.Message, DialogResult.Destroyed);
            return false;
        }

        // When ChangeRoot calls this outside an update, Show can lead to a switch at once, and the
        // notification would then name a message that is no longer current.
        NotifyAbout(shown == CurrentMessage ? shown : null, DidDisplayMessageNotification);
        return shown == CurrentMessage;
    }

    private void ChangeRoot(SceneObject? root)
    {
        if (root == dialogRoot)
        {
            return;
        }

        // Moving from one root to another shows the message again but sends neither suspended nor
        // started; those mark losing the root and gaining one after having none.
        var hadRoot = dialogRoot is not null;
        if (hadRoot)
        {
            HideCurrent();
        }

        dialogRoot = root;
        if (root is null)
        {
            ActiveQueue?.Notify(SuspendedNotification);
        }
        else if (ShowCurrent() && !hadRoot)
        {
            ActiveQueue?.Notify(StartedNotification);
        }
    }
}
