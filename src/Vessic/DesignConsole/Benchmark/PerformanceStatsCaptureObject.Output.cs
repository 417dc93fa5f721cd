using System.Globalization;
using System.Text;
using Menu;
using Ormel.Graphics;
using Trellon.Util;

namespace DesignConsole;

public partial class PerformanceStatsCaptureObject
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Starts the output file afresh with the application, the platform and the quality level.</summary>
    public static void CleanFileAndWriteTestMetaData()
    {
        string path = PerformanceTestScreen.OutputFilePath;
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        EngineLog.Info("Recording data at: " + path);
        AppendLines(
        [
            "identifier," + App.Identifier,
            "platform," + SystemInfo.Platform,
            "qualityLevel," + GraphicsQuality.Level.ToString(CultureInfo.InvariantCulture),
            "",
        ]);
    }

    /// <summary>Appends one scene's block: when, which scenes, the header, and a line for each average of either list.</summary>
    public static void WriteData(IEnumerable<StatAverage>? frameAverages, IEnumerable<StatAverage>? stepAverages)
    {
        string scenes = TransitionControl.Instance?.LoadedString ?? "";
        List<string> lines =
        [
            "timestamp," + TimeUtil.CurrentTime.ToString(CultureInfo.InvariantCulture),
            "sceneName," + scenes,
            StatAverage.GetHeaders(),
        ];
        lines.AddRange((frameAverages ?? []).Concat(stepAverages ?? []).Select(average => average.ToString()));
        lines.Add("");
        AppendLines(lines);
    }

    /// <summary>Writes the lines in one go, so that a block is never left half written.</summary>
    private static void AppendLines(IEnumerable<string> lines)
    {
        var text = new StringBuilder();
        foreach (string line in lines)
        {
            text.Append(line).Append('\n');
        }

        File.AppendAllText(PerformanceTestScreen.OutputFilePath, text.ToString(), Utf8);
    }
}
