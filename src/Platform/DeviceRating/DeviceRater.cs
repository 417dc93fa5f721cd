/*
 * Turns the machine's reported hardware names into two scores by text lookup. The rules map a
 * graphics or processor name to a row, and the tables map that row to a number. Estimates from the
 * raw figures are added to the result but never change the looked-up scores.
 */
using System.Globalization;

namespace Platform.DeviceRating;

/// <summary>
/// Rates this machine from five texts. Rules are lines of "part of a name = row", and tables lines of "row,score".
/// </summary>
public sealed class DeviceRater(string modelRules, string graphicsRules, string processorRules, string graphicsTable, string processorTable)
{
    private const string Unknown = "Unknown";
    private const string Software = "Software";

    public RatingResults Rate()
    {
        string? graphics = SystemInfo.IsSoftwareRenderer ? Software : Match(graphicsRules, SystemInfo.GraphicsDeviceName);
        // A model that matches gives its processor's name, which must still pass through the
        // processor rules; otherwise the reported type does.
        string? processor = Match(processorRules, Match(modelRules, SystemInfo.DeviceModel) ?? SystemInfo.ProcessorType);
        var (graphicsScore, processorScore) = (Score(graphicsTable, graphics), Score(processorTable, processor));
        var figures = HardwareFigures.Read();
        return new RatingResults(graphicsScore, processorScore)
        {
            ScanGFXScore = graphicsScore,
            ScanProcessorScore = processorScore,
            GFXScoreNoScan = figures.GraphicsEstimate,
            ProcessorScoreNoScan = figures.ProcessorEstimate,
            MemoryScore = figures.MemoryEstimate,
            Figures = figures,
        };
    }

    /// <summary>
    /// Blank lines, and lines with more than one separator, don't split into exactly two parts and
    /// are dropped.
    /// </summary>
    private static IEnumerable<string[]> Pairs(string text, char separator) => text.Split('\n')
        .Where(line => !line.StartsWith('#'))
        .Select(line => line.Split(separator, StringSplitOptions.TrimEntries))
        .Where(pair => pair.Length == 2);

    /// <summary>
    /// The first matching rule wins, so narrower names must stand above broader ones.
    /// </summary>
    private static string? Match(string rules, string name) =>
        Pairs(rules, '=').FirstOrDefault(rule => name.Contains(rule[0], StringComparison.OrdinalIgnoreCase))?[1];

    /// <summary>
    /// Without a match the row "Unknown" is looked up; a missing row or unreadable number gives 0.
    /// </summary>
    private static float Score(string table, string? row) =>
        float.TryParse(Pairs(table, ',').FirstOrDefault(pair => pair[0] == (row ?? Unknown))?[1], CultureInfo.InvariantCulture, out float score)
            ? score
            : 0f;
}
