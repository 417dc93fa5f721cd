/*
 * A derived step opens its dialog through OpenDialog when it starts. Update never finishes the
 * step; the way out is the queued message's answer, which reaches DialogCallback, and the derived
 * step turns it into a Close call on the state machine.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Messages;

namespace GamePlay;

/// <summary>Holds the game behind a yes-or-no dialog, whose answer moves the machine on.</summary>
public abstract class GameStateMenu(VideDizora videDizora, MessageQueueManager messageQueueManager, PrefabAtlas templateAtlas)
    : GameStateBase
{
    public override GameStateEnum StateType => GameStateEnum.Menu;

    protected ConfigurableDialogs Dialogs => videDizora.ConfigurableDialogs;

    protected abstract void DialogCallback(DialogResult result);

    protected override bool UpdateInternal(float deltaTime) => false;

    protected void OpenDialog(string title, ConfigurableDialogData texts)
    {
        var offer = new KeepPlayingOffer(title, texts) { CanContinue = true };
        messageQueueManager.GameMessages.QueueMessage(offer.CreateMessage(templateAtlas), answer => DialogCallback(answer.Result));
    }
}
