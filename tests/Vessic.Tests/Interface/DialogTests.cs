/*
 * Drives the message queues as a player would: messages are queued, the one dialog on screen is
 * read through Shown, and its buttons are clicked through Press. Record notes each answer as the
 * message's ID and result, so the answers list shows both what ended and in which order. Shown and
 * Press run the host for 0.4 seconds before they look, so time moves on with each use. The tests
 * cover priority between queues, failures, closing from outside and the plain dialog.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Saving;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Tests.Interface;

public class DialogTests : InterfaceTest
{
    private readonly List<string> answers = [];

    /// <summary>
    /// Gives the dialog on screen once it has had time to settle, and fails if there are none or
    /// several. Reading it twice in one line runs the host twice.
    /// </summary>
    private VessicDialog Shown
    {
        get
        {
            Host.Run(0.4f);
            return Assert.Single(Live<VessicDialog>());
        }
    }

    [Fact]
    public void A_system_message_pushes_a_game_message_aside_without_ending_it()
    {
        Queues.GameMessages.QueueYesNoCancel("game", callback: Record);
        Queues.SystemMessages.QueueMessage("system", "", Record);
        Assert.Equal(("system", 13000), (Shown.Message, Shown.GetInParent<Canvas>()!.SortingOrder));

        Press("No");
        // The game message comes back on its own lower layer with all three buttons, and no answer
        // was recorded for it while it stood aside.
        Assert.Equal(("game", 5600), (Shown.Message, Shown.GetInParent<Canvas>()!.SortingOrder));
        Assert.Equal(
            ["Yes Button", "No Button", "Cancel Button"], Shown.GetAllInChildren<Button>().Select(each => each.SceneObject.Name));

        Press("Cancel");
        Host.Run(0.4f);
        // The ID holds the title as well as the text, which is why the game message is recorded as
        // Continue?game.
        Assert.Equal(["system:No", "Continue?game:Cancel"], answers);
        Assert.Empty(Live<VessicDialog>());
        Assert.True(OverlayManager.Instance.StackEmpty);
        Assert.Empty(Host.Problems);
    }

    [Fact]
    public void A_message_waiting_for_the_dialog_root_draws_at_its_queue_layer_once_the_root_appears()
    {
        // With no root the message has nowhere to be shown, so it must wait in its queue. The
        // canvas starts at 0, and the 13000 it ends with comes from the system queue.
        Queues.DialogRoot = null;
        Queues.SystemMessages.QueueMessage("system", "", Record);
        var canvas = Kit.RootCanvas(0).Attach(new DialogRootDrawOrder());
        canvas.SceneObject.Add(new DialogRoot()).MessageQueueManager = Queues;

        Assert.Equal(("system", 13000), (Shown.Message, canvas.SortingOrder));
    }

    [Fact]
    public void A_reload_ends_game_messages_and_spares_system_ones()
    {
        Queues.LowPriorityGameMessages.QueueMessage("low", "", Record);
        Queues.GameMessages.QueueMessage("game", "", Record);
        Queues.SystemMessages.QueueMessage("system", "", Record);
        NotificationCenter.DefaultCenter.PostNotification(AbstractSaveManager.DataWillReloadNotification);

        // No frame runs after the notification, so both messages are ended within the call, the
        // game queue before the low priority one although its message was queued later.
        Assert.Equal(["game:Destroyed", "low:Destroyed"], answers);
        Assert.Equal("system", Shown.Message);
    }

    [Fact]
    public void A_failing_callback_window_or_set_up_does_not_stop_the_queue()
    {
        Queues.GameMessages.QueueAlert("first", callback: () => throw new InvalidOperationException());
        Queues.GameMessages.QueueMessage(new PrefabDialogMessage("Missing"), Record);
        Queues.GameMessages.QueueMessage(
            new LoadedPrefabDialogMessage(Dialogs.Wait, _ => throw new InvalidOperationException()), Record);
        Queues.GameMessages.QueueMessage(new InvisibleActionMessage(0));
        Queues.GameMessages.QueueAlert("last");
        Press("OK");

        Assert.Equal("last", Shown.Message);
        Assert.Equal(["Missing:Destroyed", "WaitDialog:Destroyed"], answers);
        // One problem is reported for each failure: the throwing callback, the missing window and
        // the throwing set-up. The last two messages still answer Destroyed, so their senders are
        // not left waiting.
        Assert.Equal(3, Host.Problems.Count);
    }

    [Fact]
    public void A_template_message_can_be_queued_again_after_it_has_ended()
    {
        // The same message object is queued in both rounds, so nothing from the first showing may
        // keep the second from opening or answering.
        var message = new AddressableDialogMessage(PrefabAtlas.Instance.CloudSavingDialog);
        for (var round = 1; round <= 2; round++)
        {
            Queues.GameMessages.QueueMessage(message, Record);
            Press("Got it!");
            Assert.Equal(round, answers.Count);
        }
    }

    [Fact]
    public void Closing_a_dialog_from_outside_answers_no()
    {
        Queues.GameMessages.QueueMessage("question", "", Record);
        Host.Run(0.1f);
        OverlayManager.Instance.DismissAllOverlays();

        Assert.Equal(["question:No"], answers);
    }

    [Fact]
    public void Without_a_template_the_plain_dialog_asks_and_holds_the_input()
    {
        // With no template set, the queue falls back on the plain dialog, which switches the event
        // system off while it is open and must switch it on again once it is answered.
        AbstractDialog.InitializeWithDialogPrefab(null);
        Queues.GameMessages.QueueMessage("plain", "", Record);
        Host.Step();
        Assert.False(EventSystem.Enabled);

        InputFeed.TapKey(Key.Escape);
        Host.StepFrames(3);
        Assert.Equal(["plain:Escape"], answers);
        Assert.True(EventSystem.Enabled);
    }

    [Fact]
    public void A_button_icon_that_is_loaded_is_not_drawn_before_it_arrives()
    {
        var texts = VideDizora.Instance.ConfigurableDialogs.GameManualForfeitDialogConfig;
        Queues.GameMessages.QueueMessage(
            ConfigurableDialogs.GetMessage(texts, true, true, true, cancelIconType: DialogIconType.Restart));
        var drawn = new List<string?>();
        for (var frame = 0; frame < 3; frame++)
        {
            // Single steps are used in place of Shown, whose 0.4 seconds would pass over the very
            // frames in which a wrong icon could be drawn. A hidden icon is noted as null.
            Host.Step();
            Image icon = Live<DialogButton>().Single(each => each.SceneObject.Name == $"{texts.CancelButtonText} Button").IconImage;
            drawn.Add(icon.IsActiveAndEnabled ? icon.Sprite?.Name : null);
        }

        Assert.DoesNotContain("icon/Check", drawn);
        Assert.Equal("icon/Restart", drawn[^1]);
    }

    private void Record(MessageQueue.MessageResult answer) => answers.Add($"{answer.Message.ID}:{answer.Result}");

    /// <summary>
    /// Finds the button by its object's name, the caption followed by Button, and fails unless
    /// exactly one matches.
    /// </summary>
    private void Press(string caption) =>
        Shown.GetAllInChildren<Button>().Single(each => each.SceneObject.Name == $"{caption} Button").Click();
}
