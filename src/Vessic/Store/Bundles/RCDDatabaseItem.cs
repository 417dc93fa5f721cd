using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>
/// A remote bundle's entry in the catalogue: which bundle, from when to when, and on what condition. One bundle can run
/// several times under different start times.
/// </summary>
public class RCDDatabaseItem : IEquatable<RCDDatabaseItem>
{
    public string StartTime = "";
    public string EndTime = "";
    public SerializableExpression? Condition;
    public string Identifier = "";

    public string ID => $"{Identifier}_{StartTime}";

    /// <summary>Whether the ID is this entry's, read without making the entry's ID.</summary>
    public bool HasID(string id) =>
        id.Length == Identifier.Length + 1 + StartTime.Length && id.StartsWith(Identifier, StringComparison.Ordinal)
        && id[Identifier.Length] == '_' && id.EndsWith(StartTime, StringComparison.Ordinal);

    /// <summary>On offer from its start to its end, both included, while its condition holds. An unreadable start hides it; an unreadable end is ignored.</summary>
    public bool IsAvailable(DateTime now, SaveGame? saveGame = null)
    {
        now = now.ToUniversalTime();
        if (!string.IsNullOrWhiteSpace(StartTime))
        {
            if (Read(StartTime) is not { } start)
            {
                EngineLog.Error("Could not parse bundle StartTime \nIdentifier = " + Identifier + " \nStartTime = " + StartTime + " \n");
                return false;
            }

            if (now < start)
            {
                return false;
            }
        }

        if (!string.IsNullOrWhiteSpace(EndTime))
        {
            if (Read(EndTime) is not { } end)
            {
                EngineLog.Error("Could not parse bundle EndTime \nIdentifier = " + Identifier + " \nEndTime = " + EndTime + " \n");
            }
            else if (now > end)
            {
                return false;
            }
        }

        return Condition is null || Condition.GetValue<bool>(ContextOf(saveGame ?? SaveInstanceController.SaveGame));
    }

    /// <summary>What the condition reads of the save; made only for an entry that has a condition.</summary>
    private static EvaluatorVariables ContextOf(SaveGame saveGame)
    {
        var context = new EvaluatorVariables();
        saveGame.AddToContext(context);
        return context;
    }

    /// <summary>The time as UTC, or nothing when the text cannot be read.</summary>
    public static DateTime? Read(string text)
    {
        try
        {
            return TimeUtil.ParseCtStringToUtcDateTime(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Whether this is the entry of the bundle from start to end with no condition.</summary>
    public bool Runs(string identifier, string startTime, string endTime) =>
        StartTime == startTime && EndTime == endTime && Identifier == identifier && Condition?.Expr is null;

    public bool Equals(RCDDatabaseItem? other) =>
        other is not null && StartTime == other.StartTime && EndTime == other.EndTime && Identifier == other.Identifier
        && Condition?.Expr == other.Condition?.Expr;

    public override bool Equals(object? obj) => Equals(obj as RCDDatabaseItem);

    public override int GetHashCode() => throw new NotSupportedException("Catalogue entries are not hash keys");
}
