/*
 * Shows one dialog after another over the home page and pictures each. Most go through the game's
 * message queue by way of the local Show, which queues, pictures and removes a message; the system
 * dialog and the fallback dialog are opened directly and pictured without it.
 */
using Menu;
using Platform.Dialogs;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>Every kind of dialog.</summary>
public sealed class DialogShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var queue = game.Service<MessageQueueManager>().GameMessages;
        var atlas = PrefabAtlas.Instance;
        var configured = VideDizora.Instance.ConfigurableDialogs;

        Show("question", new DialogMessage("Spend <sprite=5>40 to open this pack now?", "Open Now?"));
        Show("untitled", new DialogMessage("Your purchase has been restored.", "", "OK", null, null));
        Show("pause", ConfigurableDialogs.GetMessage(
            configured.GameManualForfeitDialogConfig, true, true, true, cancelIconType: DialogIconType.TV));
        Show("wait", new AddressableDialogMessage(atlas.WaitDialog));
        Show("cloud", new AddressableDialogMessage(atlas.CloudSavingDialog));
        Show("low", new AddressableDialogMessage(atlas.DialogOverlay_SmallLow, Fill));
        Show("happy", new AddressableDialogMessage(atlas.DialogOverlay_Happy, Fill));
        Show("tournament", new AddressableDialogMessage(atlas.DialogOverlay_SmallTournament, Fill));
        Show("complete", new AddressableDialogMessage(atlas.DialogOverlay_SmallTournamentComplete, Fill));

        SystemDialogs.Show("Low Storage", "There is too little room left to save the game.", ["Continue", "Quit"], "");
        Picture("system");
        // The system dialog never entered the queue, so nothing removes it; it is closed here
        // before the fallback dialog opens.
        game.Escape();
        GUIDialog.ShowDialog(new SceneObject(), "The plain dialog needs no template.", "Fallback", "OK", "Cancel", null);
        Picture("fallback");

        void Show(string name, IQueueableMessage message)
        {
            queue.QueueMessage(message);
            Picture(name);
            // Taken out again so that the next message does not share the queue with this one.
            queue.Remove(message);
        }

        void Picture(string name)
        {
            // Gives the dialog 0.8 seconds to appear before the picture.
            game.Wait(0.8f);
            game.Picture("dialog-" + name);
        }
    }

    /// <summary>
    /// Passed to the messages as a callback that fills the dialog's window; the window must carry a
    /// VessicDialog. The buttons are wired to the dialog's own Yes and Cancel.
    /// </summary>
    private static void Fill(SceneObject window)
    {
        var dialog = window.Require<VessicDialog>();
        dialog.TitleText = "New Best Round!";
        dialog.Message = "You finished in <style=action>31 strokes</style>. Do you want to share the replay?";
        dialog.SetColorAccent(Palette.Gold);
        dialog.AddButton("Clubhouse", dialog.Yes, "Clubhouse");
        dialog.AddButton("Don't Share", dialog.Cancel, "X");
    }
}
