/*
 * Checks two guards in the support dialogs: a status message that changes its contents while
 * queued, and the rule that a recovery record's id is used just once. The first works on the
 * launched device's dialog queue, the second on plain lists of ids.
 */
using Notifications;
using Trellon.Messages;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Support;

public sealed class SupportDialogTests : IDisposable
{
    private readonly Device device = new();

    public SupportDialogTests() => device.Launch();

    public void Dispose() => device.Dispose();

    [Fact]
    public void The_result_dialog_replaces_the_sending_one_without_cancelling_the_ticket()
    {
        var status = new SceneObject("Status").Add<VessicSupportStatusMessage>();
        status.MessageQueueManager = device.Dialogs.Manager;
        var (cancelled, closed) = (0, 0);

        status.SetContents("Sending Request", "Please wait...", "CANCEL", () => cancelled++, affirmative: false);
        status.SetContents("Thank you for your feedback", "Your request has been submitted", "OK", () => closed++, affirmative: true);
        var queue = device.Dialogs.Manager.GameMessages;
        var shown = (DialogMessage)queue.GetMessageAt(0)!.Message;
        // Removing the dialog with Yes stands for the tap on OK, so it should run the second
        // callback alone.
        queue.Remove(shown, DialogResult.Yes);

        // An empty queue gives 0 + 1 = 1, which shows that the sending dialog was not left behind
        // the result.
        Assert.Equal((0, 1, 1), (cancelled, closed, queue.NumberOfMessages + 1));
        Assert.Equal(("Thank you for your feedback", "OK", null), (shown.Title, shown.Yes, shown.No));
    }

    [Fact]
    public void A_record_id_is_taken_once_per_save_and_once_per_download()
    {
        // Ids already in the save are passed first and those taken in this download second; a
        // refused id is not added to the download.
        List<string> download = [];
        SupportRewardDataRecoveryOverlay.TakeGuid(["used"], download, "first");

        Assert.Throws<InvalidOperationException>(() => SupportRewardDataRecoveryOverlay.TakeGuid(["used"], download, "first"));
        var used = Assert.Throws<InvalidOperationException>(() => SupportRewardDataRecoveryOverlay.TakeGuid(["used"], download, "used"));
        Assert.EndsWith("guid:used has already been used!", used.Message, StringComparison.Ordinal);
        Assert.Equal(["first"], download);
    }
}
