namespace Network.Data;

/// <summary>What other players see of the player. Two summaries are the same when all but the yard distances agree.</summary>
public class SummaryFriendData : IEquatable<SummaryFriendData>
{
    private const float DistanceTolerance = 0.01f;

    public int version = 1;
    public int level;
    public int rank;
    public int vsWins;
    public float longestDriveYards;
    public float longestPuttYards;
    public float longestDriveMeters;
    public float longestPuttMeters;
    public int avatarIndex;
    public string? avatarId;
    public int duelWins;
    public float parAverage;
    public int pars;
    public int birdies;
    public int eagles;
    public int albatrosses;
    public int holesInOne;
    public int bestTournamentPlace;
    public long lastLoginSecondsSince1970;
    public string? facebookProfileId;

    /// <summary>The avatar's id; an older record that has only an index gets the id of that avatar, and keeps it.</summary>
    public string? AvatarID
    {
        get
        {
            if (string.IsNullOrEmpty(avatarId) && avatarIndex >= 0)
            {
                avatarId = VideDizora.Instance.PlayerAvatars?.IDFromIndex(avatarIndex);
            }

            return avatarId;
        }
    }

    public bool IsEmpty() =>
        (level, rank, vsWins, duelWins, pars, birdies, eagles, albatrosses, holesInOne, bestTournamentPlace, version, avatarIndex) == (0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0)
        && MathF.Abs(parAverage) < DistanceTolerance && MathF.Abs(longestDriveMeters) < DistanceTolerance && MathF.Abs(longestPuttMeters) < DistanceTolerance
        && lastLoginSecondsSince1970 == 0 && string.IsNullOrEmpty(facebookProfileId) && string.IsNullOrEmpty(avatarId);

    public const int StatsAddedVersion = 1;
    public const int FBAddedVersion = 2;
    public const int CurrentVersion = FBAddedVersion;

    /// <summary>The longest drive; an older record that has only yards gives them in meters.</summary>
    public float LongestDriveMeters
    {
        get => MathF.Abs(longestDriveMeters) < DistanceTolerance ? longestDriveYards * 0.9144f : longestDriveMeters;
        set => (longestDriveMeters, longestDriveYards) = (value, MathF.Round(value * 1.09361f));
    }

    public float LongestPuttMeters
    {
        get => MathF.Abs(longestPuttMeters) < DistanceTolerance ? longestPuttYards * 0.9144f : longestPuttMeters;
        set => (longestPuttMeters, longestPuttYards) = (value, MathF.Round(value * 1.09361f));
    }

    public SummaryFriendData Clone() => (SummaryFriendData)MemberwiseClone();

    public bool Equals(SummaryFriendData? other) =>
        other is not null
        && (version, level, rank, vsWins, avatarIndex, avatarId, duelWins, parAverage, pars, birdies, eagles, albatrosses, holesInOne)
            == (other.version, other.level, other.rank, other.vsWins, other.avatarIndex, other.avatarId, other.duelWins, other.parAverage,
                other.pars, other.birdies, other.eagles, other.albatrosses, other.holesInOne)
        && (bestTournamentPlace, lastLoginSecondsSince1970, facebookProfileId) == (other.bestTournamentPlace, other.lastLoginSecondsSince1970, other.facebookProfileId)
        && MathF.Abs(longestDriveMeters - other.longestDriveMeters) < DistanceTolerance
        && MathF.Abs(longestPuttMeters - other.longestPuttMeters) < DistanceTolerance;

    public override bool Equals(object? obj) => Equals(obj as SummaryFriendData);

    public override int GetHashCode() => HashCode.Combine(level, rank, vsWins, avatarId, facebookProfileId);
}
