namespace Vessic.Tools;

/// <summary>One save of a long-played game, from its records to the flushed file.</summary>
internal sealed class SaveBenchmark : Benchmark
{
    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var manager = game.Service<VessicSaveManager>();
        var statistics = manager.CurrentSaveGame.GameData.Statistics;
        LongPlayedSave.Fill(manager.CurrentSaveGame);
        yield return ("saveMs", MedianMs(() =>
        {
            statistics.VsWins++;
            if (manager.SaveData() != AbstractSaveManager.SaveResult.Success)
            {
                throw new InvalidOperationException("The game was not saved.");
            }
        }));
        yield return ("saveKilobytes", new FileInfo(FileSystemSyncServiceLocalStorage.PathOf("Main")).Length / 1024.0);
    }
}
