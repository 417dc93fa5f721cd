/*
 * Sends the steps of a new player's funnel in order and remembers what was sent. Steps enter
 * through ActivateFunnelEvent and wait in UnknownEvents until SetUserFunnelOrder supplies the
 * order. Then SendUpTo empties the order as far as the step, SendEvent records and forwards the
 * events, and SaveSentEvents writes the list. A null SentEvents means that the file has not been
 * read yet, and Complete stops further sending.
 */
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>
/// Reports each step of a new player's way through the game once per installation. A step reached before the earlier ones
/// sends those first, marked as filled in. What was sent is kept in a small file, which holds only
/// <see cref="CompleteToken"/> once the funnel is done.
/// </summary>
public static partial class UserFunnelLogger
{
    public const string AppLaunchedEvent = "App Launched";
    public const string NewUserFlowExitedEvent = "New User Flow Exited";
    public const string FunnelFile = "sentFunnel.txt";
    public const string CompleteToken = "--complete";
    public const string AutomaticParameter = "automatic";

    /// <summary>
    /// Kept so that the observer can be removed; null when none is waiting.
    /// </summary>
    private static object? initializedObserver;

    /// <summary>
    /// Runs at the first use of the class, and ties its static state to engine resets.
    /// </summary>
    static UserFunnelLogger()
    {
        Engine.Resetting += Forget;
        WatchForInitialization();
    }

    public static UserFunnelOrder? EventOrder { get; private set; }

    public static List<string>? UnknownEvents { get; private set; }

    public static List<string>? SentEvents { get; private set; }

    public static bool Complete { get; private set; }

    public static string FunnelPath => Path.Combine(ApplicationUtils.PersistentDataPath, FunnelFile);

    /// <summary>
    /// Needs no funnel order. The check in SendEvent keeps a later launch from sending the event
    /// again.
    /// </summary>
    public static void AppLaunch()
    {
        LoadSentEvents();
        SendEvent(AppLaunchedEvent, null);
        SaveSentEvents();
    }

    public static void SetUserFunnelOrder(UserFunnelOrder order)
    {
        // The order has to be set before the waiting steps are replayed, or Activate would put
        // them back in the queue.
        EventOrder = order;
        LoadSentEvents();
        if (!Complete && UnknownEvents is { Count: > 0 } waiting)
        {
            Log.D("Sending previously queued funnel events");
            foreach (var step in waiting.ToList())
            {
                ActivateFunnelEvent(step);
            }
        }

        // Dropped even when the funnel is complete, as the waiting names have no further use then.
        UnknownEvents = null;
    }

    public static void ActivateFunnelEvent(string step) => EngineLog.Guard(() => Activate(step));

    public static void ExitFunnel()
    {
        LoadSentEvents();
        if (Complete)
        {
            return;
        }

        // Sent before Complete is set, because SendEvent sends nothing after that. The save that
        // follows then writes only the token.
        SendEvent(NewUserFlowExitedEvent, null);
        Complete = true;
        SaveSentEvents();
    }

    public static void ResetUserFunnel()
    {
        Complete = false;
        // An empty list, not null, counts as loaded, so the file is not read again.
        SentEvents = [];
        if (File.Exists(FunnelPath))
        {
            File.WriteAllText(FunnelPath, "");
        }
    }

    public static EventParameters DefaultParameters(string step) => new(AnalyticsTarget.OrmelFacebook, step);

    private static void Activate(string step)
    {
        if (Complete)
        {
            return;
        }

        if (EventOrder is null)
        {
            (UnknownEvents ??= []).Add(step);
            return;
        }

        LoadSentEvents();
        // Checked before the order, because a step already sent has usually been taken out of it
        // and would otherwise be logged as invalid.
        if (SentEvents!.Contains(step))
        {
            return;
        }

        if (!EventOrder.ContainsKey(step))
        {
            Log.W("Tried to log invalid event " + step + " during funnel");
            return;
        }

        SendUpTo(step);
        // Taking the last step ends the funnel, and the save below then replaces the list with the
        // token.
        Complete = EventOrder.Count == 0;
        SaveSentEvents();
    }

    /// <summary>
    /// With the order A, B, C, D and A already sent, reaching C skips A, sends B with "automatic"
    /// 1, sends C unmarked and leaves D waiting. Reaching D at once would mark B as 1 and C as 2.
    /// </summary>
    private static void SendUpTo(string step)
    {
        var filledIn = 0;
        while (EventOrder!.Count > 0)
        {
            var (taken, parameters) = EventOrder.Dequeue();
            // A fresh order still lists steps sent in an earlier run; they are dropped without
            // using up a number.
            if (SentEvents!.Contains(taken))
            {
                continue;
            }

            // The default is made here and not left to SendEvent, since the mark below needs an
            // object to be written on.
            parameters ??= DefaultParameters(taken);
            if (taken != step)
            {
                parameters[AutomaticParameter] = filledIn + 1;
                filledIn++;
            }

            SendEvent(taken, parameters);
            if (taken == step)
            {
                return;
            }
        }
    }

    private static void LoadSentEvents()
    {
        if (SentEvents is not null)
        {
            return;
        }

        if (!File.Exists(FunnelPath))
        {
            SentEvents = [];
            return;
        }

        try
        {
            SentEvents = [.. File.ReadAllLines(FunnelPath)];
            // Only a file of exactly one line, the token, means complete; any other content is a
            // list of sent names.
            Complete = SentEvents is [CompleteToken];
        }
        catch (IOException error)
        {
            EngineLog.Exception(error, "Reading the sent funnel steps");
            // An unreadable file is treated like an empty one, so the funnel goes on.
            SentEvents = [];
        }
    }

    /// <summary>Once the funnel is done nothing is sent again, whatever the list held.</summary>
    private static void SendEvent(string name, EventParameters? parameters)
    {
        // The list must have been loaded by now, which the callers see to.
        if (Complete || SentEvents!.Contains(name))
        {
            return;
        }

        SentEvents.Add(name);
        AnalyticsManager.LogEvent(parameters ?? DefaultParameters(name));
    }

    private static void SaveSentEvents()
    {
        // Nothing is stored as sent while analytics is uninitialized; the observer set up in
        // WatchForInitialization saves the list later.
        if (AnalyticsManager.GetState() == AnalyticsState.Uninitialized || SentEvents is null)
        {
            return;
        }

        try
        {
            File.WriteAllLines(FunnelPath, Complete ? [CompleteToken] : SentEvents);
        }
        catch (IOException error)
        {
            EngineLog.Exception(error, "Keeping the sent funnel steps");
        }
    }

    private static void WatchForInitialization()
    {
        if (AnalyticsManager.GetState() != AnalyticsState.Uninitialized)
        {
            return;
        }

        // Works once: it removes itself at the first notification and then writes the steps
        // gathered so far.
        initializedObserver = NotificationCenter.DefaultCenter.AddObserver(_ =>
        {
            NotificationCenter.DefaultCenter.RemoveObserver(initializedObserver);
            initializedObserver = null;
            SaveSentEvents();
        }, AnalyticsManager.AnalyticsManagerInitializedNotification);
    }

    /// <summary>
    /// Returns the class to its starting state, so the next use reads the file again. The old
    /// observer is removed before a new watch starts, so that two are never waiting.
    /// </summary>
    internal static void Forget()
    {
        (EventOrder, UnknownEvents, SentEvents, Complete) = (null, null, null, false);
        NotificationCenter.DefaultCenter.RemoveObserver(initializedObserver);
        initializedObserver = null;
        WatchForInitialization();
    }
}
