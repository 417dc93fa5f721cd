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
            private Operation? latest;
            private long missingBytes;
            private int retryCount;
            private DateTime lastTry;
            private bool _isCanceled;

            public bool IsDone { get; private set; }

            public bool IsGettingSize => getSizeAsyncHandle is not { IsDone: true };

            public bool Succeeded => latest is { Succeeded: true };

            public string OperationException { get; private set; } = "";

            public long TotalBytes => downloadAsyncHandle?.TotalBytes ?? missingBytes;

            public long DownloadedBytes => downloadAsyncHandle?.DownloadedBytes ?? 0;

            public float Percent => TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes : IsDone ? 1 : 0;

            private int RetryWaitTime => 1 << retryCount;

            public void FetchSize(Action callback) =>
                SetupAsyncHandle(() => getSizeAsyncHandle = QuerySize(), callback, () => missingBytes == 0, "FetchSize");

            public void Download(Action callback) =>
                SetupAsyncHandle(() => downloadAsyncHandle = AddressCatalogue.Download(keys), callback, () => true, "Download");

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

            private void SetupAsyncHandle(Func<Operation> start, Action callback, Func<bool> isFinished, string logId)
            {
                if (_isCanceled)
                {
                    return;
                }

                lastTry = Clock.UtcNow;
                Trace("Requesting addressable data", logId);
                var attempt = latest = start();
                attempt.WhenDone(() =>
                {
                    Trace("request complete", logId);
                    if (!attempt.Succeeded && retryCount < MaxRetry && Clock.UtcNow - lastTry <= CanRetrySpan)
                    {
                        retryCount++;
                        EngineLog.Warning($"retrying. {nameof(retryCount)}:{retryCount}, {nameof(RetryWaitTime)}:{RetryWaitTime}");
                        ThreadingUtil.Instance.RunLater(() => SetupAsyncHandle(start, callback, isFinished, logId), RetryWaitTime);
                        return;
                    }

                    IsDone = isFinished() || !attempt.Succeeded;
                    OperationException = attempt.Error?.ToString() ?? "";
                    callback();
                });
            }

            private void Trace(string message, string logId) => EngineLog.Info(
                $"{nameof(AssetSet)}:{message}: (lastTry:{lastTry:HH:mm:ss.fff}, timeSpan:{Clock.UtcNow - lastTry}, "
                + $"Status:{(latest is not { IsDone: true } ? "None" : Succeeded ? "Succeeded" : "Failed")}, id:{id}, logId:{logId}, "
                + $"retryCount:{retryCount}, IsGettingSize:{IsGettingSize}, "
                + $"DownloadStatus:(TotalBytes:{TotalBytes}, DownloadedBytes:{DownloadedBytes}, IsDone:{IsDone}, Percent:{Percent}))");
        }
    }
}
