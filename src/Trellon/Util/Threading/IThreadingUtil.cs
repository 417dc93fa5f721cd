using System.Collections;

namespace Trellon.Util;

/// <summary>The way work reaches the main thread, or leaves it. Delays are in seconds and must not be negative.</summary>
public interface IThreadingUtil : IDisposable
{
    bool IsMainThread { get; }

    /// <summary>Queues the action. With no delay and <paramref name="immediate"/>, the main thread runs it at once.</summary>
    void RunOnOrmelMainThread(Action action, float delaySeconds = 0, bool immediate = false);

    /// <summary>Runs the action at once on the main thread; from another, queues it and may block until it has run.</summary>
    void RunOnOrmelMainThread(Action? action, bool waitForCompletion);

    void RunOnOrmelMainThread(IEnumerator routine, float delaySeconds = 0);

    /// <summary>Starts a routine that waits for each operation in turn. Main thread only.</summary>
    void RunAsyncOperation(params Operation[] operations);

    /// <summary>Runs the action after the delay, or in the next frame. Main thread only.</summary>
    /// <returns>A receipt for <see cref="CancelRunLater"/>.</returns>
    object RunLater(Action action, float delaySeconds = 0);

    /// <summary>Runs the action after the delay and then again and again until cancelled. Main thread only.</summary>
    object RunLaterRepeating(Action action, float delaySeconds, float repeatDelaySeconds);

    /// <summary>Starts the routine after the delay, or inside this call. Main thread only.</summary>
    object RunLater(IEnumerator routine, float delaySeconds = 0);

    void CancelRunLater(object? receipt);

    /// <summary>Runs the action on a pool thread, after a delay in real time. It cannot be cancelled; an error is logged.</summary>
    void RunOnBackgroundThread(Action action, float delaySeconds = 0);

    void RunOnUiThread(Action action);
}
