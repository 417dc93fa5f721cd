/*
 * Checks that progress survives both an orderly quit and a process killed in the middle of saving.
 * The kill test runs SaveUntilKilled in a child process six times on one data folder, reads the
 * last confirmed count from its output and passes it to the next launch, which checks the save
 * against it.
 */
using System.Diagnostics;
using System.Globalization;
using Trellon.Saving;
using UserData;

namespace Vessic.Journeys;

public sealed class SavingJourneys
{
    private const string Saved = "saved ";

    [Fact]
    public void QuittingSavesTheGame()
    {
        using var player = new Player();
        player.Play(static game => game.Service<VessicSaveManager>().CurrentSaveGame.GameData.Statistics.VsWins = 4);
        player.Play(static game => Assert.Equal(4, game.Service<VessicSaveManager>().CurrentSaveGame.GameData.Statistics.VsWins));
    }

    [Fact]
    public void AGameKilledWhileSavingComesBackWithTheOldSaveOrTheNew()
    {
        using var player = new Player();
        // The child finds its steps by metadata token, so the method is held as a delegate to read
        // the token from.
        Action<GameDriver> steps = SaveUntilKilled;
        var confirmed = 0;
        for (var launch = 0; launch < 6; launch++)
        {
            var request = new GameRequest(typeof(SavingJourneys).AssemblyQualifiedName!, steps.Method.MetadataToken, player.DataFolder)
            {
                Notes = { ["confirmed"] = confirmed.ToString(CultureInfo.InvariantCulture) },
            };
            var output = GameProcess.Run(request).Output;
            var last = output.Split('\n').LastOrDefault(line => line.StartsWith(Saved, StringComparison.Ordinal));
            // No confirmed save means that the child failed before its first one, so its output
            // becomes the failure message.
            Assert.True(last != null, output);
            confirmed = int.Parse(last[Saved.Length..], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Checks what the last launch left, then saves without pause until another thread kills the process.</summary>
    private static void SaveUntilKilled(GameDriver game)
    {
        var manager = game.Service<VessicSaveManager>();
        var save = manager.CurrentSaveGame;
        var statistics = save.GameData.Statistics;
        var confirmed = int.Parse(game.Notes["confirmed"], CultureInfo.InvariantCulture);
        // The kill can fall after a save is written but before its line is printed: with 7
        // confirmed, the save may hold 7 or 8.
        Assert.InRange(statistics.VsWins, confirmed, confirmed + 1);
        // Both values are set together before each save, so a difference would mean a mix of two
        // saves.
        Assert.Equal(statistics.VsWins, save.PreferencesData.LastInventoryPageByTypeAll);
        Assert.Empty(Directory.GetFiles(Folders.Data, "*.damaged-*", SearchOption.AllDirectories));

        while (true)
        {
            save.PreferencesData.LastInventoryPageByTypeAll = ++statistics.VsWins;
            Assert.Equal(AbstractSaveManager.SaveResult.Success, manager.SaveData());
            Console.WriteLine(Saved + statistics.VsWins);
            // Equality holds once per launch, so a single kill is set, 5 to 60 milliseconds ahead,
            // while the loop goes on saving.
            if (statistics.VsWins == confirmed + 5)
            {
                Task.Delay(Rng.Range(5, 60)).ContinueWith(_ => Process.GetCurrentProcess().Kill(), TaskScheduler.Default);
            }
        }
    }
}
