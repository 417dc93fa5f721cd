/*
 * Pictures the pages that tune play, which need a loaded hole and a finished shot. Run loads the
 * hole through the scene picker and swings once; that stroke then feeds the last shot page and
 * StrokeGroup. TuningPages and StrokeGroup both work from the Golfing page, EffectPageShots opens
 * the console at its root, and GameBoard finally returns to the main menu. The order matters, as
 * each stage relies on the page or scene that the one before it left.
 */
using DesignConsole;
using GamePlay;
using Menu;
using Network;
using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>
/// The scene picker's course page, then on Ambervale's sixth hole after a swing: the golfing hub, the last shot and the tuning
/// pages, a pasted stroke drawn on the hole, the effect, sound and benchmark pages; back in the menu, the game board page over
/// the solo board.
/// </summary>
public sealed class TuningShots : ShotSet
{
    private const string Title = DesignConsoleScreen.DefaultTitle;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.OpenConsole();
        game.TapInConsole("Scene Picker");
        game.TapInConsole("Ambervale", screen: Title);
        game.Picture("tuning-01-scene-picker");
        game.TapInConsole("Ambervale_H06");
        var transitions = game.Service<TransitionControl>();
        // Waits until the active game is the one the scene picker started, and until loading and
        // the covering screen are both over. The pattern also fails on a null context, so the wait
        // goes on while there is none.
        game.WaitUntil(() => transitions.GetActiveSceneGameContext() is { GameID: ScenePickerScreen.GameID }
            && !transitions.IsLoading && !transitions.IsCoveringScreen, 90);
        game.WaitForTurn();
        game.Swing(0.6f);
        // The turn comes back once the shot has ended, so the record holds a complete stroke
        // before the console reads it.
        game.WaitForTurn();
        game.OpenConsole();
        // The console opens again on the course page where the hole was chosen: one Back leads to
        // the scene picker, the second to the root.
        game.TapInConsole("Back", screen: Title);
        game.TapInConsole("Back", screen: Title);
        game.TapInConsole("Golfing");
        game.Picture("tuning-02-golfing");
        game.TapInConsole("Last Shot Info");
        game.WaitForText("Course: Ambervale", limit: 5);
        game.Picture("tuning-03-last-shot");
        game.TapInConsole("Back");
        TuningPages(game);
        StrokeGroup(game);
        EffectPageShots.Take(game);
        GameBoard(game);
    }

    private static void TuningPages(GameDriver game)
    {
        game.PictureConsolePage("Pick Club", "tuning-04-pick-club");
        game.TapInConsole("Club Stats");
        game.Picture("tuning-05-club-stats");
        game.TapInConsole("Edit Surface Penalties");
        game.TapInConsole("Add");
        game.Picture("tuning-06-surface-penalties");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.PictureConsolePage("Club Ability", "tuning-07-club-ability");
        game.PictureConsolePage("Swing Mechanic", "tuning-08-swing-mechanic");
        game.PictureConsolePage("Vodi Ball", "tuning-08-vodi-ball");
        // Opened by hand instead of through PictureConsolePage, because the ball's position has to
        // be pasted in before the picture.
        game.TapInConsole("Go to Position");
        game.TapInConsole("Paste From Player Ball");
        game.Picture("tuning-09-go-to-position");
        game.TapInConsole("Back");
    }

    private static void StrokeGroup(GameDriver game)
    {
        IVodiPlayer golfer = VodiControlBehaviour.Instance!.CurrentGameContext!.GameManagement.VodiPlayer;
        game.TapInConsole("Visualize Strokes");
        game.TapInConsole("Add Visualize Group");
        game.Picture("tuning-10-visualize-groups");
        game.TapInConsole("View");
        // Stroke 0 is the swing made in Run, so without that swing there would be nothing to
        // paste. It goes through the clipboard as JSON, replacing whatever text was there.
        Clipboard.Text = PlainJson.Write(new AsyncGame.StrokeData(golfer.GetGameRecord().GetStroke(0)));
        game.TapInConsole("Paste From Clipboard");
        game.TapInConsole("Recalculate");
        game.Picture("tuning-11-stroke-group");
        // The console covers the hole, so it is dismissed to show the recalculated stroke's lines.
        game.DismissConsole();
        game.Picture("tuning-12-stroke-lines");
    }

    private static void GameBoard(GameDriver game)
    {
        game.OpenConsole();
        // The console was last dismissed on the benchmark's page, so this goes back until the root
        // shows, however many pages lie between.
        while (DesignConsoleDisplayer.CurrentScreen is not AppMainScreen)
        {
            game.TapInConsole("Back");
        }

        game.TapInConsole("Scene Picker");
        game.TapInConsole("Main Menu");
        game.DismissConsole();
        game.WaitForHome();
        game.OpenBoard();
        game.OpenConsole();
        // The console opens again on the scene picker, from which Main Menu was tapped; one Back
        // reaches the root.
        game.TapInConsole("Back");
        game.TapInConsole("Game Board Challenges");
        game.Picture("tuning-13-game-board");
        game.TapInConsole("Save Info");
        game.Picture("tuning-14-game-board-save");
    }
}
