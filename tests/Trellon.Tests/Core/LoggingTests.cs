/*
 * Tests the logging chain from the ring file and the layout of a line up to issue logs and crash
 * reports. The ring tests use one file directly, while the others log through the public entry
 * points and then read the files produced. Logging must not disturb its caller, so a log that
 * cannot be written leads to a warning and no exception.
 */
using Platform.CrashReports;
using Trellon.Support;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class LoggingTests : HostedTest
{
    private static string RingPath => Path.Combine(Folders.Data, "ring");

    [Theory]
    [InlineData(10)]
    [InlineData(45)]
    [InlineData(180)]
    public void ARingKeepsItsNewestBytesAcrossReopening(int chunkSize)
    {
        byte[] data = [.. Enumerable.Range(0, 180).Select(i => (byte)i)];
        foreach (var chunk in data.Chunk(chunkSize))
        {
            // The ring is reopened for each chunk, so its write position must survive in the file.
            // The chunk of 180 is larger than the whole ring.
            using var output = new CircularFileOutputStream(RingPath, 100);
            output.Write(chunk);
        }

        using var input = new CircularFileInputStream(RingPath);
        var rest = new byte[200];

        // Of the bytes 0 to 179 the ring keeps the last 100, so reading starts at 80. Skipping 49
        // passes 81 to 129 and leaves 130 to 179.
        Assert.Equal(80, input.Read());
        Assert.Equal(49, input.Skip(49));
        Assert.Equal(data[130..], rest[..input.Read(rest)]);
        Assert.Equal(-1, input.Read());
    }

    [Theory]
    [InlineData("Plain")]
    [InlineData("First\nSecond\n\nFourth\n\n")]
    [InlineData("")]
    public void ALogLineLinesUpAMessagesFurtherLinesUnderItsFirst(string message)
    {
        var time = new DateTime(2026, 12, 29, 8, 5, 7);
        var prefix = $"{time:G} 1234 - ";
        // Eight characters are too few for any of these lines; the buffer is passed by reference
        // so that Compose can replace it with a larger one.
        var buffer = new char[8];

        var line = LogLine.Compose(ref buffer, time, 1234, message).ToString();

        // Newlines at the end collapse into one, while an empty line in the middle is kept and
        // indented.
        Assert.Equal(prefix + message.TrimEnd('\n').Replace("\n", "\n" + new string(' ', prefix.Length)) + "\n", line);
    }

    [Fact]
    public void AForeignFileIsRefusedByTheReaderAndResetByTheWriter()
    {
        File.WriteAllText(RingPath, "not a circular file");

        Assert.Throws<IOException>(() => new CircularFileInputStream(RingPath));
        new CircularFileOutputStream(RingPath, 100).Close();
        // Twelve bytes remain, so nothing of the foreign text is kept.
        Assert.Equal([0, 0, 0, 0, 0x43, 0, 0x46, 0, 12, 0, 0, 0], File.ReadAllBytes(RingPath));
    }

    [Fact]
    public void ATicketGetsEachCategorysLinesAndTheConsoleCopy()
    {
        IssueManager.Instance.Initialize();
        Log.W(IssueType.Saving, "first\nsecond\n");
        Log.TagW("Net", "slow {0}", 12);
        // Logging stops before "unheard", so the warning must remain the last line of the console
        // copy.
        IssueManager.Instance.DisableLogging();
        Log.D("unheard");

        var saving = Deliverable(IssueType.Saving);
        Assert.Contains("Starting Session ", saving[0]);
        Assert.EndsWith(nameof(ATicketGetsEachCategorysLinesAndTheConsoleCopy) + " - first", saving[1]);
        // The second line is indented to the column where the caller's name starts in the first.
        Assert.Equal(new string(' ', saving[1].IndexOf("LoggingTests:", StringComparison.Ordinal)) + "second", saving[^1]);
        Assert.EndsWith("Warning: HVLog:Net: slow 12", Deliverable(IssueType.DebugLogs)[^1]);
    }

    [Fact]
    public void AnUnwritableLogNeverFailsTheCaller()
    {
        var category = new IssueType("Blocked");
        // A directory at the log's path makes opening the file fail. Two issues are logged, yet
        // only one warning may appear.
        Directory.CreateDirectory(HalvexDebug.FilePathForCategory(category));

        IssueManager.LogIssue(category, "paid");
        IssueManager.LogIssue(category, "received");

        Assert.Single(Host.Log, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void TheFirstAssertionIsReportedAndThenOnlySevereOnes()
    {
        CrashlyticsReporter.Initialize();

        EngineLog.Assertion("first");
        EngineLog.Assertion("second");
        Log.E("third", logToCrashlytics: true);

        // Sorting by file name puts the reports in the order they were made, which the indexes
        // below rely on.
        var reports = Directory.GetFiles(LocalCrashReports.Folder).Order().Select(File.ReadAllLines).ToList();
        Assert.Equal(2, reports.Count);
        Assert.Contains(nameof(LoggingTests), reports[0][1]);
        Assert.Contains("[SEVERE]", reports[1][0]);
        // The second assertion made no report of its own but is carried as a log line in the next
        // one.
        Assert.Contains(reports[1], line => line.EndsWith(" second", StringComparison.Ordinal));
    }

    private static string[] Deliverable(IssueType category)
    {
        IssueManager.CreateDeliverableFile(category);
        return File.ReadAllLines(IssueManager.GetDeliverableFilePath(category));
    }
}
