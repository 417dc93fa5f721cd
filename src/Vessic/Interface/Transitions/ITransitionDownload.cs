namespace Menu;

/// <summary>The content that must arrive before a scene group can load.</summary>
public interface ITransitionDownload
{
    TransitionDownload.Status DownloadStatus { get; }

    double PercentComplete { get; }

    long TotalDownloadSize { get; }

    long CurrentDownloadSize { get; }

    void Cancel();

    void ConfirmDownload();
}
