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
