using System.Collections;

namespace Trellon.Util;

/// <summary>The main-thread half of <see cref="ThreadingUtil"/>. A negative delay or repeat means none.</summary>
public interface IMainThreadCallbackRunner : IDisposable
{
    /// <summary>The one operation that any thread may call.</summary>
    void AddCodeToRunFromOffMainThread(Action action, float delaySeconds);

    object RunAfterDelay(Action action, float delay, float repeatDelay);

    void CancelRunLater(object? receipt);

    object StartCoroutine(IEnumerator routine);
}
