using System.Globalization;
using DesignConsole;
using GamePlay;
using Trellon.DesignConsole;
using Trellon.Util;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

/// <summary>Each hole ends once, whatever leaves it: a prompt left open, another hole picked, a putt still rolling.</summary>
public class HoleEndJourneys
{
    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    /// <summary>
    /// The out-of-clubs notice still open when the console picks another hole goes with the hole it was about: the old
    /// hole's end is reported once, and the picked hole is played rather than the main menu shown.
    /// </summary>
    [Fact]
    public void A_hole_picked_over_the_out_of_clubs_notice_ends_the_old_hole_once_and_plays_the_new()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            var context = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
            context.ClubHand = [];
            game.GoToHole(context);
            game.WaitForText("Out of Clubs", limit: 60);

            game.StartHoleFromScenePicker("Ambervale", "Ambervale_H06");
            game.Wait(2);
            Assert.Equal(ScenePickerScreen.GameID, Control.CurrentGameContext!.GameID);
            Assert.True(Control.State is State.TeeOff or State.Aiming, Control.State.ToString());
        });
    }

    /// <summary>
    /// Escape pressed in the very frame that the swing lets go, or just after: the pause may still open over the shot being
    /// struck, and the shot waits under it; played on, the holed ball ends the hole once, as a win.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Escape_with_the_release_of_a_holing_swing_ends_the_hole_once_as_a_win(int framesLater)
    {
        using var player = Player.OnATestDevice();
        player.Notes["frames"] = framesLater.ToString(CultureInfo.InvariantCulture);
        player.Play(static game =>
        {
            game.WaitForHome();
            game.StartHoleFromScenePicker("Ambervale", "Ambervale_H06");
            var constants = (GameplayConfigurationConstants)GameplayConfigurationConstantsManager.Instance.Constants;
            constants.NextShotIsHoleInOne = NextShotIsHoleInOneState.EnabledForCurrentMatch;
            var statistics = game.CurrentSave.GameData.Statistics;
            var ended = statistics.TotalGamesFinished + statistics.TotalGamesForfeit;

            var meter = Control.CurrentGameContext!.GameManagement.VodiSwingUI;
            game.Grab();
            game.PullTo(0.6f);
            game.WaitUntil(() => Maths.Abs(meter.GetDisplayedArrowPosition()) < 0.05f);
            InputFeed.SetPointerButton(false);
            game.Step(int.Parse(game.Notes["frames"], CultureInfo.InvariantCulture));
            InputFeed.TapKey(Key.Escape);
            game.Step(2);
            game.WaitUntil(() => Control.State is State.End or State.Forfeit || game.Shows("Game Paused"), limit: 60);
            if (game.Shows("Game Paused"))
            {
                Assert.Equal(State.LatencyCatchUp, Control.State);
                game.Tap("Keep Playing Button");
            }

            game.WaitUntil(() => Control.State is State.End or State.Forfeit, limit: 60);
            game.Wait(2);
            Assert.Equal(State.End, Control.State);
            Assert.Equal(ended + 1, statistics.TotalGamesFinished + statistics.TotalGamesForfeit);
        });
    }

    /// <summary>
    /// A versus hole whose game is killed in the frame that the ball drops, with its recorded game on its way to the server,
    /// is not played again after the relaunch: the match counts once.
    /// </summary>
    [Fact]
    public void A_versus_hole_killed_as_its_game_is_sent_counts_once_after_the_relaunch()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.FindOpponent();
            game.TeeOff();
            NotificationCenter.DefaultCenter.AddObserver<HoleMadeNotification>(_ => game.Kill());
            game.PlayHole();
            game.Notes["outlived"] = "the drop";
        });
        player.Play(static game =>
        {
            Assert.False(game.Notes.ContainsKey("outlived"));
            game.WaitForHome();
            game.Wait(3);
            var statistics = game.CurrentSave.GameData.Statistics;
            Assert.Equal(1, statistics.VsWins + statistics.VsLosses + statistics.VsTies);
            Assert.Null(VodiControlBehaviour.Instance?.CurrentGameContext);
        });
    }

    /// <summary>
    /// A break taken on a tournament hole's results leaves the round for later: the hole played out is counted and sent
    /// once, as finished, and not once more as given up.
    /// </summary>
    [Fact]
    public void A_break_taken_on_a_tournament_holes_results_counts_and_sends_the_hole_once()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.ReadyForTournaments();
            game.OpenTournament(TournamentSteps.DailyName);
            game.EnterAndTeeOff();
            game.PlayHole();
            var statistics = game.CurrentSave.GameData.Statistics;
            var uploads = game.CurrentSave.GameData.UploadHistoryData;
            game.Wait(2);
            var (finished, forfeit, sent) = (statistics.TotalGamesFinished, statistics.TotalGamesForfeit, uploads.History?.Count ?? 0);
            game.Tap("Take a Break Button");
            game.Tap("Back to Menu Button");
            game.ArriveHome();
            game.Wait(2);
            Assert.Equal((finished, forfeit, sent), (statistics.TotalGamesFinished, statistics.TotalGamesForfeit, uploads.History?.Count ?? 0));
        });
    }
}
