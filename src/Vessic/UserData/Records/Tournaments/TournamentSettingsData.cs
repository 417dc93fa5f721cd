/*
 * Holds one tournament's settings as a plain record of conditions, score metric, hole locations,
 * texts, prices and prize tiers. An empty record can be made first and its fields filled by name,
 * or the long constructor can take all the values and store them as given. The copy constructor
 * goes through the long one, after cloning the arrays and what the hole and prize arrays hold. The
 * properties return the fields themselves, arrays included, so a caller that changes an array
 * element changes this record.
 */
using Courses;
using Tournaments;
using Trellon.Saving;
using Trellon.Util;

namespace UserData;

/// <summary>A tournament's settings as its service gave them. The fields are saved by name, and so cannot be read-only.</summary>
public class TournamentSettingsData : ReflectionSerializable
{
    /// <summary>
    /// Fields without the Optional mark start as empty values rather than null, so that a record
    /// made by the parameterless constructor can be read before anything has filled it.
    /// </summary>
    private SerializableExpression conditions = new();
    private string scoreMetricType = "";
    private HoleLocationData[] holeLocations = [];

    /// <summary>
    /// Null means that no list was given, and differs from an empty list. The copy constructor
    /// keeps the difference: null stays null, and an empty array becomes an empty array.
    /// </summary>
    [Optional]
    private string[]? challengeRequirements;

    [Optional]
    private string? displayName;

    [Optional]
    private string? subheaderStart;

    [Optional]
    private string? subheaderContinue;

    [Optional]
    private string? description;

    [Optional]
    private string? fullRules;

    [Optional]
    private string? pregameHolesText;

    [Optional]
    private string? welcomeMessageText;

    [Optional]
    private string? popupTitle;

    [Optional]
    private string? popupNote;

    [Optional]
    private string? tournamentStyleID;

    [Optional]
    private string? firstCompletionMessage;

    [Optional]
    private string? bestCompletionMessage;

    [Optional]
    private string? notBestCompletionMessage;

    /// <summary>
    /// Prices are held as text, each with its currency type in the field after it. Nothing in this
    /// class evaluates or checks them, so both halves of a pair must be changed together by whoever
    /// builds the record.
    /// </summary>
    private string entryPriceExpression = "";
    private string entryPriceCurrencyType = "";
    private string retryPriceExpression = "";
    private string retryPriceCurrencyType = "";

    /// <summary>
    /// A bool has no null, so a record in which this was never set cannot be told from one where it
    /// was set to false.
    /// </summary>
    [Optional]
    private bool promoted;

    private TournamentPrizeTier[] prizeTiers = [];

    public TournamentSettingsData()
    {
    }

    /// <summary>
    /// Nothing is copied or checked here: the record keeps the very arrays it is given, so the
    /// caller should not go on changing them. Long runs of parameters are strings, and the compiler
    /// does not notice when two of them are swapped, such as the entry and retry prices. A new
    /// field needs a parameter here and an argument at the same place in the copy constructor.
    /// </summary>
    public TournamentSettingsData(
        SerializableExpression conditions, string scoreMetricType, HoleLocationData[] holeLocations,
        string[]? challengeRequirements, string? displayName, string? subheaderStart, string? subheaderContinue,
        string? description, string? fullRules, string? pregameHolesText, string? welcomeMessageText, string? popupTitle,
        string? popupNote, string? tournamentStyleID, string? firstCompletionMessage, string? bestCompletionMessage,
        string? notBestCompletionMessage, string entryPriceExpression, string entryPriceCurrencyType,
        string retryPriceExpression, string retryPriceCurrencyType, bool promoted, TournamentPrizeTier[] prizeTiers)
    {
        this.conditions = conditions;
        this.scoreMetricType = scoreMetricType;
        this.holeLocations = holeLocations;
        this.challengeRequirements = challengeRequirements;
        this.displayName = displayName;
        this.subheaderStart = subheaderStart;
        this.subheaderContinue = subheaderContinue;
        this.description = description;
        this.fullRules = fullRules;
        this.pregameHolesText = pregameHolesText;
        this.welcomeMessageText = welcomeMessageText;
        this.popupTitle = popupTitle;
        this.popupNote = popupNote;
        this.tournamentStyleID = tournamentStyleID;
        this.firstCompletionMessage = firstCompletionMessage;
        this.bestCompletionMessage = bestCompletionMessage;
        this.notBestCompletionMessage = notBestCompletionMessage;
        this.entryPriceExpression = entryPriceExpression;
        this.entryPriceCurrencyType = entryPriceCurrencyType;
        this.retryPriceExpression = retryPriceExpression;
        this.retryPriceCurrencyType = retryPriceCurrencyType;
        this.promoted = promoted;
        this.prizeTiers = prizeTiers;
    }

    /// <summary>The copy shares only the condition expression.</summary>
    public TournamentSettingsData(TournamentSettingsData other)
        : this(
            other.conditions, other.scoreMetricType, CopyEach(other.holeLocations, hole => new(hole)),
            other.challengeRequirements?.ToArray(), other.displayName, other.subheaderStart, other.subheaderContinue,
            other.description, other.fullRules, other.pregameHolesText, other.welcomeMessageText, other.popupTitle,
            other.popupNote, other.tournamentStyleID, other.firstCompletionMessage, other.bestCompletionMessage,
            other.notBestCompletionMessage, other.entryPriceExpression, other.entryPriceCurrencyType,
            other.retryPriceExpression, other.retryPriceCurrencyType, other.promoted,
            CopyEach(other.prizeTiers, tier => new(tier)))
    {
    }

    /// <summary>
    /// A record and its copies return the same expression object, so a change made inside it would
    /// show in all of them.
    /// </summary>
    public SerializableExpression Conditions => conditions;

    public string ScoreMetricType => scoreMetricType;

    public HoleLocationData[] HoleLocations => holeLocations;

    public string[]? ChallengeRequirements => challengeRequirements;

    public string? DisplayName => displayName;

    public string? SubheaderStart => subheaderStart;

    public string? SubheaderContinue => subheaderContinue;

    public string? Description => description;

    public string? FullRules => fullRules;

    public string? PregameHolesText => pregameHolesText;

    public string? WelcomeMessageText => welcomeMessageText;

    public string? PopupTitle => popupTitle;

    public string? PopupNote => popupNote;

    public string? TournamentStyleID => tournamentStyleID;

    public string? FirstCompletionMessage => firstCompletionMessage;

    public string? BestCompletionMessage => bestCompletionMessage;

    public string? NotBestCompletionMessage => notBestCompletionMessage;

    public string EntryPriceExpression => entryPriceExpression;

    public string EntryPriceCurrencyType => entryPriceCurrencyType;

    public string RetryPriceExpression => retryPriceExpression;

    public string RetryPriceCurrencyType => retryPriceCurrencyType;

    public bool Promoted => promoted;

    public TournamentPrizeTier[] PrizeTiers => prizeTiers;

    /// <summary>
    /// Null is passed on as null because Array.ConvertAll throws on a null array, and a field
    /// filled by name may be null whatever its declared type says. Otherwise the result is a new
    /// array of the same length and order: three tiers give three new tiers.
    /// </summary>
    private static T[] CopyEach<T>(T[] items, Converter<T, T> copy) => items == null ? null! : Array.ConvertAll(items, copy);
}
