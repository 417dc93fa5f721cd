/*
 * Stores the latest progress, the result and the error of a download, and raises an event for each
 * call. The two final calls go through Finish, which raises the matching event, drops the
 * subscribers and then posts a notification with this object. The state is set before anyone is
 * told, so handlers can read it from the object.
 */
namespace Trellon.Util;

/// <summary>A listener that keeps what it is told and passes it on as events and notifications.</summary>
public class GetContentSimpleDelegate : IGetContentDelegate
{
    public const string ContentRetrievedNotification = "GetContentRetrieved";
    public const string ContentNotRetrievedNotification = "GetContentNotRetrieved";

    public event EventHandler<RetrievalEventArgs>? OnContentRetrieved;

    public event EventHandler<RetrievalEventArgs>? OnContentNotRetrieved;

    public event EventHandler<RetrievalEventArgs>? OnProgress;

    public AssetBundle? DownloadedBundle { get; private set; }

    public RemoteContentToken? Token { get; private set; }

    public string? Error { get; private set; }

    public float PercentComplete { get; private set; }

    public int TotalSizeInBytes { get; private set; }

    public bool Canceled { get; private set; }

    /// <summary>
    /// Only sets a flag, which a running download reads through ShouldContinue at its next poll. A
    /// download that is done by then is still delivered.
    /// </summary>
    public void Cancel() => Canceled = true;

    public virtual bool ShouldContinue(float secondsSinceLastProgress) => !Canceled;

    public virtual void ContentRetrieved(AssetBundle bundle, RemoteContentToken token)
    {
        DownloadedBundle = bundle;
        Token = token;
        Finish(OnContentRetrieved, ContentRetrievedNotification);
    }

    public virtual void ContentNotRetrieved(string error)
    {
        Error = error;
        Finish(OnContentNotRetrieved, ContentNotRetrievedNotification);
    }

    public virtual void Progress(float fraction, int totalSizeInBytes)
    {
        TotalSizeInBytes = totalSizeInBytes;
        PercentComplete = fraction;
        OnProgress?.Invoke(this, new RetrievalEventArgs(this));
    }

    private void Finish(EventHandler<RetrievalEventArgs>? handlers, string notification)
    {
        handlers?.Invoke(this, new RetrievalEventArgs(this));
        // Subscribers are released here and must subscribe again if the object is used for another
        // download.
        OnContentRetrieved = OnContentNotRetrieved = OnProgress = null;
        NotificationCenter.DefaultCenter.PostNotification(notification, this);
    }

    public sealed record RetrievalEventArgs(GetContentSimpleDelegate Downloader);
}
