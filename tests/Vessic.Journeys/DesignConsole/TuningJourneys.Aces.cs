/*
 * Checks that the console's This Match setting makes one swing an ace and is then used up. The
 * setting lives in the shared gameplay constants, which the test reads before and after the swing.
 * The same hole is then played again in the same run with the same swing, so only the setting can
 * explain a different result.
 */
using GamePlay;
using Trellon.DesignConsole;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

// The automatic hole-in-one of the golfing hub.
public partial class TuningJourneys
{
    [Fact]
    public void An_ace_for_this_match_holes_only_the_next_swing()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.StartHoleFromScenePicker("Ambervale", SixthHole);
            game.OpenConsoleAtRoot();
            game.TapInConsole("Golfing");
            game.TapInConsole("This Match");
            var constants = (GameplayConfigurationConstants)GameplayConfigurationConstantsManager.Instance.Constants;
            Assert.Equal(NextShotIsHoleInOneState.EnabledForCurrentMatch, constants.NextShotIsHoleInOne);
            game.DismissConsole();

            game.Swing(0.6f);
            game.WaitUntil(() => Hole.State == State.End, limit: 60);
            GameRecord aced = Golfer.GetGameRecord();
            Assert.Equal(1, aced.StrokeCount);
            Assert.True(aced.GetStroke(0).Flight!.LastState.InHole);
            Assert.Equal(NextShotIsHoleInOneState.Disabled, constants.NextShotIsHoleInOne);

            game.OpenConsoleAtRoot();
            game.DismissConsole();
            game.StartHoleFromScenePicker("Ambervale", SixthHole);
            game.Swing(0.6f);
            // After a missed first swing the turn comes back and the hole is aiming again, where
            // the ace had ended it.
            game.WaitForTurn();
            Assert.Equal(State.Aiming, Hole.State);
            Assert.False(Golfer.GetGameRecord().GetStroke(0).Flight!.LastState.InHole);
        });
    }
}
