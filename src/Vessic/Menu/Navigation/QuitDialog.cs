/*
 * Queues a small yes-or-no dialog among the system messages and quits the app on a yes. SetUp
 * fills in the window when the message is shown, and Answered receives the result.
 */
using Trellon.Messages;
using Trellon.Util;

namespace Menu;

/// <summary>Asks whether to leave the game.</summary>
internal static class QuitDialog
{
    public static void Queue(MessageQueueManager queues)
    {
        Log.CrashlyticsLog("Escape pressed - showing quit dialog");
        queues.SystemMessages.QueueMessage(new AddressableDialogMessage(PrefabAtlas.Instance.DialogOverlay_Small, SetUp), Answered);
    }

    private static void SetUp(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = "Confirm";
        dialog.Message = "Do you want to Quit?";
        dialog.AddButton("YES", dialog.Yes);
        dialog.AddButton("NO", dialog.No);
        dialog.OverlayController.CausesScreenFreeze = false;
    }

    private static void Answered(MessageQueue.MessageResult answer)
    {
        // Any result other than Yes leaves the game running, with nothing to undo.
        if (answer.Result == DialogResult.Yes)
        {
            Log.CrashlyticsLog("Quit dialog - quitting app");
            App.Quit();
        }
    }
}
