using Platform.Analytics;
using Trellon.Analytics;

namespace Vessic.Tools;

/// <summary>
/// The main thread's cost of one "Game Completed" through all five providers, and the frame's 99th percentile in the menu
/// before and while the uploader keeps and sends a burst of 1,000 events.
/// </summary>
public sealed class AnalyticsBenchmark : Benchmark
{
    private const int Burst = 1000;
    private const int Frames = 300;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForMenu();
        yield return ("analyticsEventUs", MedianMs(LogGameCompleted, samples: 501) * 1000);

        AnalyticsUploader.Shared.UploadAndWait(TimeSpan.FromSeconds(30));
        yield return ("analyticsQuietFrameP99Ms", FrameP99(game));

        for (var index = 0; index < Burst; index++)
        {
            LogGameCompleted();
        }

        AnalyticsUploader.Shared.RequestUpload();
        yield return ("analyticsBurstFrameP99Ms", FrameP99(game));
    }

    private static void LogGameCompleted() => AnalyticsManager.LogEvent(new EventParameters(AnalyticsTarget.All, "Game Completed", null, new()
    {
        ["gameType"] = "Versus",
        ["course"] = "Meadow",
        ["hole"] = 3,
        ["strokes"] = 4,
        ["par"] = 4,
        ["won"] = true,
        ["duration"] = 61.5,
    }));

    private static double FrameP99(GameDriver game) =>
        Percentile(Enumerable.Range(0, Frames).Select(_ => Milliseconds(() => game.Step())), 0.99);
}
