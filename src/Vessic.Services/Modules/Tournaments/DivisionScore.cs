namespace Vessic.Services;

/// <summary>A result on a division's board, a player's or the house's.</summary>
internal sealed record DivisionScore(string User, int Strokes, int Milliseconds, long UpdatedAtMs, JsonObject Metadata)
{
    /// <summary>Negative when the first ranks ahead. Fewest strokes, then least time, or the other way round by speed; then the earlier.</summary>
    public static int Compare(DivisionScore one, DivisionScore other, bool bySpeed)
    {
        var (first, second) = bySpeed
            ? (one.Milliseconds.CompareTo(other.Milliseconds), one.Strokes.CompareTo(other.Strokes))
            : (one.Strokes.CompareTo(other.Strokes), one.Milliseconds.CompareTo(other.Milliseconds));
        return first != 0 ? first : second != 0 ? second : one.UpdatedAtMs.CompareTo(other.UpdatedAtMs);
    }

    public JsonObject ToJson() => new() { ["authUserID"] = User, ["score"] = Strokes, ["scoreMetadata"] = Metadata.DeepClone() };
}
