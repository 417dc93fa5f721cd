/*
 * Takes the working copy from review to upload. GotoReviewScreen compares it with a save game
 * rebuilt from the fetched data and lists each difference; the button on that page leads to
 * ActuallyUploadData, which checks for an account, swaps the review for a progress page and fills
 * that page in when the transfer answers. Both need a loaded game, which holds because the upload
 * button's group shows only then.
 */
using System.Text;
using Trellon.Pelmar;
using Trellon.Saving;

namespace Trellon.DesignConsole;

public abstract partial class DesignConsoleDataRecoveryScreen<TMainData, TSaveGame, TGameData, TMergedTransactionData, TPromoCodeRedeemer>
{
    /// <summary>Lists what the working copy changed against the save as it was fetched, before it goes back.</summary>
    private void GotoReviewScreen(ButtonClickParameters click)
    {
        var review = new DesignConsoleScreen("Review Changes");
        // This comes before the reference is created, so that the reference is built from the
        // cleared data.
        LoadedMainData!.ClearDataForDiff();
        var reference = CreateSaveGame(LoadedMainData);
        List<Difference> differences = [];
        LoadedGame!.CollectDifferences(reference, differences, new CollectDifferencesContext());
        foreach (var difference in differences)
        {
            AddLines(review, difference);
        }

        review.AddButton("Upload Modified Data Now", ActuallyUploadData);
        click.Displayer.PushScreen(review);
    }

    /// <summary>
    /// Two values make a change, a new value alone an addition, and anything else a deletion: old 5
    /// with new 8 reads CHANGED, no old value with new 8 reads ADDED.
    /// </summary>
    private static void AddLines(DesignConsoleScreen review, Difference difference)
    {
        if (difference is { OriginalValue: { } old, NewValue: { } changed })
        {
            review.AddText("CHANGED " + difference.Path);
            review.AddText("Old Value: " + old);
            review.AddText("New Value: " + changed);
        }
        else if (difference.NewValue is { } added)
        {
            review.AddText("ADDED " + difference.Path);
            review.AddText("New Value: " + added);
        }
        else
        {
            review.AddText("DELETED " + difference.Path);
            review.AddText("Old Value: " + difference.OriginalValue);
        }

        review.AddText("");
    }

    /// <summary>Sends the working copy as recovery data: kept for a day, never over another copy, with a link for the player.</summary>
    private void ActuallyUploadData(ButtonClickParameters click)
    {
        // Checked before the pop below, so that a refusal leaves the review in place beneath the
        // message.
        if (!LoadedGame!.Identity.HasAny)
        {
            click.Displayer.PushScreen(Message("Not signed into any account.", "Data without an account cannot be uploaded."));
            return;
        }

        click.Displayer.PopScreen();
        var upload = new DesignConsoleScreen("Upload Game Data");
        // Both texts are held on to because the callback rewrites them once the transfer ends; the
        // link stays empty unless it succeeds.
        var progress = upload.AddText("Uploading...");
        var link = upload.AddText("", selectable: true);
        click.Displayer.PushScreen(upload);
        GameDataTransfer.Instance.TransferToServer(
            Encoding.UTF8.GetBytes(LoadedGameDataToString()), dontReplaceData: true, shortExpirationDate: true, sendRecoveryLink: true, error =>
            {
                var sent = error.ErrorType == GameDataTransfer.Error.Type.NoError;
                // An error without detail is shown by the name of its type, so a failure does not
                // leave the line blank.
                progress.Text = sent ? "Upload Completed." : string.IsNullOrEmpty(error.Detail) ? error.ErrorType.ToString() : error.Detail;
                link.Text = sent ? "Recovery link for the player: " + GameDataTransfer.Instance.LastRecoveryLink : "";
            });
    }
}
