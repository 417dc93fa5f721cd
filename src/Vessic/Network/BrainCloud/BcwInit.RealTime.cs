/*
 * Keeps the real-time connection up for as long as somebody listens, and finishes authentications
 * that wait for it. Subscribing to RTTConnected or authenticating leads to EnsureRTTConnected,
 * which starts at most one attempt at a time. Success completes the waiting authentication and
 * then calls the listeners; failure or a lost connection schedules a retry. Returning from a pause
 * checks both the session and the connection again.
 */
using BrainCloudInterface;
using Trellon.Util;

namespace Network;

public partial class BcwInit
{
    private const float RTTRetrySeconds = 3;

    /// <summary>
    /// Guards changes to the listener list. Listeners are called outside it, so that they do not
    /// run while it is held.
    /// </summary>
    private static readonly Lock RTTEnableSuccessLock = new();
    private static readonly List<Action> RTTConnectedInternal = [];
    private static bool _enablingRTT;
    /// <summary>
    /// Set while an authentication waits for the connection to decide whether its success or
    /// failure event is raised.
    /// </summary>
    private static bool _rttAuthenticating;
    private static bool _rttRetryDue;

    /// <summary>Runs at once when the real-time connection is up; otherwise once it is.</summary>
    public static event Action RTTConnected
    {
        add
        {
            lock (RTTEnableSuccessLock)
            {
                // The listener stays in the list even when it is called at once, so it runs again
                // after each later reconnection.
                RTTConnectedInternal.Add(value);
            }

            if (Bcw.RTTService?.IsRTTEnabled() == true)
            {
                value();
            }
            else
            {
                EnsureRTTConnected();
            }
        }

        remove
        {
            bool none;
            lock (RTTEnableSuccessLock)
            {
                RTTConnectedInternal.Remove(value);
                none = RTTConnectedInternal.Count == 0;
            }

            if (none)
            {
                // The last listener to leave closes the connection.
                Bcw.RTTService?.DisableRTT();
            }
        }
    }

    /// <summary>
    /// Connects when somebody listens. A connection that is up already completes a waiting authentication at once, where
    /// it would otherwise wait for a connection success that never comes.
    /// </summary>
    public static void EnsureRTTConnected()
    {
        if (RTTConnectedInternal.Count == 0 || Bcw.RTTService?.IsRTTEnabled() == true)
        {
            CompletePendingAuthentication();
            return;
        }

        // An attempt already under way will complete a waiting authentication itself when it ends.
        if (_enablingRTT || Bcw.RTTService is not { } rtt)
        {
            return;
        }

        _enablingRTT = true;
        rtt.EnableRTT(RTTConnectionType.WEBSOCKET, (_, _) => OnRTTEnabled(), BrainCloudCallbackUtil.GenericOnFailureCallback(_ => OnRTTFailed()));
    }

    private static void ResetRealTime()
    {
        lock (RTTEnableSuccessLock)
        {
            RTTConnectedInternal.Clear();
        }

        (_enablingRTT, _rttAuthenticating, _rttRetryDue) = (false, false, false);
    }

    private static void RemoveAllRealTimeListeners()
    {
        ResetRealTime();
        Bcw.RTTService?.DisableRTT();
    }

    private static void OnRTTEnabled()
    {
        // Runs first, so the authentication's success handlers come before the connection
        // listeners.
        CompletePendingAuthentication();
        _enablingRTT = false;
        List<Action> listeners;
        lock (RTTEnableSuccessLock)
        {
            // Works on a copy, so a listener may subscribe or unsubscribe while being called
            // without disturbing the loop.
            listeners = [.. RTTConnectedInternal];
        }

        listeners.ForEach(EngineLog.Guard);
    }

    private static void OnRTTFailed()
    {
        if (_rttAuthenticating)
        {
            _rttAuthenticating = false;
            Raise(authenticationFailure);
        }

        _enablingRTT = false;
        RetryRTTLater();
    }

    /// <summary>A connection that dropped is brought up again for whoever still listens; they are called again once it is.</summary>
    private static void OnRTTLost() => RetryRTTLater();

    private static void RetryRTTLater()
    {
        // One retry at a time, however many failures and losses are reported, and none when nobody
        // listens.
        if (_rttRetryDue || RTTConnectedInternal.Count == 0)
        {
            return;
        }

        _rttRetryDue = true;
        ThreadingUtil.Instance.RunLater(() =>
        {
            // Cleared before the attempt, so that a further failure can schedule the next retry.
            // Listeners who left during the wait are noticed by the check inside
            // EnsureRTTConnected.
            _rttRetryDue = false;
            EnsureRTTConnected();
        }, RTTRetrySeconds);
    }

    private static void CompletePendingAuthentication()
    {
        if (_rttAuthenticating)
        {
            _rttAuthenticating = false;
            Raise(authenticationSuccess);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (paused)
        {
            return;
        }

        // A delayed check left from an earlier resume is cancelled first, so that quick pauses do
        // not pile up checks. Running the check twice starts nothing twice, because requests and
        // connection attempts under way are skipped.
        CancelCalls(CheckAuthentication);
        CheckAuthentication();
        CallAfter(1, CheckAuthentication);
    }

    private void CheckAuthentication()
    {
        if (Authenticated)
        {
            EnsureRTTConnected();
        }
        else
        {
            AuthenticateAnonymous(null, null);
        }
    }
}
