/*
 * Builds a DialogMessage from plain texts and hands it to the queue. The forms with fewer buttons
 * pass null for the captions that they leave out. Callback forms return the message, which can
 * later be given to Remove, while async forms return a task that completes when the message ends.
 */
using static Trellon.Messages.MessageQueue;

namespace Trellon.Messages;

/// <summary>Queues the standard dialog.</summary>
public static class DialogMessageQueueExtensions
{
    /// <summary>
    /// Without a messageID the title and message together form the ID, so equal dialogs share one,
    /// and Remove ends the first of them.
    /// </summary>
    public static IQueueableMessage QueueYesNoCancel(
        this MessageQueue queue,
        string? message,
        string? title = "Continue?",
        MessageCallback? callback = null,
        string? yes = "Yes",
        string? no = "No",
        string? cancel = "Cancel",
        string? messageID = null) => queue.QueueMessage(new DialogMessage(message, title, yes, no, cancel, messageID), callback);

    /// <summary>
    /// A string argument selects this extension, because the queue's own QueueMessage takes an
    /// IQueueableMessage and does not apply.
    /// </summary>
    public static IQueueableMessage QueueMessage(
        this MessageQueue queue,
        string? message,
        string? title = "Confirm",
        MessageCallback? callback = null,
        string? yes = "Yes",
        string? no = "No",
        string? messageID = null) => queue.QueueYesNoCancel(message, title, callback, yes, no, null, messageID);

    public static Task<MessageResult> QueueMessageAsync(
        this MessageQueue queue,
        string? message,
        string? title = "Confirm",
        string? yes = "Yes",
        string? no = "No",
        string? messageID = null) =>
        queue.QueueMessageAsync(new DialogMessage(message, title, yes, no, null, messageID));

    /// <summary>One button. The callback runs however the alert ends.</summary>
    public static IQueueableMessage QueueAlert(
        this MessageQueue queue,
        string? message,
        string? title = "Alert",
        Action? callback = null,
        string? ok = "OK",
        string? messageID = null) =>
        queue.QueueMessage(message, title, callback is null ? null : _ => callback(), ok, null, messageID);

    /// <summary>
    /// The task comes back without its result type, so the caller can wait for the end but does not
    /// learn how it came about.
    /// </summary>
    public static Task QueueAlertAsync(
        this MessageQueue queue, string? message, string? title = "Alert", string? ok = "OK", string? messageID = null) =>
        queue.QueueMessageAsync(message, title, ok, null, messageID);
}
