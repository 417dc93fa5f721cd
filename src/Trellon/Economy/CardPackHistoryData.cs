/*
 * Appends time-stamped texts to one list per source and trims each list as it grows.
 */
using System.Globalization;

namespace Trellon.Saving;

/// <summary>The latest card-pack events of each source, kept for support.</summary>
public class CardPackHistoryData : ReflectionSerializable
{
    public const int MaxHistoryLength = 15;

    [Optional]
    public Dictionary<string, List<string>> History = [];

    public void AddHistory(string source, string entry)
    {
        if (!History.TryGetValue(source, out var entries))
        {
            History[source] = entries = [];
        }

        entries.Add($"{Clock.UtcNow.ToLocalTime().ToString(CultureInfo.InvariantCulture)}: {entry}");
        // New entries go to the end, so the oldest leave from the front: 16 entries lose one, and
        // 15 or fewer lose none.
        entries.RemoveRange(0, Math.Max(0, entries.Count - MaxHistoryLength));
    }
}
