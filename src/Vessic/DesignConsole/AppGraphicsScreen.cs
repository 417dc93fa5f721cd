using System.Globalization;
using Platform.DeviceRating;
using Trellon.DesignConsole;
using static QualityDetection.QualitySettingsDetection;

namespace DesignConsole;

/// <summary>The framework's graphics tools, then the game's quality-level detection: custom bounds, a forced detection and the device rating.</summary>
public class AppGraphicsScreen(DesignConsoleDisplayer displayer) : DesignConsoleGraphicsScreen(displayer)
{
    private static readonly string[] OnOff = ["On", "Off"];

    // Set before the framework builds the screen, which already adds the controls below.
    private readonly List<float> levelBounds = [.. GetQualityLevelBounds()];
    private QualityLevel qualityLevel = QualityLevel.None;
    private bool useAverage = true;

    /// <summary>A level's name, or its number for a level the enumeration lacks.</summary>
    public static string LevelName(int level) =>
        Enum.IsDefined((QualityLevel)level) ? ((QualityLevel)level).ToString() : level.ToString(CultureInfo.InvariantCulture);

    /// <summary>One of the last rating's scores, empty while there is none.</summary>
    public static string Score(Func<RatingResults, float> score) =>
        LastAutoDetectResult is { } result ? score(result).ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>The framework's controls are rebuilt when a recording stops, and the detection tools come back with them.</summary>
    public override void RefreshGUI(DesignConsoleDisplayer displayer)
    {
        base.RefreshGUI(displayer);
        AddDetection();
        AddRating();
    }

    private void AddDetection()
    {
        AddSpace();
        AddText("Quality Settings Detection:");
        AddSelectionGrid("Use Average Score", () => useAverage ? 0 : 1, OnOff, option => useAverage = option == 0);
        for (var index = 0; index < levelBounds.Count; index++)
        {
            var bound = index;
            AddFloatTextField(
                "Level bounds: " + LevelName(bound) + "->" + LevelName(bound + 1), 0, float.MaxValue, () => levelBounds[bound], value => levelBounds[bound] = value);
        }

        AddText("Current Quality Level:", () => LevelName(GetQualityLevel()));
        AddText("Preferences Quality Level:", () => LevelName(GetPlayerPrefsLevel()));
        AddText("Tested Quality Level:", () => LevelName((int)qualityLevel));
        AddText("Last Auto Detect Result:", () => LastAutoDetectResultString);
        AddButton("Test Auto Detect With Custom Values", () => AutoDetectQualityLevel([.. levelBounds], useAverage, level => qualityLevel = (QualityLevel)level));
        AddButton("Force Re-detect With Default Values", () => SetQualityLevel(forceAutoDetect: true));
    }

    private void AddRating()
    {
        AddSpace();
        AddText("VUDER Data");
        AddButton("Run VUDER Rating", () => AutoDetectQualityLevel(GetQualityLevelBounds(), UseAverageScore, null));
        AddText("Total Score", () => Score(result => result.TotalScore));
        AddText("Average Score", () => Score(result => result.AverageScore));
        AddText("GFX Score", () => Score(result => result.GFXScore));
        AddText("Processor Score", () => Score(result => result.ProcessorScore));
        AddText("GFX Score No Scan", () => Score(result => result.GFXScoreNoScan));
        AddText("Processor Score No Scan", () => Score(result => result.ProcessorScoreNoScan));
        AddText("Memory Score", () => Score(result => result.MemoryScore));
        AddText("Scan Processor Score", () => Score(result => result.ScanProcessorScore));
        AddText("Scan GFX Score", () => Score(result => result.ScanGFXScore));
        AddText(() => LastAutoDetectResult is { } result ? QualityDetection.DeviceRating.Print(result) : "");
    }
}
