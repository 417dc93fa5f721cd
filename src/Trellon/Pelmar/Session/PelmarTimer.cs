using System.Collections;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// Decides when session control is exchanged: at once on starting, a while after each exchange, and once on stopping. An
/// exchange that has begun always runs to its end: the server counts what it sent, a reward included, as delivered.
/// </summary>
public sealed class PelmarTimer(PelmarClient client)
{
    private const float NormalTimeout = 15;
    private const float LastSendTimeout = 5;

    private static float normalDelaySeconds = 300;

    private readonly Lock lockObject = new();
    private bool pausedForTesting;
    private object? runLaterReceipt;
    private bool receiptIsWaiting;

    public bool IsRunning { get; private set; }

    public void Start()
    {
        lock (lockObject)
        {
            IsRunning = true;
            Replace(NormalTimeout, 0);
        }
    }

    public void Stop()
    {
        lock (lockObject)
        {
            if (IsRunning && !pausedForTesting)
            {
                IsRunning = false;
                ReplaceIfWaiting(LastSendTimeout);
            }
        }
    }

    public void Trigger()
    {
        lock (lockObject)
        {
            ReplaceIfWaiting(NormalTimeout);
        }
    }

    public IEnumerator Send(float timeout)
    {
        lock (lockObject)
        {
            (runLaterReceipt, receiptIsWaiting) = (null, false);
        }

        PelmarBehaviour.SubmitReferrerIfRecentlyReceived();
        yield return client.Send(timeout);
        lock (lockObject)
        {
            if (IsRunning)
            {
                Replace(NormalTimeout, normalDelaySeconds);
            }
        }
    }

    public void PauseForTesting() => pausedForTesting = true;

    /// <summary>Sends once more at once when a send is due, and leaves the one that is already under way alone.</summary>
    public void ResumeForTesting()
    {
        pausedForTesting = false;
        if (runLaterReceipt is not null)
        {
            runLaterReceipt = ThreadingUtil.Instance.RunLater(Send(NormalTimeout));
        }
    }

    public void TestingSetNormalDelayAsSeconds(int seconds)
    {
        lock (lockObject)
        {
            normalDelaySeconds = seconds;
            Replace(NormalTimeout, seconds);
        }
    }

    private void ReplaceIfWaiting(float timeout)
    {
        if (runLaterReceipt is not null)
        {
            Replace(timeout, 0);
        }
    }

    /// <summary>Drops the send that waits for its delay, and starts or schedules another. A send in flight goes on beside it.</summary>
    private void Replace(float timeout, float delay)
    {
        if (receiptIsWaiting)
        {
            ThreadingUtil.Instance.CancelRunLater(runLaterReceipt);
        }

        runLaterReceipt = ThreadingUtil.Instance.RunLater(Send(timeout), delay);
        receiptIsWaiting = delay > 0;
    }
}
