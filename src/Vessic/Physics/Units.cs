/*
 * Turns lengths and speeds into display text in metric or imperial units, and holds the conversion
 * factors for it. The writing methods take an optional metric flag; when it is null, the saved
 * preference is read at that moment. Lengths given in yards are converted to metres and go through
 * the metre versions, so the choice of unit is made in one place. Broken-down lengths are rounded
 * to whole units and looked up in shared text caches; the other texts are formatted on each call.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using UserData;

namespace GameUI;

/// <summary>Converts lengths and speeds and writes them in the player's units.</summary>
public static partial class Units
{
    public const int InchesPerFoot = 12;
    public const string Suffix_Yards = "yds";
    public const string Suffix_Feet = "f";
    public const string Suffix_Inches = "in";
    public const string Suffix_Meters = "m";
    public const string Suffix_CentiMeters = "cm";
    public const string Suffix_KilometersPerHour = "KPH";
    public const string Suffix_MilesPerHour = "MPH";
    public const string Space = " ";

    /// <summary>
    /// A cache runs its function for every length below 1024 at its first use, so those texts keep
    /// the culture that was current then. Negative and longer lengths are written on each call.
    /// </summary>
    private static readonly WholeLengthTexts MeterTexts = new(meters => Write(meters, "F0", Suffix_Meters));
    private static readonly WholeLengthTexts CentimeterTexts = new(centimeters => Write(centimeters, "F0", Suffix_CentiMeters));
    private static readonly WholeLengthTexts YardTexts = new(yards => Write(yards, "F0", Suffix_Yards));
    /// <summary>
    /// Takes whole inches: 71 splits into 71 / 12 = 5 and 71 % 12 = 11, which gives "5f 11in".
    /// </summary>
    private static readonly WholeLengthTexts FeetAndInchTexts =
        new(inches => $"{inches / InchesPerFoot}{Suffix_Feet}{Space}{inches % InchesPerFoot}{Suffix_Inches}");

    /// <summary>
    /// Falls back to imperial when there is no save manager or no current save.
    /// </summary>
    private static bool Metric => VessicSaveManager.Instance?.CurrentSaveGame?.PreferencesData.Metric ?? false;

    public static float MetersToYards(float meters) => meters * 1.09361f;

    public static float YardsToMeters(float yards) => yards * 0.9144f;

    public static float MetersToFeet(float meters) => meters * 3.2808f;

    public static float MetersToInches(float meters) => MetersToFeet(meters) * InchesPerFoot;

    public static float MphToKph(float mph) => mph * 1.60934f;

    public static float MetersPerSecondToMph(float metersPerSecond) => metersPerSecond * 2.23694f;

    public static float MphToMetersPerSecond(float mph) => mph * 0.44704f;

    public static string GetLongLengthStringFromMeters(float meters, uint yardDecimals, uint meterDecimals, bool? metric = null) =>
        metric ?? Metric
            ? Write(meters, $"F{meterDecimals}", Suffix_Meters)
            : Write(MetersToYards(meters), $"F{yardDecimals}", Suffix_Yards);

    public static string GetLongLengthStringFromYards(float yards, uint yardDecimals, uint meterDecimals, bool? metric = null) =>
        GetLongLengthStringFromMeters(YardsToMeters(yards), yardDecimals, meterDecimals, metric);

    /// <summary>Whole yards or metres; up to the minimum distance in metres, feet and inches or centimetres.</summary>
    public static string GetBrokenDownLengthStringFromMeters(float meters, float minDistance, bool? metric = null)
    {
        // The limit is in metres whichever units are written, and a length equal to it still
        // counts as short.
        bool isLong = meters > minDistance;
        if (metric ?? Metric)
        {
            return isLong ? MeterTexts.Of(Maths.RoundToInt(meters)) : CentimeterTexts.Of(Maths.RoundToInt(meters * 100));
        }

        // Rounding to whole inches before the split keeps the inches below 12: 1.82 m is 71.65
        // inches, rounds to 72 and reads "6f 0in", not "5f 12in".
        return isLong ? YardTexts.Of(Maths.RoundToInt(MetersToYards(meters))) : FeetAndInchTexts.Of(Maths.RoundToInt(MetersToInches(meters)));
    }

    public static string GetBrokenDownLengthStringFromYards(float yards, float minDistance, bool? metric = null) =>
        GetBrokenDownLengthStringFromMeters(YardsToMeters(yards), minDistance, metric);

    /// <summary>
    /// The minimum applies after the conversion, so it is in the unit shown: with a minimum of 10,
    /// 5 mph reads "10 MPH" or "10 KPH".
    /// </summary>
    public static string GetSpeedString(float mph, float minimum, bool? metric = null) => metric ?? Metric
        ? Write(Maths.Max(MphToKph(mph), minimum), "N0", Suffix_KilometersPerHour)
        : Write(Maths.Max(mph, minimum), "N0", Suffix_MilesPerHour);

    /// <summary>
    /// Writes each "{Meters:N}" of an authored text as N metres in the player's units, so that a goal
    /// such as a drive's length reads as the distances on the hole do.
    /// </summary>
    public static string WriteLengths(string text, bool? metric = null) =>
        AuthoredMeters().Replace(text, match => GetLongLengthStringFromMeters(ParseMeters(match), 0, 0, metric));

    /// <summary>
    /// Authored numbers use a point for decimals, whatever the player's culture.
    /// </summary>
    private static float ParseMeters(Match match) => float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes unsigned numbers with an optional decimal part; anything else in braces stays in the
    /// text as it is. "{Meters:250}" becomes "273 yds" in imperial units.
    /// </summary>
    [GeneratedRegex(@"\{Meters:([0-9]+(?:\.[0-9]+)?)\}")]
    private static partial Regex AuthoredMeters();

    private static string Write(float value, string format, string unit) =>
        value.ToString(format, CultureInfo.CurrentCulture) + Space + unit;
}
