using System.Globalization;

namespace Vessic.Tools;

/// <summary>A shake's progress, kept in the driver's notes so that it outlives each launch of the game.</summary>
public sealed class ShakeNotes(Dictionary<string, string> notes)
{
    private const char StepSeparator = '\n';
    private const char TapSeparator = '\t';

    public Dictionary<string, string> Notes => notes;

    public int Seed
    {
        get => int.Parse(notes["shake.seed"], CultureInfo.InvariantCulture);
        init => notes["shake.seed"] = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Game seconds in all.</summary>
    public double Seconds
    {
        get => double.Parse(notes["shake.seconds"], CultureInfo.InvariantCulture);
        init => notes["shake.seconds"] = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Game seconds played so far, over all launches.</summary>
    public double Elapsed
    {
        get => notes.TryGetValue("shake.elapsed", out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.elapsed"] = value.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>Game seconds spent on a hole.</summary>
    public double HoleSeconds
    {
        get => notes.TryGetValue("shake.holeSeconds", out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.holeSeconds"] = value.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>The steps of the first-time flow that the player had been through at the end of a launch, by name.</summary>
    public string[] Marks
    {
        get => Lines("shake.marks");
        set => notes["shake.marks"] = string.Join(StepSeparator, value);
    }

    /// <summary>Every place that the shake has seen, as <see cref="ShakeSight"/> names them.</summary>
    public string[] Places
    {
        get => Lines("shake.places");
        set => notes["shake.places"] = string.Join(StepSeparator, value);
    }

    /// <summary>How often each control has been tapped, by name, over all launches.</summary>
    public Dictionary<string, int> Taps
    {
        get => Counts("shake.taps");
        set => notes["shake.taps"] = CountsText(value);
    }

    /// <summary>How often each part of the game was chosen as the one to head for, by name, over all launches.</summary>
    public Dictionary<string, int> HeadedFor
    {
        get => Counts("shake.headedFor");
        set => notes["shake.headedFor"] = CountsText(value);
    }

    /// <summary>The highest level that the player had reached at the end of a launch.</summary>
    public int Level
    {
        get => notes.TryGetValue("shake.level", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.level"] = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Launches as a test device, and with the classic Pro Shop.</summary>
    public (int TestDevice, int Classic) Kinds
    {
        get => notes.TryGetValue("shake.kinds", out var text) && text.Split(',') is [var test, var classic]
            ? (int.Parse(test, CultureInfo.InvariantCulture), int.Parse(classic, CultureInfo.InvariantCulture))
            : (0, 0);
        set => notes["shake.kinds"] = FormattableString.Invariant($"{value.TestDevice},{value.Classic}");
    }

    /// <summary>Whether the console's "Max Out …" buttons were pressed, which can leave too few clubs for the classic Pro Shop's cards.</summary>
    public bool MaxedOut
    {
        get => notes.ContainsKey("shake.maxedOut");
        set
        {
            if (value)
            {
                notes["shake.maxedOut"] = "yes";
            }
        }
    }

    /// <summary>How many first-time steps the player had been through when last counted, and since when, in game seconds.</summary>
    public int FirstTimeSeen
    {
        get => notes.TryGetValue("shake.firstTimeSeen", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.firstTimeSeen"] = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc cref="FirstTimeSeen"/>
    public double FirstTimeSince
    {
        get => notes.TryGetValue("shake.firstTimeSince", out var text) ? double.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.firstTimeSince"] = value.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>The game second at which the player was first seen past the first-time flow, or null while never.</summary>
    public double? FlowOverAt
    {
        get => notes.TryGetValue("shake.flowOverAt", out var text) && text.Length > 0 ? double.Parse(text, CultureInfo.InvariantCulture) : null;
        set => notes["shake.flowOverAt"] = value?.ToString("0.0", CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The game second by which every part of the game had been seen, or null while some are unseen.</summary>
    public double? AllAreasAt
    {
        get => notes.TryGetValue("shake.allAreasAt", out var text) && text.Length > 0 ? double.Parse(text, CultureInfo.InvariantCulture) : null;
        set => notes["shake.allAreasAt"] = value?.ToString("0.0", CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>The game second at which each part of the game was first seen, by name.</summary>
    public Dictionary<string, double> ReachedAt
    {
        get => Lines("shake.reachedAt").Select(line => line.Split(TapSeparator))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
        set => notes["shake.reachedAt"] = string.Join(
            StepSeparator, value.Select(pair => FormattableString.Invariant($"{pair.Key}{TapSeparator}{pair.Value:0}")));
    }

    /// <summary>For each part of the game that a way was headed for and given up, how often and why the last time.</summary>
    public Dictionary<string, (int Times, string Why)> GiveUps
    {
        get => Lines("shake.giveUps").Select(line => line.Split(TapSeparator))
            .ToDictionary(parts => parts[0], parts => (int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]));
        set => notes["shake.giveUps"] = string.Join(
            StepSeparator, value.Select(pair => FormattableString.Invariant($"{pair.Key}{TapSeparator}{pair.Value.Times}{TapSeparator}{pair.Value.Why}")));
    }

    /// <summary>The game that took the most game seconds of the shake: those seconds, its strokes, and its kind.</summary>
    public (double Seconds, int Strokes, string Kind) LongestHole
    {
        get => notes.TryGetValue("shake.longestHole", out var text) && text.Split(TapSeparator) is [var seconds, var strokes, var kind]
            ? (double.Parse(seconds, CultureInfo.InvariantCulture), int.Parse(strokes, CultureInfo.InvariantCulture), kind)
            : (0, 0, "");
        set => notes["shake.longestHole"] = FormattableString.Invariant($"{value.Seconds:R}{TapSeparator}{value.Strokes}{TapSeparator}{value.Kind}");
    }

    public int Launches
    {
        get => notes.TryGetValue("shake.launches", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.launches"] = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pull-backs on the ball in a hole.</summary>
    public int Swings
    {
        get => notes.TryGetValue("shake.swings", out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : 0;
        set => notes["shake.swings"] = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Where the next launch's clock starts: the shake's start, then where the last launch's clock stopped, trips away
    /// included. Time only moves on between launches, as on a device; starting each at the present would put the clock
    /// back, and the game would meet saves from its own future.
    /// </summary>
    public DateTime? Clock
    {
        get => notes.TryGetValue("shake.clock", out var text) && text.Length > 0
            ? DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
            : null;
        set => notes["shake.clock"] = value?.ToString("O", CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>Where the generator stands, or null before the first launch.</summary>
    public ulong? RandomState
    {
        get => notes.TryGetValue("shake.random", out var text) ? ulong.Parse(text, CultureInfo.InvariantCulture) : null;
        set => notes["shake.random"] = $"{value}";
    }

    /// <summary>The latest steps, oldest first, for a failure's report.</summary>
    public string[] Steps
    {
        get => Lines("shake.steps");
        set => notes["shake.steps"] = string.Join(StepSeparator, value);
    }

    /// <summary>Whether each step is printed as it is taken.</summary>
    public bool Traces
    {
        get => notes.ContainsKey("shake.trace");
        init
        {
            if (value)
            {
                notes["shake.trace"] = "yes";
            }
        }
    }

    public bool IsDone => Elapsed >= Seconds;

    private static string CountsText(Dictionary<string, int> counts) =>
        string.Join(StepSeparator, counts.Select(pair => $"{pair.Key}{TapSeparator}{pair.Value.ToString(CultureInfo.InvariantCulture)}"));

    private Dictionary<string, int> Counts(string key) =>
        Lines(key).Select(line => line.Split(TapSeparator)).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));

    private string[] Lines(string key) => notes.TryGetValue(key, out var text) ? text.Split(StepSeparator, StringSplitOptions.RemoveEmptyEntries) : [];
}
