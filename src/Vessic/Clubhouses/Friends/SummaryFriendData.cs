/*
 * Holds a player's published summary as a record compared by value. The distance properties write
 * meters and yards together and choose which of them to read, while AvatarID fills in a missing id
 * from the index on first use. IsEmpty, SameCounts, SameTexts and GetHashCode name their fields by
 * hand, so a new field must be added to those that should heed it; Clone picks it up by itself.
 */
using RedaRuzaRavi;

namespace Network.Data;

/// <summary>
/// What other players see of the player. The distances are kept in meters and, for older readers, in whole yards; a record
/// written before meters existed gives its yards in meters.
/// </summary>
public class SummaryFriendData : IEquatable<SummaryFriendData>
{
    public const int StatsAddedVersion = 1;
    public const int FBAddedVersion = 2;
    public const int CurrentVersion = FBAddedVersion;

    private const float DistanceTolerance = 0.01f;
    private const float MetersPerYard = 0.9144f;

    public int version;
    public int level;
    public int rank;
    public int vsWins;

    [Serialized]
    private int longestDriveYards;

    [Serialized]
    private int longestPuttYards;

    [Serialized]
    private float longestDriveMeters;

    [Serialized]
    private float longestPuttMeters;

    public int avatarIndex;
    public string? avatarId;
    public int duelWins;
    public int parAverage;
    public int pars;
    public int birdies;
    public int eagles;
    public int albatrosses;
    public int holesInOne;
    public int bestTournamentPlace;
    public long lastLoginSecondsSince1970;
    public string? facebookProfileId;

    public float LongestDriveMeters
    {
        get => Meters(longestDriveMeters, longestDriveYards);
        // Both units are written together, so the yards never lag behind the meters: setting 100
        // stores 100 m and 109 yards (109.36 rounded), and reading gives back 100, not the rounded
        // yards.
        set => (longestDriveMeters, longestDriveYards) = (value, Yards(value));
    }

    public float LongestPuttMeters
    {
        get => Meters(longestPuttMeters, longestPuttYards);
        set => (longestPuttMeters, longestPuttYards) = (value, Yards(value));
    }

    /// <summary>The avatar's id; an older record that has only an index gets the id of that avatar, and keeps it.</summary>
    public string? AvatarID
    {
        get
        {
            // When the avatar collection is not there yet, an empty text is stored, which still
            // counts as missing, so the next read tries again. A negative index is not looked up,
            // and the id stays as it is.
            if (string.IsNullOrEmpty(avatarId) && avatarIndex >= 0)
            {
                avatarId = VideDizora.Instance.PlayerAvatars?.IDFromIndex(avatarIndex) ?? "";
            }

            return avatarId;
        }
    }

    /// <summary>
    /// The distances are tested through their properties, so a record that holds only yards is not
    /// empty: 1 yard reads as 0.9144 m, well over the tolerance of 0.01.
    /// </summary>
    public bool IsEmpty() =>
        (level, rank, vsWins, duelWins, parAverage, pars, birdies, eagles, albatrosses, holesInOne, bestTournamentPlace, version, avatarIndex)
            == (0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
        && Near(LongestDriveMeters, 0) && Near(LongestPuttMeters, 0)
        && lastLoginSecondsSince1970 == 0 && string.IsNullOrEmpty(facebookProfileId) && string.IsNullOrEmpty(avatarId);

    /// <summary>
    /// A shallow copy is enough, since the fields are numbers and immutable strings; changing the
    /// copy leaves this record alone.
    /// </summary>
    public SummaryFriendData Clone() => (SummaryFriendData)MemberwiseClone();

    public bool Equals(SummaryFriendData? other) =>
        other is not null
        && (ReferenceEquals(this, other) || SameCounts(other) && SameTexts(other)
            && Near(LongestDriveMeters, other.LongestDriveMeters) && Near(LongestPuttMeters, other.LongestPuttMeters));

    public override bool Equals(object? obj) => ReferenceEquals(this, obj) || Equals(obj as SummaryFriendData);

    /// <summary>Every value folded in by 397 and exclusive or; the distances count in whole meters.</summary>
    public override int GetHashCode()
    {
        int[] values =
        [
            level, rank, vsWins, (int)LongestDriveMeters, (int)LongestPuttMeters, avatarIndex, TextHash(avatarId), duelWins, parAverage,
            pars, birdies, eagles, albatrosses, holesInOne, bestTournamentPlace, lastLoginSecondsSince1970.GetHashCode(),
            TextHash(facebookProfileId),
        ];
        var hash = version;
        foreach (var value in values)
        {
            hash = unchecked(hash * 397) ^ value;
        }

        return hash;
    }

    /// <summary>
    /// Meters within 0.01 of zero count as never written, and the yards stand in: 0 m and 250 yards
    /// give 228.6 m. A distance that is truly zero has zero yards too and still reads as 0.
    /// </summary>
    private static float Meters(float meters, int yards) => Near(meters, 0) ? yards * MetersPerYard : meters;

    private static int Yards(float meters) => (int)MathF.Round(meters / MetersPerYard);

    private static bool Near(float one, float other) => MathF.Abs(one - other) < DistanceTolerance;

    /// <summary>
    /// String hashes differ from one run of the program to the next in .NET, so the record's hash
    /// serves for lookups in memory and must not be saved or sent.
    /// </summary>
    private static int TextHash(string? text) => string.IsNullOrEmpty(text) ? 0 : StringComparer.Ordinal.GetHashCode(text);

    private bool SameCounts(SummaryFriendData other) =>
        (level, rank, vsWins, avatarIndex, duelWins, parAverage, pars, birdies, eagles, albatrosses, holesInOne, bestTournamentPlace)
            == (other.level, other.rank, other.vsWins, other.avatarIndex, other.duelWins, other.parAverage, other.pars, other.birdies,
                other.eagles, other.albatrosses, other.holesInOne, other.bestTournamentPlace)
        && (lastLoginSecondsSince1970, version) == (other.lastLoginSecondsSince1970, other.version);

    private bool SameTexts(SummaryFriendData other) =>
        string.Equals(facebookProfileId, other.facebookProfileId, StringComparison.Ordinal)
        && string.Equals(avatarId, other.avatarId, StringComparison.Ordinal);
}
