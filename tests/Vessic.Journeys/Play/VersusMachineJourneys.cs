/*
 * Steps a versus game's state machine by hand and compares the states it passes through with an
 * expected string. The rival is a recorded round cut down to its first entry, so after one turn of
 * the rival's and one of the player's the machine stops in Menu to offer a forfeit. CreateMachine
 * replaces the conditions that the states wait on with ones that are met at once. Walk relies on
 * this, since it allows exactly one update for each expected state.
 */
using Analytics;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Messages;
using UserData;
using VodiPhysics;

namespace Vessic.Journeys;

public class VersusMachineJourneys
{
    [Fact]
    public void The_versus_machine_alternates_turns_and_offers_a_forfeit_only_once() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        using var round = game.PlayDetachedRound(PlaySteps.FirstHole);
        var rival = round.ToRecording("rival");
        rival.BuildGameData(rival.GetGameData()[..1]);
        var context = game.GoToHole(game.NewGame(GameType.Versus, [PlaySteps.FirstHole], rival));
        var machine = CreateMachine(game, context, round.Record.GetStrokeBallFlight(0)!);
        var dialogs = VideDizora.Instance.ConfigurableDialogs;

        // Thirteen updates: Start, five states of the rival's turn, the six of PlayersTurn, then
        // Menu. Only the player's turn passes through LatencyCatchUp, which tells the two apart in
        // the string.
        Assert.Equal("Start PreAim Aiming Swing BallFlying ShotInfo " + PlayersTurn + " Menu", Walk(machine, 13));
        game.Tap(dialogs.GameVersusAutoForfeitDialogConfig.YesButtonText + " Button");
        game.WaitUntil(() => machine.CurrentState is GameStatePreAimPlayer);
        // ShotInfo now leads straight to PreAim with no Menu between, so the forfeit is not
        // offered again. The type check further down shows that the last Aiming is the player's,
        // not the rival's.
        Assert.Equal("Aiming LatencyCatchUp Swing BallFlying ShotInfo PreAim Aiming", Walk(machine, 7));

        machine.OpenPauseMenu();
        machine.ClosePauseMenu(didForfeit: false);
        Assert.IsType<GameStateAimingPlayer>(machine.CurrentState);
        machine.OpenPauseMenu();
        machine.ClosePauseMenu(didForfeit: true);
        Assert.Equal("End End", Walk(machine, 2));
    });

    private static string PlayersTurn => "PreAim Aiming LatencyCatchUp Swing BallFlying ShotInfo";

    /// <summary>
    /// Notes the state after each update, so the state the machine is in when this is called does
    /// not appear in the result.
    /// </summary>
    private static string Walk(GameStateMachineVersus machine, int steps) => string.Join(' ', Enumerable.Range(0, steps).Select(_ =>
    {
        machine.Update(1);
        return machine.CurrentStateType;
    }));

    /// <summary>A machine whose every step is over at once, because a finger is always just coming down.</summary>
    private static GameStateMachineVersus CreateMachine(GameDriver game, GameContext context, BallFlight flight)
    {
        var transitions = game.Service<TransitionControl>();
        var input = new VodiInput { OverrideInput = new() { HasInput = true, InputBegan = true } };
        var ending = new Button();
        var machine = new GameStateMachineVersus(
            transitions, () => context, input, game.Service<VessicSaveManager>(), () => [], () => context.GameManagement.VodiPlayer,
            () => VersusOpponentManager.GetOpponent(0)!, VideDizora.Instance, game.Service<MessageQueueManager>(),
            PrefabAtlas.Instance,
            () => ending);

        machine.FetchStates<GameStateStart>().Single().HasReachedEndOfIntro = () => true;
        machine.FetchStates<GameStatePreAimPlayer>().Single().IsCameraInPosition = () => true;
        machine.FetchStates<GameStateSwingPlayer>().Single().IsCameraInPosition = () => true;
        machine.FetchStates<GameStateLatencyCatchUp>().Single().HasFinishedCatchUp = () => true;
        machine.FetchStates<GameStateSwingOpponent>().Single().CalculateStroke = _ => { };
        machine.FetchStates<GameStateAiming>().ToList().ForEach(state => state.DidTimeOut = state.DidRelease = _ => true);
        machine.FetchStates<GameStateBallFlying>().ToList().ForEach(state => state.GetBallFlight = () => flight);

        // The machine waits for a hole to load, and reports a game start of its own.
        game.GoToHole(context);
        // Has to follow the hole load, so that tracking is empty when the machine takes its first
        // step.
        AnalyticsEvents.GameplayTracking.Clear();
        return machine;
    }
}
