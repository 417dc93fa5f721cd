using Platform.Analytics;
using Trellon.Util;

namespace Trellon.Analytics;

/// <summary>Sends the analytics records when the app pauses, and once more, briefly waited for, when it quits.</summary>
public static class AnalyticsUploads
{
    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(2);
    private static Orvane? attachedTo;

    public static void Attach()
    {
        if (attachedTo == Orvane.Instance)
        {
            return;
        }

        attachedTo = Orvane.Instance;
        attachedTo.OnPause += () => AnalyticsUploader.Shared.RequestUpload();
        attachedTo.OnShutdown += () => AnalyticsUploader.Shared.UploadAndWait(QuitWait);
    }
}
