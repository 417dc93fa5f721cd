/*
 * Show fills the row from one offer and keeps the callback that books it. CompleteOffer locks the
 * button and runs that callback; its outcome returns on the main thread to Finished, which marks
 * the offer done or unlocks the button for another try.
 */
using Menu;
using Ormel.UI;
using Platform.Ads;

namespace Ads;

/// <summary>One offer of the offer wall, with its button to report it done.</summary>
public sealed class OfferwallRow : Component
{
    public Label Title = null!;
    public Label Task = null!;
    public Label Credits = null!;
    public Button Complete = null!;
    public Label CompleteCaption = null!;

    private OfferwallOffer offer = null!;
    private Func<string, Task<bool>> complete = null!;

    public void Show(OfferwallOffer shown, Func<string, Task<bool>> onComplete)
    {
        (offer, complete) = (shown, onComplete);
        SceneObject.Name = shown.Title + " Offer";
        Title.Text = shown.Title;
        Task.Text = shown.Task;
        Credits.Text = $"+{shown.Credits}<sprite=5>";
        ShowDone(shown.Completed);
    }

    public void CompleteOffer()
    {
        Complete.Interactable = false;
        CompleteCaption.Text = "Checking…";
        // A faulted or cancelled check counts as not booked: Result is read only after success, so
        // it cannot throw here.
        complete(offer.Id).ContinueWith(booked => MainThread.Post(() => Finished(booked.IsCompletedSuccessfully && booked.Result)), TaskScheduler.Default);
    }

    private void Finished(bool booked)
    {
        // The row may have been destroyed with its window while the check ran.
        if (!this.Exists())
        {
            return;
        }

        ShowDone(booked);
        if (!booked)
        {
            ToastManager.PopToast("That offer could not be checked. Please try again.");
        }
    }

    private void ShowDone(bool done)
    {
        Complete.Interactable = !done;
        CompleteCaption.Text = done ? "Done" : "Complete";
    }
}
