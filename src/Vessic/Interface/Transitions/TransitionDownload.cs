/*
 * Tracks the download of one game's holes as a status that callers can poll. Construction at once
 * makes a request limited to Wi-Fi; ConfirmDownload repeats it without that limit, and Cancel
 * stops it. Both requests go through Request, after which the callbacks SizeKnown and
 * DownloadEnded move the status on.
 */
using GamePlay;
using RedaRuzaRavi;
using Trellon.Util;

namespace Menu;

/// <summary>Makes a game's holes ready: on a local network at once, and otherwise when the player agrees.</summary>
public sealed class TransitionDownload : ITransitionDownload
{
    private readonly GameContext targetGameContext;
    private AddressableDownloadManager.AddressableDownload? downloader;

    public TransitionDownload(GameContext gameContext)
    {
        targetGameContext = gameContext;
        Request(LevelDownloadAllowance.WifiOnly);
    }

    public enum Status
    {
        Checking,
        Downloading,
        DownloadRequired,
        Finished,
        Error,
        Canceled,
    }

    public Status DownloadStatus { get; private set; }

    /// <summary>
    /// Reads 0 without a downloader, even though the status is then Finished, so completion must be
    /// judged by DownloadStatus.
    /// </summary>
    public double PercentComplete => downloader?.PercentComplete ?? 0;

    public long TotalDownloadSize => downloader?.TotalDownloadSize ?? 0;

    public long CurrentDownloadSize => downloader?.CurrentDownloadSize ?? 0;

    private string GameText => $"(GameType:{targetGameContext.GameType}, GameID:{targetGameContext.GameID})";

    public void ConfirmDownload()
    {
        if (DownloadStatus == Status.DownloadRequired)
        {
            Request(LevelDownloadAllowance.Always);
            EngineLog.Assert(
                downloader is not null, "TransitionDownload.ConfirmDownload: No downloader returned for required download?! " + GameText);
        }
    }

    public void Cancel()
    {
        // An outcome already reached is kept, while a download still waiting for the player's
        // consent can be cancelled.
        if (DownloadStatus is not (Status.Finished or Status.Error or Status.Canceled))
        {
            downloader?.Cancel();
            DownloadStatus = Status.Canceled;
            EngineLog.Assert(
                downloader is not null, "TransitionDownload.Cancel: Trying to cancel a null downloader?! " + GameText);
        }
    }

    private void Request(LevelDownloadAllowance allowance)
    {
        downloader = AddressableDownloadManager.EnsureHolesReady(targetGameContext, allowance, DownloadEnded, SizeKnown);
        // Overwrites any status a callback set during the call above, so the check below has to
        // come after it.
        DownloadStatus = downloader is null ? Status.Finished : Status.Checking;

        // With nothing to fetch, it may have ended before it was handed back.
        DownloadEnded();
    }

    private void SizeKnown()
    {
        // Only Checking moves on, so a late size report cannot undo Canceled or a final status.
        if (TotalDownloadSize > 0 && DownloadStatus == Status.Checking)
        {
            DownloadStatus = Status.Downloading;
        }
    }

    private void DownloadEnded()
    {
        // The order matters: a downloader that may not download becomes DownloadRequired before
        // its result is looked at. A null or still running one matches no case and leaves the
        // status alone.
        switch (downloader)
        {
            case { CanDownload: false }:
                DownloadStatus = Status.DownloadRequired;
                break;
            case { IsDone: true, Status: LevelDownloadStatus.Success }:
                DownloadStatus = Status.Finished;
                break;
            case { Status: LevelDownloadStatus.Failed }:
                DownloadStatus = Status.Error;
                EngineLog.Error("download error: " + downloader.Error);
                break;
        }
    }
}
