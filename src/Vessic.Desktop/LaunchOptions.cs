/*
 * Turns the command line into an immutable record of options. Parse takes the words off a queue in
 * order, and each one replaces the record with a changed copy, so the last of a repeated option
 * wins. Input that cannot be read throws a LaunchException, which Program prints before it exits
 * with code 2.
 */
using System.Globalization;

namespace Vessic.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const string Usage = """
        Vodi Quallop

        Usage: dotnet run --project src/Vessic.Desktop -c Release -- [options] [link]

          --data <folder>   where the save, the log and your settings.json are kept
                            (default: VodiQuallop in your application-data folder)
          --size <W>x<H>    the window's size, such as 540x960 (default: as tall as fits)
          --help            this text
          link              a link to open once the game is up, such as a promo code
        """;

    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; without it the result
    /// would be empty and the data folder relative.
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "VodiQuallop");

    public (int Width, int Height)? Size { get; init; }

    public string Link { get; init; } = "";

    public bool WantsHelp { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var word))
        {
            // A value is dequeued together with its option, so the loop never sees it as a word.
            // Only one link is taken: a second one falls through to the unknown option.
            options = word switch
            {
                "--help" or "-h" => options with { WantsHelp = true },
                "--data" => options with { DataFolder = ValueOf(word, rest) },
                "--size" => options with { Size = ParseSize(ValueOf(word, rest)) },
                _ when word.Contains("://") && options.Link == "" => options with { Link = word },
                _ => throw new LaunchException($"Unknown option '{word}'. Try --help."),
            };
        }

        return options;
    }

    /// <summary>
    /// The pattern needs exactly two parts, so "540x960" gives (540, 960) while "540" and
    /// "540x960x2" throw.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x') is [var width, var height] && Side(width) is { } w && Side(height) is { } h
            ? (w, h)
            : throw new LaunchException($"'{text}' is not a size. Give one such as 540x960, from {SmallestSide} to {LargestSide} each way.");

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "+540" and " 540" give null, as do 199 and 8193.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;

    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && value != "" ? value : throw new LaunchException($"{option} needs a value. Try --help.");
}
