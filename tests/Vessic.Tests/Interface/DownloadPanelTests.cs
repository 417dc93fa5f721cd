/*
 * Checks that the download panel follows the state of a download. The constructor shows the panel
 * for a fake download, and each test then changes the fake's status or sizes, runs the host past
 * the fade and reads the titles, group alphas and figures. No call tells the panel of a change, so
 * it has to notice it by itself while frames run.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;
using Status = Menu.TransitionDownload.Status;

namespace Vessic.Tests.Interface;

public sealed class DownloadPanelTests : CleanHostTest
{
    /// <summary>
    /// Must be longer than the panel's fades, since the alphas are compared with exactly 0 and 1.
    /// </summary>
    private const float Fade = 0.55f;

    private readonly FakeDownload download = new() { DownloadStatus = Status.Checking, TotalDownloadSize = 3 << 20, CurrentDownloadSize = 1 << 20 };
    private readonly DownloadVisual visual;

    public DownloadPanelTests()
    {
        visual = DownloadPanel.Template.Instantiate(RootCanvas(0).Transform);
        visual.ShowDownload(download);
    }

    private (float Checking, float Bar, float Required, float TakingAWhile) Groups =>
        (visual.CheckingGroup.Alpha, visual.DownloadBarGroup.Alpha, visual.DownloadRequiredGroup.Alpha, visual.TakingAWhileGroup.Alpha);

    [Fact]
    public void Each_state_shows_its_own_part_and_a_long_wait_in_one_state_says_so()
    {
        Host.Run(Fade);
        Assert.Equal(("Checking Download", 1f, false), (visual.Title.Text, visual.ScreenGroup.Alpha, visual.DownloadButton.ActiveSelf));
        Assert.Equal((1f, 0f, 0f, 0f), Groups);
        // This brings the time in the state to 0.2 seconds short of the delay, so the notice must
        // still be hidden; the next run goes a full fade past it.
        Host.Run(DownloadVisual.TakingAWhileDelay - Fade - 0.2f);
        Assert.Equal(0f, Groups.TakingAWhile);
        Host.Run(Fade + 0.2f);
        Assert.Equal((1f, 0f, 0f, 1f), Groups);

        // A new state starts its own wait.
        download.DownloadStatus = Status.Downloading;
        Host.Run(Fade);
        // The notice is gone again although the panel has been open for longer than the delay, so
        // the wait is counted from the change of state.
        Assert.Equal(("Downloading Hole", (0f, 1f, 0f, 0f)), (visual.Title.Text, Groups));
        // The expected texts go through the same formatting as the panel's, so the test holds
        // under any culture.
        Assert.Equal(
            (1f / 3, (1f / 3).ToString("P0"), DataSizeUtil.FormatDataSize(1 << 20), DataSizeUtil.FormatDataSize(3 << 20)),
            (visual.ProgressBar.Value, visual.Percent.Text, visual.BytesDownloaded.Text, visual.TotalBytes.Text));
        Host.Run(DownloadVisual.TakingAWhileDelay);
        Assert.Equal(1f, Groups.TakingAWhile);

        // Failing keeps the parts as they were.
        download.DownloadStatus = Status.Error;
        Host.Run(Fade);
        Assert.Equal(("Download Failed", 1f, (0f, 1f, 0f, 1f)), (visual.Title.Text, visual.ScreenGroup.Alpha, Groups));
    }

    [Fact]
    public void A_required_download_is_confirmed_by_its_button_and_a_finished_one_shows_full_and_fades()
    {
        download.DownloadStatus = Status.DownloadRequired;
        Host.Run(Fade);
        Assert.Equal(("Download Required", true, (0f, 0f, 1f, 0f)), (visual.Title.Text, visual.DownloadButton.ActiveSelf, Groups));
        var button = visual.DownloadButton.Get<DownloadButton>()!;
        button.ButtonClick();
        Assert.Equal(1, download.Confirmed);

        // A finished download has let go of its operation, and reads none of the size found as downloaded.
        (download.DownloadStatus, download.CurrentDownloadSize) = (Status.Finished, 0);
        Host.Run(Fade);
        string total = DataSizeUtil.FormatDataSize(3 << 20);
        Assert.Equal(
            ("Download Complete", false, 0f, 1f, 1.0.ToString("P0"), total, total),
            (visual.Title.Text, visual.DownloadButton.ActiveSelf, visual.ScreenGroup.Alpha, visual.ProgressBar.Value, visual.Percent.Text,
                visual.BytesDownloaded.Text, visual.TotalBytes.Text));
        // The click is made directly on the component though its button is hidden, and must not
        // confirm a second time.
        button.ButtonClick();
        Assert.Equal(1, download.Confirmed);
    }

    private sealed class FakeDownload : ITransitionDownload
    {
        public Status DownloadStatus { get; set; }

        /// <summary>
        /// Worked out from the two sizes, so a test sets only those; the total must not be 0.
        /// </summary>
        public double PercentComplete => (double)CurrentDownloadSize / TotalDownloadSize;

        public long TotalDownloadSize { get; set; }

        public long CurrentDownloadSize { get; set; }

        public int Confirmed { get; private set; }

        public void Cancel() => DownloadStatus = Status.Canceled;

        public void ConfirmDownload() => Confirmed++;
    }
}
