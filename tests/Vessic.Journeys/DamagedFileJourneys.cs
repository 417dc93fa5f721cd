/*
 * Launches the game through Player, spoils a file between two launches, and checks in the next one
 * what is said and what survived. The launches of a test share the player's data folder, so each
 * reads what the one before left there. The last test damages the game's own content instead: it
 * runs DamagedContent through GameProcess on a temporary copy. Notes carry values into the
 * launches, and the failure message back out.
 */
using Vessic.Desktop;

namespace Vessic.Journeys;

/// <summary>Files of the player's that were damaged between two launches: each is told once, and nothing on disk is lost.</summary>
public sealed class DamagedFileJourneys
{
    [Theory]
    [InlineData("Services/services.db", "damaged by the journey", "The game's local online data was damaged")]
    [InlineData("Services/services.db", "", "The game's local online data was damaged")]
    [InlineData("preferences.json", "damaged by the journey", "The file of your settings was damaged, so the copy saved before it is used.")]
    public void A_damaged_file_is_set_aside_told_once_and_loses_nothing(string file, string damage, string notice)
    {
        using var player = new Player();
        // The launch bodies are static lambdas and capture nothing, so the expected text reaches
        // them through Notes.
        player.Notes["notice"] = notice;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.GameData.Statistics.VsWins = 3;
            // Mark is in both saves, Other in the second alone. With the newest preferences file
            // ruined, the copy from the first save can still supply Mark.
            Preferences.SetString("Journey.Mark", "kept");
            Preferences.Save();
            Preferences.SetString("Journey.Other", "written once more");
            Preferences.Save();
        });

        var path = Path.Combine(player.DataFolder, file);
        // Replaces the whole content; the row with empty damage leaves a file of zero bytes.
        File.WriteAllText(path, damage);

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
        // The spoiled content must survive unchanged under the new name, even when it is empty.
        Assert.Equal(damage, File.ReadAllText(path + ".damaged-1"));

        // A third launch shows that the notice is not repeated; the wait gives a late one time to
        // appear.
        player.Play(static game =>
        {
            game.WaitForHome();
            game.Wait(2);
            Assert.False(game.CanTap("OK Button"));
            Assert.Equal(3, game.CurrentSave.GameData.Statistics.VsWins);
        });
    }

    [Fact]
    public void A_save_whose_newest_copy_is_damaged_starts_from_the_one_before_and_logs_no_error()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.CurrentSave.GameData.Statistics.VsWins = 3;
        });

        var path = Path.Combine(player.DataFolder, "SaveGame", "Main.txt");
        var whole = File.ReadAllBytes(path);
        // Keeps the first half, rounded down: 1001 bytes would leave 500. The last check uses the
        // same division, so the lengths agree for odd sizes too.
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);

        // Reading the damaged copy is only a warning: an error in the log would fail the launch. The cloud holds the newer
        // save, which comes back as a conflict for the player to settle.
        player.Play(static game =>
        {
            game.ExpectProblem("SyncFailed");
            game.WaitForHome();
            game.Wait(1);
            Assert.NotNull(game.CurrentSave);
        });
        Assert.Equal(whole.Length / 2, new FileInfo(path + ".damaged-1").Length);
    }

    /// <summary>
    /// The first row stays valid JSON with a value out of range, so its full message is known. The
    /// second breaks the syntax, so its expected text ends after the file name.
    /// </summary>
    [Theory]
    [InlineData("holes/Mossbend/01.json", "\"Par\": 4,", "\"Par\": 40,", "holes/Mossbend/01.json: Par: must be from 2 to 10.")]
    [InlineData("data/bags/slots.json", "\"PriceString\": \"60\"", "\"PriceString\": ,", "bags/slots.json: ")]
    public void A_damaged_file_of_the_game_is_named_in_one_line(string file, string sound, string damaged, string named)
    {
        using var player = new Player();
        var outcome = GameProcess.Run(new GameRequest(typeof(DamagedContent).AssemblyQualifiedName!, null, player.DataFolder)
        {
            Notes = { ["file"] = file, ["sound"] = sound, ["damaged"] = damaged },
        });

        Assert.True(outcome.Succeeded, outcome.Output);
        var message = outcome.Notes["message"];
        Assert.StartsWith("A file of the game is damaged: " + named, message, StringComparison.Ordinal);
        Assert.EndsWith("Reinstall the game to repair it; your progress is kept.", message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>Starts the game on a copy of its content with one file damaged, and notes what the launch says.</summary>
    private sealed class DamagedContent : Scenario
    {
        /// <summary>
        /// Run starts the game itself, because the content folder must be swapped first and the
        /// failure caught.
        /// </summary>
        public override bool StartsGame => false;

        public override void Run(GameDriver game)
        {
            var copy = Directory.CreateTempSubdirectory("vodi-content-").FullName;
            CopyFolder(Folders.Content, copy);
            var path = Path.Combine(copy, game.Notes["file"]);
            var text = File.ReadAllText(path);
            // Replace does nothing when the text is absent, so without this check a changed
            // content file would leave the copy undamaged.
            Assert.Contains(game.Notes["sound"], text, StringComparison.Ordinal);
            File.WriteAllText(path, text.Replace(game.Notes["sound"], game.Notes["damaged"], StringComparison.Ordinal));
            Folders.Content = copy;

            game.Notes["message"] = Assert.Throws<LaunchException>(game.StartGame).Message;
            Directory.Delete(copy, recursive: true);
        }

        private static void CopyFolder(string from, string to)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                // Keeps the relative path, so holes/Mossbend/01.json lands under the same folders
                // in the copy.
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }
}
