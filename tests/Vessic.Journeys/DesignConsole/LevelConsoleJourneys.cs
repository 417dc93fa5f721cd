using Menu;

namespace Vessic.Journeys;

/// <summary>The level written from the console, as the top bar shows it.</summary>
public class LevelConsoleJourneys
{
    private const string Where = "where";

    [Theory]
    [InlineData("level row")]
    [InlineData("ratings prompt")]
    public void A_level_raised_in_the_console_shows_on_the_top_bar(string where)
    {
        // The steps run in the game's own process, so the case goes there in the notes.
        using var player = new Player { Notes = { [Where] = where } };
        player.Settings[Player.TestDeviceSetting] = "true";
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Wait(1);
            game.OpenConsole();
            RaiseLevelToThree(game, game.Notes[Where]);
            game.DismissConsole();
            game.Wait(3);
            game.Picture("level page");
            game.Tap("Close Button");
            game.Wait(2);
            game.Picture("top bar");
            Assert.Equal(3, game.CurrentSave.Experience.Level);
            Assert.Equal("3", ExperienceDisplayer.Instance!.LevelNumText.Text);
        });
    }

    private static void RaiseLevelToThree(GameDriver game, string where)
    {
        if (where == "level row")
        {
            game.TapInConsole("Player Data");
            game.TapInConsole("+");
            game.TapInConsole("+");
            return;
        }

        game.TapInConsole("Ratings Prompt");
        game.TypeInRow("Set Level", "3");
    }
}
