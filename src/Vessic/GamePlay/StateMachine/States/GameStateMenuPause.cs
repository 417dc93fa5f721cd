/*
 * Start shows the dialog without a title, and the answer goes to ClosePauseMenu.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Messages;

namespace GamePlay;

/// <summary>Asks whether to give up.</summary>
public class GameStateMenuPause(
    VideDizora videDizora, MessageQueueManager messageQueueManager, PrefabAtlas templateAtlas, IGameStateMachine stateMachine)
    : GameStateMenu(videDizora, messageQueueManager, templateAtlas)
{
    protected override void StartInternal() => OpenDialog("", Dialogs.GameManualForfeitDialogConfig);

    /// <summary>
    /// Yes means giving up here, the reverse of the forfeit menu, so any other result resumes the
    /// game.
    /// </summary>
    protected override void DialogCallback(DialogResult result) =>
        stateMachine.ClosePauseMenu(didForfeit: result == DialogResult.Yes);
}
