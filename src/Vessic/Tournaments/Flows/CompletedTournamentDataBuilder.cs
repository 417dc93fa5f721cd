/*
 * Flattens a live tournament configuration into plain data that can be saved, and joins it with
 * the progress and the board. TournamentConfigSource later has a configuration built from such a
 * record instead of asking the service, so a setting left out here is lost to completed
 * tournaments.
 */
using Courses;
using RedaRuzaRavi;
using Tournaments.Config;
using UserData;

namespace Tournaments;

/// <summary>Makes the saved record of a tournament whose prize is claimed: its settings again, its final board and the progress.</summary>
public class CompletedTournamentDataBuilder
{
    /// <summary>
    /// Used when the caller has no division to give, because the saved board needs a number.
    /// </summary>
    public const long DefaultDivision = 1;

    public CompletedTournamentData Build(
        TournamentConfig tournamentConfig, TournamentProgress tournamentProgress, long? divisionID, List<TournamentEntry> leaderboardEntries)
    {
        // The arguments go by position and many neighbours are strings, so a swapped pair still
        // compiles. Enums are stored by name and challenges and style by ID, so renaming an enum
        // member affects records already saved.
        var settings = new TournamentSettingsData(
            tournamentConfig.Conditions,
            tournamentConfig.ScoreMetricType.ToString(),
            [.. tournamentConfig.HoleLocations.Select(HoleData)],
            [.. tournamentConfig.ChallengeRequirements.Select(requirement => requirement.ID)],
            tournamentConfig.DisplayName,
            tournamentConfig.SubheaderStart,
            tournamentConfig.SubheaderContinue,
            tournamentConfig.Description,
            tournamentConfig.FullRules,
            tournamentConfig.PregameHolesText,
            tournamentConfig.WelcomeMessageText,
            tournamentConfig.PopupTitle,
            tournamentConfig.PopupNote,
            tournamentConfig.TournamentStyle.ID,
            tournamentConfig.FirstCompletionMessage,
            tournamentConfig.BestCompletionMessage,
            tournamentConfig.NotBestCompletionMessage,
            tournamentConfig.EntryPriceExpression.Expr ?? "",
            tournamentConfig.EntryPriceCurrencyType.ToString(),
            tournamentConfig.RetryPriceExpression.Expr ?? "",
            tournamentConfig.RetryPriceCurrencyType.ToString(),
            tournamentConfig.Promoted,
            [.. tournamentConfig.PrizeTiers]);
        var board = new TournamentLeaderboardData(divisionID ?? DefaultDivision, leaderboardEntries);
        return new CompletedTournamentData(
            tournamentConfig.TournamentID, tournamentConfig.StartDateTime, tournamentConfig.EndDateTime, tournamentProgress, settings, board);
    }

    /// <summary>
    /// Stores the hole's number counted from 1, while HoleIndex counts from 0: index 0 is saved as
    /// 1, index 17 as 18.
    /// </summary>
    private static HoleLocationData HoleData(HoleLocation location) =>
        new(location.Hole.Course.ID, location.Hole.HoleIndex + 1, location.AddOns);
}
