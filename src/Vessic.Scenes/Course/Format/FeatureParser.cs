/*
 * Turns one line of text into a Feature in two stages. Parse takes the first word as the kind,
 * then hands each further word to Read, which tells options, places, sizes, sides and props apart
 * by their form alone and stores them in the feature. FindFault then judges the finished feature,
 * since words may come in any order. Helpers at any depth report trouble as a FormatException,
 * which Parse wraps once with the quoted line.
 */
using System.Globalization;

namespace Vessic.Scenes;

/// <summary>Reads the lines of a hole file.</summary>
internal static class FeatureParser
{
    /// <summary>
    /// The bound is inclusive: 2000 passes and 2000.5 fails.
    /// </summary>
    private const float LargestNumber = 2000f;

    /// <exception cref="FormatException">Quotes the line and says what is wrong with it.</exception>
    public static Feature Parse(string line)
    {
        try
        {
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // An empty line gives "", which Named rejects, so the slice below always has a first
            // word to skip.
            var feature = new Feature(Named<FeatureKind>(words.FirstOrDefault() ?? ""));
            Array.ForEach(words[1..], word => Read(word, feature));
            return FindFault(feature) is { } fault ? throw new FormatException(fault) : feature;
        }
        catch (FormatException error)
        {
            throw new FormatException($"\"{line}\": {error.Message}", error);
        }
    }

    /// <summary>
    /// The test for '=' comes first because option values may hold commas, as in "w=20,30", which
    /// would otherwise look like a place.
    /// </summary>
    private static void Read(string word, Feature feature)
    {
        if (word.Split('=') is [var option, var value])
        {
            ReadOption(option, value, feature);
        }
        else if (word.Split(',') is [var along, var right])
        {
            // "60..300,5" gives two places, 60 and 300, both 5 to the right, and the second is
            // marked as the end of a range.
            feature.Places.AddRange(along.Split("..").Select((end, i) => ReadPlace(end, right) with { EndsRange = i > 0 }));
        }
        else if (char.IsAsciiDigit(word[0]) && word.Split('x') is [var length, var width])
        {
            feature.Size = new Vec2(Positive(length), Positive(width));
        }
        else if (word is "left" or "right")
        {
            // The drafter multiplies by this sign, and 0 means that no side was given.
            feature.Side = word == "left" ? -1 : 1;
        }
        else
        {
            feature.Props.Add(Named<PropKind>(word));
        }
    }

    /// <summary>
    /// "g" is the middle of the green, "g-20" is offset -20 from there, and "120" counts from the
    /// tee.
    /// </summary>
    private static Place ReadPlace(string along, string right) => along is ['g', .. var offset]
        ? new Place(offset.Length == 0 ? 0f : Number(offset), Number(right), FromGreen: true)
        : new Place(Number(along), Number(right));

    private static void ReadOption(string option, string value, Feature feature)
    {
        // The cast to object gives arms of different types a common one. A tilt without exactly
        // two values falls through to the last arm.
        _ = option switch
        {
            "w" => feature.Widths = [.. value.Split(',').Select(Positive)],
            "h" => feature.Height = Number(value),
            "edge" => feature.Edge = Positive(value),
            "level" => feature.Level = Number(value),
            "wobble" => feature.Wobble = Maths.Clamp(Number(value), 0f, 2f),
            "turn" => feature.Turn = Number(value),
            "beach" => feature.Beach = Positive(value),
            "density" => feature.Density = Maths.Min(Positive(value), 4f),
            "scale" => feature.Scale = Positive(value),
            "tilt" when value.Split(',') is [var back, var right] => (object)(feature.Tilt = new Vec2(Number(back), Number(right))),
            _ => throw new FormatException($"'{option}={value}' is no option."),
        };
    }

    /// <summary>
    /// The first matching arm wins, so rules for a kind precede those that only count places. Three
    /// or more places without a width pass, as they form a closed outline.
    /// </summary>
    private static string? FindFault(Feature feature) => (feature.Kind, feature.Places.Count) switch
    {
        (FeatureKind.Green, _) => feature is { Size: not null, Places: [] } ? null : "a green takes a size and no place.",
        (FeatureKind.Tee, var places) => places == 0 ? null : "the tee takes no place.",
        (FeatureKind.Sea, 0) => null,
        (FeatureKind.Sea, var places) => places > 1 && feature.Side != 0 ? null : "a shore needs two places, and left or right.",
        (_, 0) => "a place is missing.",
        (FeatureKind.Pin or FeatureKind.Tree or FeatureKind.Rock or FeatureKind.Stone, _) => null,
        (FeatureKind.Ring or FeatureKind.Zone or FeatureKind.Drive, _) => null,
        (_, 1) => feature.Size == null ? "one place needs a size, such as 20x12." : null,
        _ when feature.Places.Zip(feature.Places.Skip(1)).Any(IsRepeat) => "a place is repeated.",
        (_, 2) => feature.Widths.Length == 0 ? "two places need a width, such as w=20." : null,
        _ => null,
    };

    /// <summary>
    /// Only neighbours are compared, and EndsRange is levelled first because it does not move the
    /// point.
    /// </summary>
    private static bool IsRepeat((Place First, Place Second) pair) => pair.First with { EndsRange = pair.Second.EndsRange } == pair.Second;

    /// <summary>
    /// Enum.TryParse also accepts numbers and comma lists, so the letter test keeps out words such
    /// as "3".
    /// </summary>
    private static T Named<T>(string word) where T : struct, Enum =>
        word.All(char.IsAsciiLetter) && Enum.TryParse(word, ignoreCase: true, out T value)
            ? value
            : throw new FormatException($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}.");

    private static float Positive(string text) =>
        Number(text) is > 0f and var number ? number : throw new FormatException($"'{text}' must be above 0.");

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine.
    /// </summary>
    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && Maths.Abs(number) <= LargestNumber
            ? number
            : throw new FormatException($"'{text}' is not a number within {LargestNumber} of 0.");
}
