/*
 * Describes one tournament through init-only properties, which cannot be reassigned once the
 * config is built; what the builder leaves out stays an empty id, an empty list, a null text or
 * the type's default.
 */
namespace Tournaments;

// TODO(tournaments): its settings, prices and prizes
/// <summary>One tournament.</summary>
public class TournamentConfig
{
    public string TournamentID { get; init; } = "";

    public DateTime EndDateTime { get; init; }

    public ScoreMetricType ScoreMetricType { get; init; }

    public IReadOnlyList<HoleLocation> HoleLocations { get; init; } = [];

    public IReadOnlyCollection<IRequirement> ChallengeRequirements { get; init; } = [];

    public string? DisplayName { get; init; }

    public string? SubheaderContinue { get; init; }

    public string? Description { get; init; }

    public string? PregameHolesText { get; init; }
}
