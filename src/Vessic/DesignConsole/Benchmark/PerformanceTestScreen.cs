using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// Starts the benchmark in one of four ways and holds its settings; opening the console on this screen again ends a
/// capture that is running. It also times the engine's physics queries on the current hole.
/// </summary>
public partial class PerformanceTestScreen : DesignConsoleScreen
{
    public const string DefaultOutputFileName = "PerformanceOutput.csv";
    public const string BenchmarkScenes = "Mossbend_2, Galecrest_9, Thistlecay_16, Ambervale_6";
    public const string DefaultSpecificScene = "Ambervale_6";
    public const string CaptureObjectName = "StatsCaptureObject";

    private static PerformanceStatsCaptureObject? statsCaptureObject;

    public PerformanceTestScreen()
    {
        AddSpace();
        AddText("Test can be ended early by opening this screen while in the middle of a test");
        AddSpace();
        AddTextField("Data File Output Name", () => OutputFileName, name => OutputFileName = name);
        AddButton("Capture Stats for Current Scene", click => Capture(click, wholeGame: false, ""));
        AddButton("Capture Stats for All Scenes", click => Capture(click, wholeGame: true, ""));
        AddButton("Capture Benchmark Scenes", click => Capture(click, wholeGame: false, BenchmarkScenes));
        AddFloatTextField(
            "Average Value Capture Seconds", 0, float.MaxValue, () => AverageValueCaptureSeconds, seconds => AverageValueCaptureSeconds = seconds);
        AddTextField("Specific Scene Ids", () => SpecificScenes, scenes => SpecificScenes = scenes);
        AddButton("Capture Stats for Specific Scenes", CaptureSpecificScenes);
        AddSpace();
        AddQueryTimings();
    }

    public static string OutputFileName { get; set; } = DefaultOutputFileName;

    /// <summary>Inside the game's data folder.</summary>
    public static string OutputFilePath => Folders.Data + "/" + OutputFileName;

    /// <summary>Seconds of game time for a timed step; shots or releases for a counted one.</summary>
    public static float AverageValueCaptureSeconds { get; set; } = 30;

    /// <summary>Level ids separated by commas.</summary>
    public static string SpecificScenes { get; set; } = "";

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    /// <summary>A new capture object on an object of its own, which outlives scene loads; it has its services once this returns.</summary>
    public static PerformanceStatsCaptureObject CreateCaptureObject(ServiceContainer container)
    {
        var owner = new SceneObject(CaptureObjectName);
        var capture = owner.Add(new PerformanceStatsCaptureObject());
        container.BuildUp(capture);
        statsCaptureObject = capture;
        return capture;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (IsCaptureRunning)
        {
            statsCaptureObject!.ForceFinishEarly();
        }
    }

    private static bool IsCaptureRunning => statsCaptureObject.Exists() && PerformanceStatsCaptureObject.IsCapturingStats;

    private static void Capture(ButtonClickParameters click, bool wholeGame, string scenes)
    {
        if (IsCaptureRunning)
        {
            return;
        }

        CreateCaptureObject(click.Displayer.Container).CaptureStats(wholeGame, scenes);
        click.Displayer.CloseConsole();
    }

    private static void CaptureSpecificScenes(ButtonClickParameters click)
    {
        if (string.IsNullOrWhiteSpace(SpecificScenes))
        {
            SpecificScenes = DefaultSpecificScene;
        }

        Capture(click, wholeGame: false, SpecificScenes);
    }
}
