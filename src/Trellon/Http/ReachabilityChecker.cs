/*
 * Fetches a configured address and compares the body and one response header with fixed values,
 * then keeps the outcome for a while. CheckNow answers from that outcome while it is fresh.
 * Otherwise it stores the callback and schedules the Check coroutine, which records the result and
 * then answers the waiting callbacks together. Resuming the app makes the outcome stale and asks
 * for a new check.
 */
using System.Collections;

namespace Trellon.Util;

/// <summary>Tells whether the services can really be reached, by fetching a known file. A portal's page does not count.</summary>
public sealed class ReachabilityChecker
{
    public const string TestInternetConnectivityExpectedResult = "Success!";
    public const string TestInternetConnectivityHeaderKey = "x-amz-meta-test-header";
    public const string TestInternetConnectivityExpectedHeaderValue = "correct";
    public const float CheckTimeout = 15;

    /// <summary>
    /// An outcome from 10:00:00 still answers at 10:01:59, but at 10:02:01 the address is fetched
    /// again.
    /// </summary>
    private static readonly TimeSpan CheckPeriod = TimeSpan.FromMinutes(2);
    private static ReachabilityChecker? instance;

    private Action<bool>? ReachabilityDeterminedCallback;
    private DateTime LastChecked;

    static ReachabilityChecker() => Engine.Resetting += () => instance = null;

    private ReachabilityChecker() => Orvane.Instance.OnResume += ResetReachability;

    public static ReachabilityChecker Instance => instance ??= new ReachabilityChecker();

    public static string TestInternetConnectivityURL => Settings.Get("Reachability.Url");

    public bool Checking { get; private set; }

    /// <summary>Null before the first check has ended and while one runs.</summary>
    public bool? IsReachable { get; private set; }

    /// <summary>Whether the right text came back without the header that goes with it.</summary>
    public bool? HeadersMangled { get; private set; }

    public void CheckNow(Action<bool>? callback = null)
    {
        // IsReachable is null while a check runs, so a caller then joins the waiting callbacks
        // instead of getting the previous answer.
        if (IsReachable is { } known && LastChecked >= Clock.UtcNow - CheckPeriod)
        {
            callback?.Invoke(known);
            return;
        }

        ReachabilityDeterminedCallback += callback;
        if (!Checking)
        {
            ThreadingUtil.Instance.RunLater(Check());
        }
    }

    public void ResetReachability()
    {
        // The oldest possible time fails the freshness test in CheckNow, so the kept outcome is
        // not reused.
        LastChecked = DateTime.MinValue;
        CheckNow();
    }

    private IEnumerator Check()
    {
        (IsReachable, Checking) = (null, true);
        var download = new WebRequest(TestInternetConnectivityURL) { Timeout = CheckTimeout };
        yield return download.Send();

        var reachable = download.Succeeded && download.Text == TestInternetConnectivityExpectedResult;
        // This is false when the body is wrong or the fetch failed, so it says something about
        // headers only if the services were reachable.
        HeadersMangled = reachable && download.ResponseHeaders.GetValueOrDefault(TestInternetConnectivityHeaderKey) != TestInternetConnectivityExpectedHeaderValue;
        // The callbacks are taken and the new state is stored before anyone is called. A callback
        // that calls CheckNow again is thus answered at once from the fresh outcome.
        var waiting = ReachabilityDeterminedCallback;
        (LastChecked, Checking, IsReachable, ReachabilityDeterminedCallback) = (Clock.UtcNow, false, reachable, null);
        waiting.InvokeEach(reachable);
    }
}
