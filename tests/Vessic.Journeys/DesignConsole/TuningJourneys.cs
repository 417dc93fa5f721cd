/*
 * Starts a chosen hole from the design console's scene picker, plays a shot on it, reads that shot
 * back on the console and then finishes the hole with invented strokes. PickSixthHole is the way
 * in: it expects the console open on its root page and returns once the golfer can play, and the
 * class's other journeys use it too. ReadLastShot ends on the golfing page, where
 * CompleteWithFakeStrokes begins, so the two must run in that order.
 */
using DesignConsole;
using GamePlay;
using Menu;
using static GamePlay.VodiStates;

namespace Vessic.Journeys;

public partial class TuningJourneys
{
    private const string SixthHole = "Ambervale_H06";

    [Fact]
    public void A_hole_started_from_the_scene_picker_reports_its_last_shot_and_completes_with_fake_strokes()
    {
        Player.PlayOnceOnATestDevice(static game =>
        {
            game.WaitForHome();
            game.OpenConsole();
            game.TapInConsole("Golfing");
            // Before a hole is loaded the golfing page shows only this notice as proof that it
            // copes with having none.
            game.WaitForText(GolfingScreen.NotInHole, limit: 5);
            game.TapInConsole("Back");
            PickSixthHole(game);

            var context = VodiControlBehaviour.Instance!.CurrentGameContext!;
            Assert.Equal(ScenePickerScreen.GameID, context.GameID);
            Assert.Equal(SixthHole, context.CurrentLocation.Hole.SceneName);
            game.Swing(0.6f);
            game.WaitForTurn();
            Assert.Equal(State.Aiming, VodiControlBehaviour.Instance!.State);

            ReadLastShot(game);
            CompleteWithFakeStrokes(game);
        });
    }

    private static void PickSixthHole(GameDriver game)
    {
        game.TapInConsole("Scene Picker");
        game.WaitForText("Comma separated list of challenge requirement ids", limit: 5);
        game.TapInConsole("Ambervale", screen: "Design Console");
        game.TapInConsole(SixthHole);
        game.WaitUntil(() => !game.ConsoleIsOpen, limit: 5);
        var transitions = game.Service<TransitionControl>();
        // A matching context is not enough, since the scene may still be loading or covered, so
        // all three conditions must hold together before the turn is awaited.
        game.WaitUntil(() => transitions.GetActiveSceneGameContext() is { GameID: ScenePickerScreen.GameID }
            && !transitions.IsLoading && !transitions.IsCoveringScreen, 90);
        game.WaitForTurn();
    }

    private static void ReadLastShot(GameDriver game)
    {
        game.OpenConsole();

        // The console opens again on the course's page that started the hole.
        game.TapInConsole("Back", screen: "Design Console");
        game.TapInConsole("Back", screen: "Design Console");
        game.TapInConsole("Golfing");
        game.TapInConsole("Last Shot Info");
        game.WaitForText("Course: Ambervale", limit: 5);
        // The number counts from zero, so the sixth hole shows as 5 beside its name H6.
        Assert.True(game.Shows("Hole: 5 : H6"));
        Assert.True(game.Shows($"stroke: {LastShotScreen.LastShot.Stroke}"));
        Assert.Contains("Bent Prediction: 4", LastShotScreen.GetInfo(), StringComparison.Ordinal);
        Assert.True(LastShotScreen.LastShot.FlightSteps > 1);
        game.Picture("last shot");
        game.TapInConsole("Copy To Clipboard");
        Assert.StartsWith(ShotInfoText.Rule, Clipboard.Text, StringComparison.Ordinal);
        game.TapInConsole("Back");
    }

    private static void CompleteWithFakeStrokes(GameDriver game)
    {
        game.TypeInRow("Fake Stroke Count", "2.5");
        game.Picture("golfing");
        game.TapInConsole("Complete Hole");
        // Completing may close the console or first move the hole out of Aiming. Either ends the
        // wait, which is why the console is dismissed below only if it is still open.
        game.WaitUntil(() => !game.ConsoleIsOpen || VodiControlBehaviour.Instance?.State is not State.Aiming, limit: 10);
        var record = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer.GetGameRecord();
        // Of the 2.5 typed, the added strokes hold just the fraction, 0.5.
        Assert.Equal(0.5f, record.AddedStrokes);
        Assert.False(record.GameIsValid);
        if (game.ConsoleIsOpen)
        {
            game.DismissConsole();
        }

        game.WaitForTurn();
        Assert.Equal(State.End, VodiControlBehaviour.Instance!.State);
    }
}
