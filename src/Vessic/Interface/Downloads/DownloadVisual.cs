/*
 * Follows one download by polling its status each frame. ShowDownload takes the download and
 * switches the panel on; OnUpdate then calls Enter when the status has changed, fades the groups
 * toward what that status shows, and writes the progress figures. After Forget, OnUpdate does
 * nothing until the next ShowDownload.
 */
using Menu;
using Ormel.UI;
using Trellon.Util;
using Status = Menu.TransitionDownload.Status;

namespace RedaRuzaRavi;

/// <summary>The loading screen's download panel. It stays inactive until there is a download to show.</summary>
public class DownloadVisual : Component
{
    public const float TakingAWhileDelay = 30;

    /// <summary>
    /// A full fade takes half a second.
    /// </summary>
    private const float FadePerSecond = 2;

    public CanvasGroup ScreenGroup = null!;
    public CanvasGroup DownloadBarGroup = null!;
    public CanvasGroup CheckingGroup = null!;
    public CanvasGroup DownloadRequiredGroup = null!;
    public CanvasGroup TakingAWhileGroup = null!;
    public Label Title = null!;
    public SceneObject DownloadButton = null!;
    public FillBar ProgressBar = null!;
    public Label Percent = null!;
    public Label BytesDownloaded = null!;
    public Label TotalBytes = null!;

    /// <summary>What the title shows for each state's key; a key without a text shows as it is.</summary>
    public Dictionary<string, string> TitleTexts = [];

    private ITransitionDownload? targetDownload;
    private Status? lastStatus;

    /// <summary>The latest status that has a part of the panel to itself; the final ones leave that part showing.</summary>
    private Status shownPart;
    /// <summary>
    /// Start of the wait that TakingAWhileDelay is measured against. Moving from checking to
    /// downloading restarts it; an error or a cancel does not.
    /// </summary>
    private float shownSince;

    public void ShowDownload(ITransitionDownload download)
    {
        // Showing the same download again must not restart its fades and its wait.
        if (download == targetDownload)
        {
            return;
        }

        targetDownload = download;
        // From 0 the new download fades in afresh, and entering Checking below gives the panel a
        // title and a part before the first update reads the real status.
        ScreenGroup.Alpha = DownloadBarGroup.Alpha = CheckingGroup.Alpha = DownloadRequiredGroup.Alpha = TakingAWhileGroup.Alpha = 0;
        SceneObject.SetActive(true);
        Enter(Status.Checking);
    }

    /// <summary>Lets go of the download shown, once the loading screen has left: it holds the game that it was for.</summary>
    public void Forget()
    {
        targetDownload = null;
        lastStatus = null;
    }

    public void CancelDownload() => targetDownload?.Cancel();

    public void ConfirmDownload() => targetDownload?.ConfirmDownload();

    protected override void OnUpdate()
    {
        if (targetDownload is null)
        {
            return;
        }

        if (targetDownload.DownloadStatus != lastStatus)
        {
            Enter(targetDownload.DownloadStatus);
        }

        // Only a finished download fades the whole panel out; after an error or a cancel it stays,
        // with the title telling which.
        Fade(ScreenGroup, lastStatus != Status.Finished);
        Fade(DownloadBarGroup, shownPart == Status.Downloading);
        Fade(CheckingGroup, shownPart == Status.Checking);
        Fade(DownloadRequiredGroup, shownPart == Status.DownloadRequired);
        // The notice is held back while the panel waits for a confirmation, since that wait is not
        // the download's.
        Fade(TakingAWhileGroup, shownPart != Status.DownloadRequired && Time.Now - shownSince >= TakingAWhileDelay);
        ShowProgress(targetDownload, isFull: lastStatus == Status.Finished);
    }

    private static void Fade(CanvasGroup group, bool shown)
    {
        group.Alpha = Maths.MoveTowards(group.Alpha, shown ? 1 : 0, FadePerSecond * Time.Delta);
        // Input follows the target at once, so a group that is still fading out no longer blocks
        // presses.
        group.BlocksRaycasts = shown;
    }

    private void Enter(Status status)
    {
        lastStatus = status;
        string key = status switch
        {
            Status.Checking => "checking",
            Status.Downloading => "downloading",
            Status.DownloadRequired => "required",
            Status.Finished => "finished",
            Status.Error => "error",
            Status.Canceled => "canceled",
            _ => throw new ArgumentOutOfRangeException(nameof(status)),
        };
        Title.Text = TitleTexts.GetValueOrDefault(key, key);
        DownloadButton.SetActive(status == Status.DownloadRequired);
        if (status is Status.Checking or Status.Downloading or Status.DownloadRequired)
        {
            (shownPart, shownSince) = (status, Time.Now);
        }
    }

    private void ShowProgress(ITransitionDownload download, bool isFull)
    {
        ProgressBar.Value = isFull ? 1 : (float)download.PercentComplete;
        Percent.Text = ProgressBar.Value.ToString("P0");
        // A finished download shows its total on both sides, so that the figures agree with the
        // full bar.
        BytesDownloaded.Text = DataSizeUtil.FormatDataSize(isFull ? download.TotalDownloadSize : download.CurrentDownloadSize);
        TotalBytes.Text = DataSizeUtil.FormatDataSize(download.TotalDownloadSize);
    }
}
