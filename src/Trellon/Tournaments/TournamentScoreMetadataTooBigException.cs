using System.Globalization;

namespace Trellon.Util.Net;

/// <summary>The details sent with a score were too long for the service.</summary>
public class TournamentScoreMetadataTooBigException(string tournamentID, long scoreMetadataBytes)
    : Exception(string.Format(CultureInfo.InvariantCulture, "Score metadata too big ({0} bytes) on tournament {1}", scoreMetadataBytes, tournamentID))
{
    public string TournamentID { get; } = tournamentID;

    public long ScoreMetadataBytes { get; } = scoreMetadataBytes;
}
