/*
 * Runs a remote download with the page itself as the delegate: StartDownload raises the
 * downloading flag and schedules the work, the callbacks record what happened, and DrawDownload
 * shows it. Lowering the flag makes ShouldContinue answer false, which is how an error or leaving
 * the page calls the download off.
 */
using Trellon.Util;

namespace Trellon.DesignConsole;

public partial class DesignConsoleAssetBundleScreen : IGetContentDelegate
{
    private bool downloading;
    private bool done;
    private float progress;
    private int totalSizeInBytes;

    public void ContentRetrieved(AssetBundle bundle, RemoteContentToken token) => done = true;

    public void ContentNotRetrieved(string error)
    {
        downloading = false;
        AddText(error);
    }

    public void Progress(float fraction, int totalSizeInBytes)
    {
        progress = fraction;
        this.totalSizeInBytes = totalSizeInBytes;
    }

    public bool ShouldContinue(float secondsSinceLastProgress) => downloading;

    public override void OnPop() => downloading = false;

    public override void OnDisappear() => downloading = false;

    public override void OnHide() => downloading = false;

    private void StartDownload(RemoteContentToken remote)
    {
        downloading = true;
        ThreadingUtil.RunLater(RemoteBundleManager.Instance.DownloadBundle(identifier, remote, this, float.PositiveInfinity));
    }

    private void DrawDownload()
    {
        if (downloading)
        {
            DesignConsoleTextControl.DisplayOnce("Downloading... " + Percent(progress));
            DesignConsoleTextControl.DisplayOnce(DataSizeUtil.FormatDataSize(totalSizeInBytes));
        }

        // ContentRetrieved only raises this flag, so the pages are swapped here, during a draw; it
        // is lowered first so that one download causes one swap.
        if (done)
        {
            done = false;
            Redisplay();
        }
    }
}
