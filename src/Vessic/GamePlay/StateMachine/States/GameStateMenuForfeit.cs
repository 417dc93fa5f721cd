/*
 * Start shows the dialog with the opponent's name in its title, and the answer goes to
 * CloseForfeitMenu, which leads to the player's turn or to the forfeit step.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Messages;

namespace GamePlay;

/// <summary>Asks whether to play on once the opponent has holed out.</summary>
public class GameStateMenuForfeit(
    VideDizora videDizora, MessageQueueManager messageQueueManager, PrefabAtlas templateAtlas, IGameStateMachine stateMachine,
    Func<IGolfer> getOpponent)
    : GameStateMenu(videDizora, messageQueueManager, templateAtlas)
{
    protected override void StartInternal() =>
        OpenDialog(KeepPlayingOffer.OpponentWonTitle(getOpponent().Name), Dialogs.GameVersusAutoForfeitDialogConfig);

    /// <summary>
    /// Yes means playing on here, so any other result forfeits.
    /// </summary>
    protected override void DialogCallback(DialogResult result) =>
        stateMachine.CloseForfeitMenu(didForfeit: result != DialogResult.Yes);
}
