/*
 * Sets analytics variables that describe the player. Most setters go through Set, which turns the
 * value into text; the level goes to TrellonAnalyticsEvents instead, and the clubhouse calls
 * SetVariable directly because it may have no value.
 */
using Network;
using Trellon.Analytics;
using Trellon.Util;
using static Trellon.Analytics.AnalyticsManager;

namespace Analytics;

/// <summary>Facts about the player rather than about a moment.</summary>
public class AnalyticsEventsUserProperties
{
    public void SetLevel(int level) => TrellonAnalyticsEvents.SetLevel(level);

    public void SetHighestVsRank(int rating) => Set("Highest VS Rank", rating);

    public void SetVersusGamesPlayed(int count) => Set("VS Games Played", count);

    public void SetHaptic(bool on) => Set("Haptic On", on);

    public void SetSocialMediaLinked(bool linked) => Set("Social Media Linked", linked);

    public void SetPreRatingsResponse(Enum response) => Set("Pre Ratings Response", response);

    public void SetTournamentsCompleted(int count) => Set("Tournaments Complete", count);

    public void SetTournamentsClaimed(int count) => Set("Tournaments Claimed", count);

    public void SetAverageTournamentPlays(double plays) => Set("Avg Tournament Plays", plays);

    public void SetAverageTournamentPlace(double place) => Set("Avg Tournament Place", place);

    public void SetRankPoints(int points) => Set("Rank Points", points);

    /// <summary>
    /// Takes the running total, not one price: UserPropertyManager adds the purchase to the save
    /// first and then passes the sum.
    /// </summary>
    public void SetUSDSpent(double total) => Set("USD Spent", total);

    /// <summary>The group's type and key, or no value when the player is in no clubhouse.</summary>
    public void SetClubhouse(Clubhouse? clubhouse) =>
        SetVariable("Clubhouse", clubhouse is null ? null : clubhouse.Data.groupType + ":" + clubhouse.Data.groupId);

    /// <summary>
    /// Taking an object lets numbers, flags and enumeration members share one path to text. The
    /// parameter is not nullable, so a property that can be cleared must not come this way.
    /// </summary>
    private static void Set(string property, object value) => SetVariable(property, PlainValue.Text(value));
}
