namespace Trellon.Util;

/// <summary>How far a download of content has got.</summary>
public enum LevelDownloadStatus
{
    NotStarted,
    Downloading,
    Canceled,
    Success,
    Failed,

    /// <summary>Bytes are missing, but the allowance forbade fetching them.</summary>
    NotDownloading,
}
