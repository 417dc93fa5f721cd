/*
 * A record of one versus match that compares by value over its three fields, and that can estimate
 * a difficulty from the level and the strokes taken.
 */
using Network;
using RedaRuzaRavi;
using Trellon.Saving;

namespace UserData;

/// <summary>One versus match of the player's history.</summary>
public sealed class VersusMatchData : IEquatable<VersusMatchData>
{
    [Optional]
    public GameIdentifier? VersusGameId;

    /// <summary>The number of a <see cref="MatchResultType"/>.</summary>
    public int MatchResult;
    public float StrokeCount;

    public VersusMatchData()
    {
    }

    public VersusMatchData(GameIdentifier? versusGameId, int matchResult, float strokeCount)
    {
        VersusGameId = versusGameId;
        MatchResult = matchResult;
        StrokeCount = strokeCount;
    }

    public bool HasNontrivialData() => VersusGameId != null;

    /// <summary>
    /// Gives 0 when there is no game ID or no level ID in it. The cast drops the fraction, so a
    /// StrokeCount of 3.7 goes in as 3.
    /// </summary>
    public float EstDifficulty(float strokeOffset) =>
        VersusGameId?.LevelId is not { } levelId ? 0 : HoleUtil.Difficulty(levelId, (int)StrokeCount, strokeOffset);

    public bool Equals(VersusMatchData? other) =>
        other != null && Equals(VersusGameId, other.VersusGameId) && MatchResult == other.MatchResult
        && StrokeCount.Equals(other.StrokeCount);

    public override bool Equals(object? obj) => Equals(obj as VersusMatchData);

    /// <summary>
    /// Hashes the same three fields that Equals compares. They can be changed, and a change while
    /// the record sits in a hash set makes it unfindable there.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(VersusGameId, MatchResult, StrokeCount);

    public override string ToString() => $"VersusGameId: {VersusGameId}, MatchResult: {MatchResult}, StrokeCount: {StrokeCount}";
}
