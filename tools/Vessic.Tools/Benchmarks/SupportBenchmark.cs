using System.Diagnostics;
using Notifications;
using RedaRuzaRavi;
using Trellon.GameData;
using Trellon.Support;
using UserData;

namespace Vessic.Tools;

/// <summary>The help desk's costs: a line into the console's issue log, a ticket's files, and a recovery record applied.</summary>
internal sealed class SupportBenchmark : Benchmark
{
    private const int LinesInABatch = 1000;
    private const int RecordChanges = 200;

    // Applying a record reads the whole save back through its records' hundreds of methods, which take a few seconds of
    // calls to be optimised, as a save does; the figure is the steady one.
    private const int WarmUpMs = 2000;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var manager = game.Service<VessicSaveManager>();
        LongPlayedSave.Fill(manager.CurrentSaveGame);
        yield return ("debugLogLineUs", MedianMs(LogLines, samples: 101) * 1000 / LinesInABatch);

        var files = new SupportAttachments(game.Service<RemoteConfigFetcher>());
        yield return ("ticketFilesMs", MedianMs(() => PrepareTicket(files), samples: 21));

        var (root, record) = LongPlayedRecord(manager, game.Service<VideDizora>());
        void Apply() => new SupportRewardDataRecoveryApplicationService(VideDizora.Instance).ApplyRecoveryData(root, record, out _);
        for (var warming = Stopwatch.StartNew(); warming.ElapsedMilliseconds < WarmUpMs;)
        {
            Apply();
        }

        yield return ("recoveryApplyMs", MedianMs(Apply, samples: 21));
    }

    /// <summary>What a ticket does before it is sent: the save, a copy of each issue log, the ids and the configuration.</summary>
    private static void PrepareTicket(SupportAttachments files)
    {
        var request = new AppSupportSubmitRequest("bench@example.com");
        files.AttachSave(request);
        files.AttachTheRest(request);
    }

    private static void LogLines()
    {
        for (var line = 0; line < LinesInABatch; line++)
        {
            IssueManager.LogIssue(IssueType.DebugLogs, "A line of the console as the game writes them, some sixty characters long.");
        }
    }

    /// <summary>The long-played save, and a record of 200 changes to its counts, made as staff make one.</summary>
    private static (MainData Root, string Record) LongPlayedRecord(VessicSaveManager manager, VideDizora config)
    {
        var earlier = Copy(manager.CreateDataForUpgrade());
        var data = manager.CurrentSaveGame.GameData;
        for (var item = 0; item < RecordChanges; item++)
        {
            data.Inventory.SetEarned($"Item{item}", data.Inventory.GetEarned($"Item{item}") + 5);
        }

        var record = new SupportRewardDataRecoveryCreationService(config).CreateRecoveryData(earlier, Copy(manager.CreateDataForUpgrade()));
        var changes = SupportRewardDataRecoveryData.FromJson(record).Changes.Count;
        Debug.Assert(changes == RecordChanges, $"The record has {changes} changes");
        return (earlier, record);
    }

    private static MainData Copy(MainData root) => new(root.IdentityBytes, root.MetaBytes, root.GameBytes, root.TransactionBytes, root.PreferencesBytes);
}
