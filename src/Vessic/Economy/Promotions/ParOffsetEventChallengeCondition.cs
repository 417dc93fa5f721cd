/*
 * Builds an event challenge condition from a loosely typed dictionary and turns its hole entries
 * into playable hole locations. CreateFromDictionary passes the plain members to
 * AppEventTypes.Create and handles the location list itself through ReadLocations. That sends each
 * element to AddLocation, which fills a data object and keeps it if GetHoleLocation can resolve
 * it. GetHoleLocation is public and static, so stored data can be resolved again later.
 */
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Events;
using Trellon.Saving;
using Trellon.Util;

namespace Events;

/// <summary>Holes to finish within their total par plus an offset.</summary>
public class ParOffsetEventChallengeCondition() : EventChallengeCondition(Identifier)
{
    public const string Identifier = "ParOffset";
    public const string LocationsKey = "Locations";

    private const int LastHole = 18;

    public int Offset;
    public bool IsInvalidForServerUpload;

    /// <summary>In playing order. Entries that do not resolve are kept, and skipped in play.</summary>
    public List<ParOffsetEventChallengeHoleData> Locations = [];

    /// <summary>
    /// The location list is taken out of the dictionary given to Create, because its elements need
    /// the checks in ReadLocations. The callback returns null for success or the reason for
    /// failure.
    /// </summary>
    public static EventChallengeCondition? CreateFromDictionary(Dictionary<string, object?>? dictionary) =>
        AppEventTypes.Create<ParOffsetEventChallengeCondition>(
            dictionary?.Where(entry => entry.Key != LocationsKey).ToDictionary(),
            condition => condition.ReadLocations(dictionary.GetList(LocationsKey)));

    /// <exception cref="MissingContentException">The course has fewer holes.</exception>
    public static HoleLocation? GetHoleLocation(ParOffsetEventChallengeHoleData data)
    {
        if (string.IsNullOrEmpty(data.Course))
        {
            return Reject("Hole location needs a Course");
        }

        // Hole counts from 1 while the course's list counts from 0, so hole 1 is element 0. Hole
        // 12 passes this range check, but on a course of nine holes element 11 is missing and the
        // lookup below throws instead of returning null.
        if (data.Hole is < 1 or > LastHole)
        {
            return Reject($"Hole needs to be in range [1, {LastHole}]");
        }

        if (VideDizora.Instance.VodiCourses.Get(data.Course) is not { } course)
        {
            return Reject($"Course '{data.Course}' not found");
        }

        var hole = course.Holes.ElementAtOrDefault(data.Hole - 1)
            ?? throw new MissingContentException($"Course '{data.Course}' has no hole {data.Hole}");
        return new HoleLocation(hole, data.AddOns);
    }

    private static HoleLocation? Reject(string reason)
    {
        EngineLog.Info(reason);
        return null;
    }

    /// <summary>
    /// Bad elements are logged and dropped one by one, and the condition fails when none is left.
    /// Of three elements, one not a dictionary and one with Hole 0, the third is enough for a null
    /// result, which means success.
    /// </summary>
    private string? ReadLocations(List<object?>? elements)
    {
        if (elements is null)
        {
            return $"Couldn't find '{LocationsKey}' list";
        }

        elements.ForEach(AddLocation);
        return Locations.Count > 0 ? null : "ParOffset challenge condition requires a valid location";
    }

    private void AddLocation(object? element)
    {
        if (element is not Dictionary<string, object?> members)
        {
            EngineLog.Info("Location not given as a dictionary, skipping location");
            return;
        }

        var data = new ParOffsetEventChallengeHoleData();
        // ApplyDictionary works on a clone, so the event's own dictionary is not the one handed
        // over.
        Configuration.ApplyDictionary(data, members.Clone());
        // The resolved location is thrown away, since this call is a check and the list stores the
        // data. An exception for a missing hole is not caught here and ends the reading of the
        // list.
        if (GetHoleLocation(data) is null)
        {
            EngineLog.Info("Failed to parse hole");
            return;
        }

        Locations.Add(data);
    }

    public class ParOffsetEventChallengeHoleData : ReflectionSerializable
    {
        [Optional]
        public string? Course;

        /// <summary>From 1.</summary>
        [Optional]
        public int Hole;

        [Optional]
        public string[]? AddOns;
    }
}
