/*
 * Runs a rewarded showing from request to result. Initialize stores the ad point and callback,
 * then LoadVideo subscribes to the shared video source, asks it to show and schedules a wait
 * message. Opening the video takes that message down, while closing, failing or cancelling all end
 * in HandleIncentivizedInterstitialResult, which unsubscribes and delivers the first result only.
 * With a bool or success callback, DefaultCallbackHandler stands in between and offers a retry
 * when there was no video.
 */
using Ormel.UI;
using Trellon.Messages;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// One rewarded showing on behalf of one ad point. It shows a wait message while the video loads, turns the video source's
/// events into exactly one result and hands that over on the main thread. Retrying calls <see cref="LoadVideo"/> again.
/// </summary>
public class IncentivizedVideoLoader(IVideoLoader videoLoader, MessageQueueManager messageQueueManager, IThreadingUtil threadingUtil)
{
    private const string OfferWallPoint = "offerwall";
    private const float WaitMessageDelay = 0.1f;

    private string _adPointName = "";
    private Action<IncentivizedAdResult>? _callback;
    private Action<bool>? _resultCallback;
    /// <summary>
    /// Set by the first result and cleared by LoadVideo. While it is set, further results are
    /// logged and dropped.
    /// </summary>
    private bool _callbackDelivered;
    private bool _rewarded;
    private bool _loading;
    private IQueueableMessage? waitMessage;
    private object? scheduleWaitDisplayReceipt;
    /// <summary>
    /// True only while this object itself has switched the event system off, so that
    /// RestoreEventSystem does not enable one that was already off before.
    /// </summary>
    private bool _disabledEventSystem;

    /// <summary>Makes the wait message; without one, a plain dialog says "Please wait...".</summary>
    public static IWaitMessageHandler? WaitMessageFactory { get; set; }

    /// <summary>
    /// Canceled is also the value before and during a showing, so it does not by itself prove that
    /// a showing was cancelled.
    /// </summary>
    public IncentivizedAdResult Result { get; private set; }

    public bool ShowedVideo => Result is IncentivizedAdResult.NotCompleted or IncentivizedAdResult.Completed;

    /// <summary>
    /// The callback gets the plain result, and no dialog appears unless the caller asks for it with
    /// PerformDefaultContentUnavailableAction.
    /// </summary>
    public IncentivizedVideoLoader Initialize(string adPointName, Action<IncentivizedAdResult> callback)
    {
        (_adPointName, _callback) = (adPointName, callback);
        return this;
    }

    /// <summary>
    /// The callback gets true for Completed alone. NotCompleted and Canceled give false at once,
    /// while the three results without a video first go through the Retry dialog.
    /// </summary>
    public IncentivizedVideoLoader Initialize(string adPointName, Action<bool> resultCallback)
    {
        (_adPointName, _callback, _resultCallback) = (adPointName, DefaultCallbackHandler, resultCallback);
        return this;
    }

    public IncentivizedVideoLoader Initialize(string adPointName, Action successCallback) =>
        Initialize(adPointName, (bool success) =>
        {
            if (success)
            {
                successCallback();
            }
        });

    /// <summary>
    /// Initialize comes first, since the ad point and callback are read from fields. The fields are
    /// reset before ShowAd because its events may arrive before it returns.
    /// </summary>
    public void LoadVideo()
    {
        Log("LoadVideo");
        if (_loading)
        {
            Log("Already Loading");
            throw new InvalidOperationException("Already loading");
        }

        (_callbackDelivered, _rewarded, _loading, Result) = (false, false, true, IncentivizedAdResult.Canceled);
        Register();
        videoLoader.ShowAd(_adPointName);
        // A result that arrived during ShowAd needs no wait message, and making one now would
        // leave nothing to take it down. The offer wall point does without one too.
        if (_callbackDelivered || _adPointName == OfferWallPoint)
        {
            return;
        }

        Log("Showing wait message");
        // Input is blocked for the 0.1 seconds until ShowWaitMessage runs, so the player cannot
        // press anything in the gap before the message appears.
        if (EventSystem.Enabled)
        {
            EventSystem.Enabled = false;
            _disabledEventSystem = true;
        }

        waitMessage = WaitMessageFactory?.CreateWaitMessage() ?? new DialogMessage("Please wait...", "Loading Video", yes: null, no: null, cancel: null);
        scheduleWaitDisplayReceipt = threadingUtil.RunLater(ShowWaitMessage, WaitMessageDelay);
    }

    public void CancelLoad()
    {
        videoLoader.CancelShowAd();
        HandleIncentivizedInterstitialResult(IncentivizedAdResult.Canceled);
    }

    /// <summary>The no-video dialog: Retry loads again, anything else ends the showing without a reward.</summary>
    public void PerformDefaultContentUnavailableAction() => messageQueueManager.GameMessages.InsertMessage(
        0,
        new DialogMessage(
            "Sorry, no videos could be found to play. Check your internet connection and try again.", "Content Unavailable", "Retry", "Cancel", null),
        answer =>
        {
            // The result that led to this dialog has already cleared _loading, so LoadVideo
            // accepts the retry instead of throwing.
            if (answer.Result == DialogResult.Yes)
            {
                LoadVideo();
            }
            else if (_resultCallback is not null)
            {
                _resultCallback(false);
            }
            else
            {
                _callback?.Invoke(IncentivizedAdResult.Canceled);
            }
        });

    protected virtual void DefaultCallbackHandler(IncentivizedAdResult result)
    {
        Log($"Ad finished for: {_adPointName} with result: {result}");
        // The caller hears nothing yet: the dialog's answer either starts another load or reports
        // false.
        if (result is IncentivizedAdResult.NoMoreAvailable or IncentivizedAdResult.Error or IncentivizedAdResult.ContentUnavailable)
        {
            PerformDefaultContentUnavailableAction();
            return;
        }

        _resultCallback?.Invoke(result == IncentivizedAdResult.Completed);
    }

    private static void Log(string message)
    {
        EngineLog.Info("[IncentivizedVideoLoader] " + message);
        IssueManager.LogIssue(IssueType.Ads, "IncentivizedVideoLoader: " + message);
    }

    private void ShowWaitMessage()
    {
        RestoreEventSystem();
        scheduleWaitDisplayReceipt = null;
        if (waitMessage is null)
        {
            return;
        }

        messageQueueManager.SystemMessages.QueueMessage(waitMessage, answer =>
        {
            _loading = false;
            // Dismissed is the result this class gives when it removes the message itself. Any
            // other answer comes from elsewhere and cancels the showing.
            if (answer.Result != DialogResult.Dismissed)
            {
                CancelLoad();
            }
        });
    }

    /// <summary>
    /// The handlers stay attached from LoadVideo until a result. The source is shared, so handlers
    /// left behind would react to the showings of other ad points.
    /// </summary>
    private void Register()
    {
        videoLoader.OnAdFailedToLoad += OnAdFailedToLoad;
        videoLoader.OnAdOpened += OnAdOpened;
        videoLoader.OnAdClosed += OnAdClosed;
        videoLoader.OnAdRewarded += OnAdRewarded;
        Log("Register for events");
    }

    private void Unregister()
    {
        videoLoader.OnAdFailedToLoad -= OnAdFailedToLoad;
        videoLoader.OnAdOpened -= OnAdOpened;
        videoLoader.OnAdClosed -= OnAdClosed;
        videoLoader.OnAdRewarded -= OnAdRewarded;
        Log("Unregister for events");
    }

    private void OnAdOpened()
    {
        Log("OnAdOpened");
        threadingUtil.RunOnOrmelMainThread(() =>
        {
            // A video that opens within the 0.1 seconds cancels the timer, so the message is not
            // queued over it.
            CancelWaitDisplay();
            if (waitMessage is { } message)
            {
                WaitMessageFactory?.HideWaitMessageWithExtremePrejudice(message);
                messageQueueManager.SystemMessages.Remove(message, DialogResult.Dismissed);
                waitMessage = null;
            }
        }, immediate: true);
    }

    private void OnAdRewarded()
    {
        Log("Ad Rewarded");
        // The reward is only noted here and decides the result on closing: rewarded then closed
        // gives Completed, closed alone gives NotCompleted.
        _rewarded = true;
    }

    private void OnAdClosed()
    {
        Log("Ad Closed");
        HandleIncentivizedInterstitialResult(_rewarded ? IncentivizedAdResult.Completed : IncentivizedAdResult.NotCompleted);
    }

    private void OnAdFailedToLoad(IncentivizedAdResult result)
    {
        videoLoader.CancelShowAd();
        Log("Ad Failed To Load. " + result);
        HandleIncentivizedInterstitialResult(result);
    }

    private void HandleIncentivizedInterstitialResult(IncentivizedAdResult result)
    {
        Unregister();
        _loading = false;
        // The first result wins. If a cancel follows a close, for example, Result stays as the
        // close set it and the callback does not run again.
        if (_callbackDelivered)
        {
            Log("Skipping callback delivery (callback already delivered.)");
            return;
        }

        (Result, _callbackDelivered) = (result, true);
        Log("Delivering callback");
        threadingUtil.RunOnOrmelMainThread(() =>
        {
            _callback?.Invoke(result);
            CancelWaitDisplay();
            RestoreEventSystem();
            if (waitMessage is { } message)
            {
                waitMessage = null;
                messageQueueManager.SystemMessages.Remove(message, DialogResult.Dismissed);
            }
        }, immediate: true);
    }

    private void CancelWaitDisplay()
    {
        threadingUtil.CancelRunLater(scheduleWaitDisplayReceipt);
        scheduleWaitDisplayReceipt = null;
    }

    private void RestoreEventSystem()
    {
        if (_disabledEventSystem)
        {
            EventSystem.Enabled = true;
            _disabledEventSystem = false;
        }
    }
}
