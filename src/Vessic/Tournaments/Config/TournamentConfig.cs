/*
 * Holds one tournament's settings in init-only properties, after TournamentConfigBuilder has
 * turned ids and names into game objects and enum members.
 */
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.Saving;
using Trellon.Util;

namespace Tournaments.Config;

/// <summary>One tournament as the service or the save describes it. Made once by <see cref="TournamentConfigBuilder"/>.</summary>
public class TournamentConfig
{
    public string TournamentID { get; init; } = "";

    /// <summary>
    /// In universal time when the builder parsed it from text; otherwise as its source gave it.
    /// </summary>
    public DateTime StartDateTime { get; init; }

    public DateTime EndDateTime { get; init; }

    /// <summary>Whether the player is offered the tournament.</summary>
    public SerializableExpression Conditions { get; init; } = new();

    public ScoreMetricType ScoreMetricType { get; init; }

    /// <summary>
    /// Keeps the order of the settings. BraincloudTournamentHandler reads the count as the points
    /// for a first completion.
    /// </summary>
    public IReadOnlyList<HoleLocation> HoleLocations { get; init; } = [];

    public IReadOnlyCollection<IRequirement> ChallengeRequirements { get; init; } = [];

    public string? DisplayName { get; init; }

    public string? SubheaderStart { get; init; }

    public string? SubheaderContinue { get; init; }

    public string? Description { get; init; }

    public string? FullRules { get; init; }

    public string? PregameHolesText { get; init; }

    public string? WelcomeMessageText { get; init; }

    public string? PopupTitle { get; init; }

    public string? PopupNote { get; init; }

    /// <summary>
    /// Has no usable default: null until set. The builder supplies the default style for a blank
    /// id.
    /// </summary>
    public TournamentStyle TournamentStyle { get; init; } = null!;

    public SerializableExpression EntryPriceExpression { get; init; } = new();

    public CurrencyType EntryPriceCurrencyType { get; init; }

    public SerializableExpression RetryPriceExpression { get; init; } = new();

    public CurrencyType RetryPriceCurrencyType { get; init; }

    public string? FirstCompletionMessage { get; init; }

    public string? BestCompletionMessage { get; init; }

    public string? NotBestCompletionMessage { get; init; }

    public bool Promoted { get; init; }

    /// <summary>
    /// The builder copies the settings' tiers into a new list and rejects missing ones, so an empty
    /// list from it means the settings listed none.
    /// </summary>
    public IReadOnlyList<TournamentPrizeTier> PrizeTiers { get; init; } = [];
}
