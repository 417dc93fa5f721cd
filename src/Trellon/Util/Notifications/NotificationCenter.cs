/*
 * Delivers named notifications by reflection to the handlers registered for their name and sender.
 * Each registration is one Row kept in two places: under its observer in observerLookupTable, for
 * removal, and in a Subscriptions object, for posting. Adding and removing must change both
 * together under gate. PostNotification copies the matching rows under the same lock and calls
 * them after releasing it, and each Row then decides whether its observer can still be called and
 * what a failure leads to.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Trellon.Util;

/// <summary>
/// The program-wide bus of named notifications. Observers and senders are held weakly. The observer of a handler is the
/// object that the method belongs to, or its class for a static method. A lambda that captures local variables belongs
/// to nobody, so it is kept alive until the observer that <c>AddObserver</c> returned is removed.
/// </summary>
public class NotificationCenter
{
    private readonly Lock gate = new();
    private readonly WeakIdentityDictionary<object, List<Row>> observerLookupTable = new();
    private readonly Subscriptions fromAnySender = new();
    private readonly WeakIdentityDictionary<object, Subscriptions> bySender = new();

    static NotificationCenter()
    {
        // A reset drops the registrations by replacing the center, so observers must register
        // again with the new one, and a kept reference still leads to the old.
        Engine.Resetting += () => DefaultCenter = new NotificationCenter();
    }

    public delegate void NotificationHandler(Notification notification);

    public delegate void NotificationHandler<in T>(T notification)
        where T : Notification;

    public static NotificationCenter DefaultCenter { get; private set; } = new();

    /// <summary>Registers a handler. A null name matches every name and a null sender every sender.</summary>
    /// <returns>The observer to pass to <see cref="RemoveObserver"/>.</returns>
    public object AddObserver(NotificationHandler handler, string? name, object? sender = null, bool rethrow = false) =>
        AddObserverInternal(handler, name, sender, rethrow);

    /// <summary>Registers a handler for the notifications named after <typeparamref name="T"/>.</summary>
    public object AddObserver<T>(NotificationHandler<T> handler)
        where T : Notification => AddObserverInternal(handler, typeof(T).Name, null, false);

    /// <summary>Removes the observer's registrations, or only those for the given name and sender.</summary>
    public void RemoveObserver(object? observer, string? name = null, object? sender = null)
    {
        lock (gate)
        {
            if (observerLookupTable[observer] is not { } rows)
            {
                return;
            }

            // FindAll returns a separate list, which allows removal from rows inside the loop. For
            // an observer of "A" and "B", removing "A" leaves the row of "B" and the observer's
            // entry.
            foreach (var row in rows.FindAll(row => row.IsFor(name, sender)))
            {
                rows.Remove(row);
                RemoveRow(row);
            }

            if (rows.Count == 0)
            {
                observerLookupTable.Remove(observer);
            }
        }
    }

    public void PostNotification(string name, object? sender = null, Dictionary<string, object?>? userInfo = null) =>
        PostNotification(new Notification(name, sender, userInfo));

    /// <summary>Delivers at once, on this thread, to the registrations that exist now.</summary>
    public void PostNotification(Notification notification)
    {
        // Handlers run from this copy with the lock released, so they may add, remove or post
        // themselves. One added meanwhile waits for the next post, and one removed meanwhile is
        // still called. Rows for any sender come before those for this sender.
        var snapshot = new List<Row>();
        lock (gate)
        {
            fromAnySender.Collect(notification.Name, snapshot);
            bySender[notification.Sender]?.Collect(notification.Name, snapshot);
        }

        foreach (var row in snapshot)
        {
            row.Deliver(notification);
        }
    }

    public void PostNotificationOnMainThread(string name, object? sender = null, Dictionary<string, object?>? userInfo = null) =>
        PostNotificationOnMainThread(new Notification(name, sender, userInfo));

    /// <summary>
    /// The registrations are looked up when the lambda runs, not when this method is called.
    /// </summary>
    public void PostNotificationOnMainThread(Notification notification) =>
        ThreadingUtil.Instance.RunOnOrmelMainThread(() => PostNotification(notification), 0, immediate: true);

    private object AddObserverInternal(Delegate handler, string? name, object? sender, bool rethrow)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // A static handler has no target, so the static handlers of a class share that class as
        // observer, and removing it without a name or sender removes them all.
        var observer = handler.Target ?? handler.Method.DeclaringType!;
        // Duplicates are not checked: registering the same handler twice makes two rows and two
        // calls per post.
        var row = new Row(observer, handler.Method, name, sender, rethrow);
        lock (gate)
        {
            (observerLookupTable[observer] ??= []).Add(row);
            var subscriptions = sender is null ? fromAnySender : bySender[sender] ??= new Subscriptions();
            subscriptions.Add(row);
        }

        return observer;
    }

    /// <summary>
    /// Takes a row off the posting side. The caller holds the lock and has already taken it off the
    /// observer's list. If the sender has been collected there is nothing to do, since its table
    /// can be found only through it.
    /// </summary>
    private void RemoveRow(Row row)
    {
        if (row.Sender is null && row.Name is null)
        {
            fromAnySender.Remove(row);
        }
        else if (row.Sender is null)
        {
            RemoveFrom(fromAnySender, row, $"noSenderTable for {row.Name}");
        }
        else if (row.Sender.Target is { } sender)
        {
            var subscriptions = bySender[sender];
            var table = subscriptions is null ? "table" : "senderNameToListTable";
            RemoveFrom(subscriptions, row, row.Name is null ? $"noNameTable for {sender}" : $"{table} for {sender}: {row.Name}");
            // IsEmpty relies on Remove having dropped the emptied name lists.
            if (subscriptions is { IsEmpty: true })
            {
                bySender.Remove(sender);
            }
        }
    }

    private static void RemoveFrom(Subscriptions? subscriptions, Row row, string place)
    {
        if (subscriptions?.Remove(row) != true)
        {
            EngineLog.Error("Inconsistency detected in Notification Center: active observer not present in " + place);
        }
    }

    /// <summary>The rows of one sender (or of any sender), each list in registration order.</summary>
    private sealed class Subscriptions
    {
        /// <summary>
        /// Kept apart from byName because a dictionary does not accept a null key.
        /// </summary>
        private readonly List<Row> anyName = [];
        private readonly Dictionary<string, List<Row>> byName = [];

        public bool IsEmpty => anyName.Count == 0 && byName.Count == 0;

        public void Add(Row row)
        {
            var rows = RowsFor(row.Name) ?? (byName[row.Name!] = []);
            // Rows of collected observers are cleared out only here, when their list gains a row.
            // Until then Deliver passes over them.
            rows.RemoveAll(other => other.IsCollected);
            rows.Add(row);
        }

        public bool Remove(Row row)
        {
            var rows = RowsFor(row.Name);
            var removed = rows?.Remove(row) ?? false;
            // The any-name list is a fixed field and stays. An emptied list left in byName would
            // keep IsEmpty false and the sender's table in place.
            if (rows is [] && row.Name is not null)
            {
                byName.Remove(row.Name);
            }

            return removed;
        }

        public void Collect(string name, List<Row> into)
        {
            into.AddRange(anyName);
            into.AddRange(RowsFor(name) ?? []);
        }

        private List<Row>? RowsFor(string? name) => name is null ? anyName : byName.GetValueOrDefault(name);
    }

    private sealed class Row(object target, MethodInfo selector, string? name, object? sender, bool rethrowInvocationExceptions)
    {
        private readonly WeakReference observer = new(target);
        /// <summary>
        /// A closure object may have no other owner, so with the weak reference alone its handler
        /// could vanish at the next garbage collection.
        /// </summary>
        private readonly object? closure = target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false) ? target : null;
        /// <summary>
        /// Read from the method, not from the delegate's type, so a handler that takes the base
        /// Notification accepts derived ones too.
        /// </summary>
        private readonly Type accepted = selector.GetParameters()[^1].ParameterType;

        public string? Name => name;

        public WeakReference? Sender { get; } = sender is null ? null : new WeakReference(sender);

        public bool IsCollected => !observer.IsAlive;

        /// <summary>
        /// A null argument matches everything. With a sender given, rows for any sender stay, while
        /// a row whose sender has been collected matches whichever sender is named.
        /// </summary>
        public bool IsFor(string? wantedName, object? wantedSender) =>
            (wantedName is null || wantedName == name)
            && (wantedSender is null || (Sender is not null && ReferenceEquals(Sender.Target ?? wantedSender, wantedSender)));

        public void Deliver(Notification notification)
        {
            // The local reference keeps the observer alive for the whole call.
            var receiver = closure ?? observer.Target;
            if (receiver is null || (receiver is EngineObject engineObject && !engineObject.Exists()))
            {
                return;
            }

            // Rows are found by name alone, so a plain Notification posted under a typed
            // notification's name can reach a handler that cannot take it.
            if (!accepted.IsInstanceOfType(notification))
            {
                EngineLog.Error($"{selector.DeclaringType}.{selector.Name} takes a {accepted.Name}, not {notification}");
                return;
            }

            try
            {
                selector.Invoke(selector.IsStatic ? null : receiver, [notification]);
            }
            catch (TargetInvocationException error)
            {
                // Invoke wraps what the handler threw, and the base exception is the innermost
                // cause.
                Report(error.GetBaseException(), notification);
            }
            catch (Exception error) when (IsCallFailure(error))
            {
                // The handler could not be called at all; the others are still told.
                EngineLog.Error(error.ToString());
            }
        }

        /// <summary>
        /// These are kinds that Invoke itself raises. The same kinds thrown inside a handler arrive
        /// wrapped and go to Report instead.
        /// </summary>
        private static bool IsCallFailure(Exception error) =>
            error is ArgumentException or TargetException or TargetParameterCountException or MethodAccessException
                or NotSupportedException or InvalidOperationException;

        private void Report(Exception cause, Notification notification)
        {
            EngineLog.Error("Exception raised during posting of notification " + notification.Name);
            EngineLog.Error(cause.ToString());
            // Rethrowing leaves the posting loop, so the remaining rows of that post are not
            // called. ExceptionDispatchInfo keeps the original stack trace.
            if (rethrowInvocationExceptions)
            {
                ExceptionDispatchInfo.Throw(cause);
            }
        }
    }
}
