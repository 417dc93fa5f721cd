using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The panel that the loading screen shows while a hole's content is fetched.</summary>
public static class DownloadPanel
{
    public static readonly Template<DownloadVisual> Template = new("Download Panel", visual =>
        Panel(Theme.Dialog, Column(Space.S,
                visual.Title = Label(Theme.Heading),
                Group(Checking(visual), Progress(visual), Required(visual)).Height(72),
                Label(Theme.Caption, "This is taking a while. Is your connection all right?").Into(out visual.TakingAWhileGroup),
                Row(Space.S, Button(Theme.Quiet, "Cancel").OnClick(visual.CancelDownload), Confirm(visual))))
            .Width(476).At(Anchor.Center).Into(out visual.ScreenGroup).Inactive());

    private static UiRect Checking(DownloadVisual visual) => Group(Spinner(40).At(Anchor.Center)).Into(out visual.CheckingGroup);

    private static ColumnLayout Progress(DownloadVisual visual) =>
        Column(Space.S,
                visual.ProgressBar = Bar(Theme.Action),
                Row(Space.XS,
                    visual.Percent = Label(Theme.Strong),
                    Spacer(),
                    visual.BytesDownloaded = Label(Theme.Caption),
                    Label(Theme.Caption, "of"),
                    visual.TotalBytes = Label(Theme.Caption)))
            .Into(out visual.DownloadBarGroup);

    private static Label Required(DownloadVisual visual) =>
        Label(Theme.Body, "This hole has to be downloaded before you can play it.").Wrapped().Into(out visual.DownloadRequiredGroup);

    private static Button Confirm(DownloadVisual visual)
    {
        var confirm = new DownloadButton { SuccessEvent = visual.ConfirmDownload };
        return Button(Theme.Go, "Download").PopsIn(DownloadButton.AppearState).Into(out confirm.Animator).Attach(confirm)
            .OnClick(confirm.ButtonClick).Into(out visual.DownloadButton);
    }
}
