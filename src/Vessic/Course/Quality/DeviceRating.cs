/*
 * Turns a rating, the current quality level and the system's details into one block of text, a
 * line for each call of the helper. QualitySettingsDetection stores the result as a preference and
 * repeats it in its log whenever it applies a level.
 */
using System.Globalization;
using System.Text;
using Ormel.Graphics;
using Platform.DeviceRating;

namespace QualityDetection;

/// <summary>The printout of a device rating, for testers and the logs.</summary>
public static class DeviceRating
{
    public static string Print(RatingResults results)
    {
        var figures = results.Figures;
        var text = new StringBuilder("VUDER Device Rating:\n");
        // Levels count from 0, so level 0 prints as 1 and the highest matches the count beside it.
        Line(text, "Current quality: {0} of {1} ({2})", GraphicsQuality.Level + 1, GraphicsQuality.Levels.Count, GraphicsQuality.Current.Name);
        Line(text, "Total score: {0}, mean score: {1}", results.TotalScore, results.MeanScore);
        Line(text, "Device: {0}, model {1}", SystemInfo.DeviceName, SystemInfo.DeviceModel);
        Line(text, "Operating system: {0}", SystemInfo.OperatingSystem);
        Line(text, "Processor: {0}, {1} cores", SystemInfo.ProcessorType, figures.ProcessorCount);
        Line(text, "Graphics device: {0}{1}", SystemInfo.GraphicsDeviceName, figures.SoftwareRenderer ? " (software)" : "");
        Line(text, "Memory: {0} MB x {1} per GB", figures.MemoryMegabytes, HardwareFigures.ScorePerGigabyte);
        Line(text, "Cores: {0} x {1} per core", figures.ProcessorCount, HardwareFigures.ScorePerCore);
        Line(text, "Largest texture: {0} px, {1} per doubling above {2}", figures.MaxTextureSize, HardwareFigures.ScorePerTextureDoubling, HardwareFigures.SmallestTexture);
        return text.ToString();
    }

    /// <summary>
    /// The invariant culture keeps a mean of 3.5 from printing as 3,5 on a device set to another
    /// language.
    /// </summary>
    private static void Line(StringBuilder text, string format, params object[] values) =>
        text.AppendFormat(CultureInfo.InvariantCulture, format, values).Append('\n');
}
