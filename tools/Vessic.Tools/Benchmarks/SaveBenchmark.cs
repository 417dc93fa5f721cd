using System.Diagnostics;
using Trellon.Saving;
using Trellon.Util.Net;
using UserData;

namespace Vessic.Tools;

/// <summary>One save of a long-played game, from its records to the flushed file.</summary>
internal sealed class SaveBenchmark : Benchmark
{
    // A save goes through some hundreds of methods, called a few times each, which take longer than other figures' to be
    // optimised; a game that is played saves many times.
    private const int WarmUpMs = 2000;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var manager = game.Service<VessicSaveManager>();
        var statistics = manager.CurrentSaveGame.GameData.Statistics;
        LongPlayedSave.Fill(manager.CurrentSaveGame);
        void Save()
        {
            statistics.VsWins++;
            if (manager.SaveData() != AbstractSaveManager.SaveResult.Success)
            {
                throw new InvalidOperationException("The game was not saved.");
            }
        }

        yield return ("firstSaveMs", Milliseconds(Save));
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < WarmUpMs;)
        {
            Save();
        }

        yield return ("saveMs", MedianMs(Save));
        yield return ("saveKilobytes", new FileInfo(FileSystemSyncServiceLocalStorage.PathOf("Main")).Length / 1024.0);
    }
}
