/*
 * Builds the download panel as a template whose parts are stored on the DownloadVisual that runs
 * it. The checking, progress and required groups share one area 72 high, and each is kept in a
 * field so that the visual can choose between them. Cancel calls the visual directly, while
 * Download goes through a DownloadButton component. The whole panel starts inactive.
 */
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The panel that the loading screen shows while a hole's content is fetched.</summary>
public static class DownloadPanel
{
    /// <summary>The panel dims the loading screen behind it, so that it reads as a question over the load rather than a part of it.</summary>
    public static readonly Template<DownloadVisual> Template = new("Download Panel", visual =>
    {
        visual.TitleTexts = TitleTexts;
        return Group(
                Scrim(),
                Panel(Theme.Dialog, Column(Space.S,
                        visual.Title = Label(Theme.Heading),
                        Group(Checking(visual), Progress(visual), Required(visual)).Height(72),
                        Label(Theme.Caption, "This is taking a while. Is your connection all right?").Into(out visual.TakingAWhileGroup),
                        Row(Space.S, Button(Theme.Quiet, "Cancel").OnClick(visual.CancelDownload), Confirm(visual))))
                    .Width(476).At(Anchor.Center))
            .Stretch().Into(out visual.ScreenGroup).Inactive();
    });

    /// <summary>
    /// Each read makes a new dictionary, so panels do not share one. The keys are plain strings and
    /// have to match the ones the titles are looked up by.
    /// </summary>
    private static Dictionary<string, string> TitleTexts => new()
    {
        ["checking"] = "Checking Download",
        ["downloading"] = "Downloading Hole",
        ["required"] = "Download Required",
        ["finished"] = "Download Complete",
        ["error"] = "Download Failed",
        ["canceled"] = "Download Cancelled",
    };

    private static UiRect Checking(DownloadVisual visual) => Group(Spinner(40).At(Anchor.Center)).Into(out visual.CheckingGroup);

    /// <summary>
    /// The percentage and the two byte counts start empty and are stored for the visual to fill;
    /// the "of" between the counts is fixed text.
    /// </summary>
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
        // The visual's ConfirmDownload is handed over as the success event, not tied to the click.
        // A click calls confirm.ButtonClick, so the component stands between the press and the
        // confirmation.
        var confirm = new DownloadButton { SuccessEvent = visual.ConfirmDownload };
        return Button(Theme.Go, "Download").PopsIn(DownloadButton.AppearState).Into(out confirm.Animator).Attach(confirm)
            .OnClick(confirm.ButtonClick).Into(out visual.DownloadButton);
    }
}
