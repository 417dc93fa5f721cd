/*
 * Logs tournament steps as screen views, so they reach the same Firebase target as the screens.
 * Track gives the events one shared key for the tournament's ID.
 */
namespace Analytics;

/// <summary>Events about entering and playing tournaments.</summary>
public class AnalyticsEventsTournaments
{
    public void TournamentViewed(string tournamentID) => Track("TOURNAMENT Overlay Viewed", tournamentID);

    public void TournamentEntered(string tournamentID) => Track("Tournament Entered", tournamentID);

    public void TournamentReentered(string tournamentID) => Track("Tournament Reentered", tournamentID);

    public void TournamentFinished(string tournamentID) => Track("Tournament Finished", tournamentID);

    public void TournamentAbandoned(string tournamentID) => Track("Tournament Abandoned", tournamentID);

    /// <summary>
    /// Goes round Track because it needs a second parameter. Here "playerRank" is the place in the
    /// tournament, whereas SocialEvent uses that key for the matchmaking rating.
    /// </summary>
    public void TournamentClaimed(string tournamentID, int place) =>
        AnalyticsEvents.ScreenTracking.LogScreenViewed("Tournament Claimed", ("tournamentID", tournamentID), ("playerRank", place));

    private static void Track(string name, string tournamentID) =>
        AnalyticsEvents.ScreenTracking.LogScreenViewed(name, ("tournamentID", tournamentID));
}
