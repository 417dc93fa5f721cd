/*
 * Sends app events and purchases to the social network once its session is up. CheckSession
 * notices the start, flushes the waiting events in order and opens the direct path; it runs on
 * construction, on resume and before each event or purchase it may let through. The session flag
 * and the queue are static, so all instances share them, and lockObject guards both.
 */
using Platform.Analytics;
using Platform.Store;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>
/// The social network's app events. Events wait in a queue until the network's session has started; purchases made before
/// then are not reported.
/// </summary>
public class FacebookAnalytics : IAnalytics
{
    public const int NameLimit = 40;

    private static readonly Lock lockObject = new();
    private static readonly List<EventParameters> queuedEvents = [];
    private static bool sessionStarted;
    private readonly IThreadingUtil threadingUtil;

    static FacebookAnalytics()
    {
        Engine.Resetting += ForgetSession;
    }

    public FacebookAnalytics(IThreadingUtil threadingUtil)
    {
        this.threadingUtil = threadingUtil;
        Orvane.Instance.OnResume += CheckSession;
        Orvane.Instance.OnShutdown += EndSession;
        CheckSession();
    }

    public void SetCurrentScreen(string screenName)
    {
    }

    public void LogEvent(EventParameters parameters)
    {
        if ((parameters.Target & AnalyticsTarget.Facebook) == 0)
        {
            return;
        }

        CheckSession();
        var name = Cut(parameters.EventName);
        // The flag test and the add share one lock, so an event cannot enter the queue just after
        // CheckSession has flushed it.
        lock (lockObject)
        {
            if (!sessionStarted)
            {
                // The event itself is queued, uncut and unformatted; CheckSession does both when
                // sending, so changes made meanwhile would be sent.
                queuedEvents.Add(parameters);
                return;
            }
        }

        var formatted = Format(parameters);
        threadingUtil.RunOnOrmelMainThread(() => SocialAppEvents.LogAppEvent(name, null, formatted), immediate: true);
    }

    public void SetVariable(string variable, string? value)
    {
    }

    public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
    {
        CheckSession();
        lock (lockObject)
        {
            if (!sessionStarted)
            {
                return;
            }
        }

        // Only the product id goes along as a parameter; the receipt and the extra parameters are
        // not sent.
        var parameters = new Dictionary<string, object?> { ["sku"] = product.StoreSpecificID };
        threadingUtil.RunOnOrmelMainThread(
            () => SocialAppEvents.LogPurchase((float)product.LocalizedPrice, product.IsoCurrencyCode, parameters), immediate: true);
    }

    public AnalyticsState GetState()
    {
        lock (lockObject)
        {
            // Before the first session the answer is Stopped, not Uninitialized, although events
            // are already being queued.
            return sessionStarted ? AnalyticsState.Running : AnalyticsState.Stopped;
        }
    }

    /// <summary>
    /// Names of up to 40 characters pass whole; one of 45 loses its last 5.
    /// </summary>
    private static string Cut(string name) => name.Length > NameLimit ? name[..NameLimit] : name;

    private static Dictionary<string, object?>? Format(EventParameters parameters) =>
        parameters.GetFormattedParameters(item => item.ID, nullAsString: true);

    private static void CheckSession()
    {
        lock (lockObject)
        {
            // Once the flag is set this returns at once, so the queue is flushed only on the
            // change from no session to session.
            if (sessionStarted || !SocialAppEvents.IsInitialized)
            {
                return;
            }

            sessionStarted = true;
            foreach (var queued in queuedEvents)
            {
                SocialAppEvents.LogAppEvent(Cut(queued.EventName), null, Format(queued));
            }

            queuedEvents.Clear();
        }
    }

    /// <summary>
    /// Keeps the queue, so events logged after shutdown wait for the next CheckSession that finds
    /// the network initialized. ForgetSession, run on an engine reset, drops them as well.
    /// </summary>
    private static void EndSession()
    {
        lock (lockObject)
        {
            sessionStarted = false;
        }
    }

    private static void ForgetSession()
    {
        lock (lockObject)
        {
            sessionStarted = false;
            queuedEvents.Clear();
        }
    }
}
