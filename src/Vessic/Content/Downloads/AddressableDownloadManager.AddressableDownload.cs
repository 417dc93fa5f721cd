using Trellon.Util;

namespace RedaRuzaRavi;

public static partial class AddressableDownloadManager
{
    /// <summary>Asks how many bytes are missing, then fetches them if the allowance permits.</summary>
    public sealed partial class AddressableDownload
    {
        private readonly AssetSet assets;
        private Action? OnDownloadSizeCompleteImpl;

        public AddressableDownload(object?[] keys, LevelDownloadAllowance allowance, Action? onDownloadComplete, Action? onDownloadSizeComplete)
        {
            assets = new AssetSet([.. keys.Where(IsValidAssetReference).Select(key => key!.ToString()!)]);
            Allowance = allowance;
            OnDownloadComplete += onDownloadComplete;
            OnDownloadSizeComplete += onDownloadSizeComplete;
            assets.FetchSize(GetDownloadSizeComplete);
        }

        /// <summary>Raised when the download ends in any way but cancellation.</summary>
        public event Action? OnDownloadComplete;

        /// <summary>Each subscriber is told once, even one that comes after the size is known.</summary>
        public event Action? OnDownloadSizeComplete
        {
            add
            {
                OnDownloadSizeCompleteImpl += value;
                ThreadingUtil.Instance.RunOnOrmelMainThread(CheckInvokeDownloadSizeComplete, 0);
            }

            remove => OnDownloadSizeCompleteImpl -= value;
        }

        public LevelDownloadAllowance Allowance { get; }

        public LevelDownloadStatus Status { get; private set; }

        public bool IsGettingSize => assets.IsGettingSize;

        public bool CanDownload => TotalDownloadSize <= 0 || Allowance.PermitsDownloadNow();

        public bool IsDone => !CanDownload || assets.IsDone;

        public float PercentComplete => assets.Percent;

        public long TotalDownloadSize => assets.TotalBytes;

        public long CurrentDownloadSize => assets.DownloadedBytes;

        public string Error => assets.OperationException;

        public static bool IsValidAssetReference(object? key) => key is not (null or "");

        /// <summary>What is in flight runs on, but leads to no retry and no callback.</summary>
        public void Cancel()
        {
            if (!IsDone)
            {
                Status = LevelDownloadStatus.Canceled;
                assets.Cancel();
            }
        }

        private void GetDownloadSizeComplete()
        {
            if (Status == LevelDownloadStatus.Canceled)
            {
                return;
            }

            CheckInvokeDownloadSizeComplete();
            if (!CanDownload)
            {
                Status = LevelDownloadStatus.NotDownloading;
                TellDone();
            }
            else if (TotalDownloadSize == 0)
            {
                DownloadComplete();
            }
            else
            {
                Status = LevelDownloadStatus.Downloading;
                assets.Download(DownloadComplete);
            }
        }

        private void DownloadComplete()
        {
            if (Status != LevelDownloadStatus.Canceled)
            {
                Status = assets.Succeeded ? LevelDownloadStatus.Success : LevelDownloadStatus.Failed;
                CheckInvokeDownloadSizeComplete();
                TellDone();
            }
        }

        /// <summary>
        /// A finished download is kept only for its status: its subscribers, and the games and screens they hold, are let go.
        /// </summary>
        private void TellDone()
        {
            Action? subscribers = OnDownloadComplete;
            OnDownloadComplete = null;
            subscribers?.Invoke();
        }

        private void CheckInvokeDownloadSizeComplete()
        {
            if (!IsGettingSize)
            {
                var waiting = OnDownloadSizeCompleteImpl;
                OnDownloadSizeCompleteImpl = null;
                waiting?.Invoke();
            }
        }
    }
}
