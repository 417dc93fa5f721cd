using Trellon.Util;

namespace RedaRuzaRavi;

public static partial class AddressableDownloadManager
{
    public sealed partial class AddressableDownload
    {
        /// <summary>Runs the engine's operations for a set of keys, and retries those that fail quickly.</summary>
        private sealed class AssetSet(List<string> keys)
        {
            private const int MaxRetry = 4;
            private static readonly TimeSpan CanRetrySpan = TimeSpan.FromSeconds(10);

            private readonly string id = keys.Count == 0 ? "NOKEYS" : string.Join("|", keys);
            private Operation? getSizeAsyncHandle;
            private AddressDownload? downloadAsyncHandle;
            private bool? succeeded;
            private long missingBytes;
            private int retryCount;
            private DateTime lastTry;
            private bool _isCanceled;

            public bool IsDone { get; private set; }

            public bool IsGettingSize => getSizeAsyncHandle is not { IsDone: true };

            /// <summary>Whether the latest attempt succeeded; false while it runs.</summary>
            public bool Succeeded => succeeded == true;

            public string OperationException { get; private set; } = "";

            public long TotalBytes => downloadAsyncHandle?.TotalBytes ?? missingBytes;

            public long DownloadedBytes => downloadAsyncHandle?.DownloadedBytes ?? 0;

            public float Percent => TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes : IsDone ? 1 : 0;

            private int RetryWaitTime => 1 << retryCount;

            public void FetchSize(Action callback) =>
                SetupAsyncHandle(() => getSizeAsyncHandle = QuerySize(), callback, () => missingBytes == 0, "FetchSize", null);

            /// <summary>Once it has succeeded the download is let go: its status then reads the size found, none of it downloaded, done.</summary>
            public void Download(Action callback) =>
                SetupAsyncHandle(() => downloadAsyncHandle = AddressCatalogue.Download(keys), callback, () => true, "Download", ReleaseDownload);

            public void Cancel()
            {
                _isCanceled = true;
                Trace("cancel addressable", "Cancel");
            }

            private Operation QuerySize()
            {
                var query = new Operation();
                MainThread.Post(() =>
                {
                    missingBytes = AddressCatalogue.MissingBytes(keys);
                    query.Complete();
                });
                return query;
            }

            /// <summary>
            /// One attempt, and another after a wait when it failed quickly. Once the set is done the callback is called at once;
            /// once it is cancelled, neither a completion nor a later attempt calls it.
            /// </summary>
            private void SetupAsyncHandle(Func<Operation> start, Action callback, Func<bool> isFinished, string logId, Action? release)
            {
                if (_isCanceled)
                {
                    return;
                }

                if (IsDone)
                {
                    callback();
                    return;
                }

                lastTry = Clock.UtcNow;
                Trace("Requesting addressable data", logId);
                succeeded = null;
                var attempt = start();
                attempt.WhenDone(() => AttemptDone(attempt, start, callback, isFinished, logId, release));
            }

            private void AttemptDone(Operation attempt, Func<Operation> start, Action callback, Func<bool> isFinished, string logId, Action? release)
            {
                if (_isCanceled)
                {
                    return;
                }

                succeeded = attempt.Succeeded;
                Trace("request complete", logId);
                if (CanRetry(attempt))
                {
                    retryCount++;
                    EngineLog.Warning($"retrying. {nameof(retryCount)}:{retryCount}, {nameof(RetryWaitTime)}:{RetryWaitTime}");
                    ThreadingUtil.Instance.RunLater(() => SetupAsyncHandle(start, callback, isFinished, logId, release), RetryWaitTime);
                    return;
                }

                IsDone = isFinished() || !attempt.Succeeded;
                if (attempt.Succeeded)
                {
                    release?.Invoke();
                }

                OperationException = attempt.Error?.ToString() ?? "";
                callback();
            }

            /// <summary>Only a failure that came quickly is tried again, and only a few times over the set's life.</summary>
            private bool CanRetry(Operation attempt) => !attempt.Succeeded && retryCount < MaxRetry && Clock.UtcNow - lastTry <= CanRetrySpan;

            private void ReleaseDownload() => downloadAsyncHandle = null;

            private void Trace(string message, string logId) => EngineLog.Info(
                $"{nameof(AssetSet)}:{message}: (lastTry:{lastTry:HH:mm:ss.fff}, timeSpan:{Clock.UtcNow - lastTry}, "
                + $"Status:{succeeded switch { null => "None", true => "Succeeded", false => "Failed" }}, id:{id}, logId:{logId}, "
                + $"retryCount:{retryCount}, IsGettingSize:{IsGettingSize}, "
                + $"DownloadStatus:(TotalBytes:{TotalBytes}, DownloadedBytes:{DownloadedBytes}, IsDone:{IsDone}, Percent:{Percent}))");
        }
    }
}
