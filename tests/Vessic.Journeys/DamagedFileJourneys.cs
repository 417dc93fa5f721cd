namespace Vessic.Journeys;

/// <summary>Files of the player's that were damaged between two launches: each is told once, and nothing on disk is lost.</summary>
public sealed class DamagedFileJourneys
{
    [Theory]
    [InlineData("Services/services.db", "The game's local online data was damaged")]
    [InlineData("preferences.json", "The file of your settings was damaged, so the copy saved before it is used.")]
    public void A_damaged_file_is_set_aside_told_once_and_loses_nothing(string file, string notice)
    {
        using var player = new Player();
        player.Notes["notice"] = notice;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.GameData.Statistics.VsWins = 3;
            Preferences.SetString("Journey.Mark", "kept");
            Preferences.Save();
            Preferences.SetString("Journey.Other", "written once more");
            Preferences.Save();
        });

        var path = Path.Combine(player.DataFolder, file);
        File.WriteAllText(path, "damaged by the journey");

        player.Play(static game =>
        {
            game.ExpectProblem("damaged");
            game.WaitForText(game.Notes["notice"], limit: 60);
            game.Wait(0.5f);
            game.Picture("notice");
            game.Tap("OK Button");
            game.WaitForHome();
            Assert.Equal(3, game.CurrentSave.GameData.Statistics.VsWins);
            Assert.Equal("kept", Preferences.GetString("Journey.Mark"));
        });
        Assert.Equal("damaged by the journey", File.ReadAllText(path + ".damaged-1"));

        player.Play(static game =>
        {
            game.WaitForHome();
            game.Wait(2);
            Assert.False(game.CanTap("OK Button"));
            Assert.Equal(3, game.CurrentSave.GameData.Statistics.VsWins);
        });
    }
}
