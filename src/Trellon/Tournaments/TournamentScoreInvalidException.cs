/*
 * Carries the refused score as text the thrower has already formatted, so one exception serves any
 * score type.
 */
namespace Trellon.Util.Net;

/// <summary>The service refused the score itself.</summary>
public class TournamentScoreInvalidException(string tournamentID, string score) : Exception("Score " + score + " is invalid on tournament " + tournamentID)
{
    public string TournamentID { get; } = tournamentID;

    public string Score { get; } = score;
}
