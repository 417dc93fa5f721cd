/*
 * Turns raw tournament settings into a TournamentConfig and stops at the first value it can't
 * accept. The two short Build overloads choose the id and dates, parsing the date text only when
 * no DateTime was set, and call the four-argument one. That one resolves holes, challenges and
 * style through VideDizora, parses the enum members, and only then creates the config, so a fault
 * in these leaves no half-filled object. Nothing is kept between calls except the VideDizora given
 * at construction.
 */
using System.Globalization;
using Courses;
using GamePlay;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.Saving;
using Trellon.Util;
using Trellon.Util.Net;
using UserData;

namespace Tournaments.Config;

/// <summary>Makes a tournament's configuration from its settings. Every fault is an argument error; nothing is caught here.</summary>
public class TournamentConfigBuilder(VideDizora videDizora)
{
    /// <summary>The times are those that the service's client moved onto the device's clock, when it did.</summary>
    public TournamentConfig Build(TournamentInfo tournamentInfo, TournamentSettingsData tournamentSettingsData) => Build(
        tournamentInfo.tournamentID,
        tournamentInfo.StartDateTime == default ? ParseDate(tournamentInfo.startDateTime) : tournamentInfo.StartDateTime,
        tournamentInfo.EndDateTime == default ? ParseDate(tournamentInfo.endDateTime) : tournamentInfo.EndDateTime,
        tournamentSettingsData);

    /// <summary>
    /// The saved dates are already DateTime values, so they pass through without parsing or
    /// conversion.
    /// </summary>
    public TournamentConfig Build(CompletedTournamentData completedTournamentData) => Build(
        completedTournamentData.TournamentID,
        completedTournamentData.StartDateTime,
        completedTournamentData.EndDateTime,
        completedTournamentData.TournamentSettingsData);

    public TournamentConfig Build(string tournamentID, DateTime startDateTime, DateTime endDateTime, TournamentSettingsData settings)
    {
        // ToList makes the lookups run now. Left lazy, a bad hole would throw only when the config
        // is read, and the lookups would repeat on each read. A missing list counts as empty.
        var holes = (settings.HoleLocations ?? []).Select(hole => ToHoleLocation(videDizora, hole)).ToList();
        var requirements = (settings.ChallengeRequirements ?? []).Select(id => ToRequirement(videDizora, id)).ToList();
        var style = ToTournamentStyle(videDizora, settings.TournamentStyleID);
        // Missing text is an error for the metric and both currencies; no default member stands
        // in.
        var metric = ParseMember<ScoreMetricType>(settings.ScoreMetricType, "scoreMetricType");
        var entryCurrency = ParseMember<CurrencyType>(settings.EntryPriceCurrencyType, "entryPriceCurrencyType");
        var retryCurrency = ParseMember<CurrencyType>(settings.RetryPriceCurrencyType, "retryPriceCurrencyType");
        // Tiers must be present, unlike holes and challenges, though an empty list passes.
        var tiers = settings.PrizeTiers ?? throw new ArgumentException("Invalid or missing prizeTiers");
        return new TournamentConfig
        {
            TournamentID = tournamentID,
            StartDateTime = startDateTime,
            EndDateTime = endDateTime,
            Conditions = settings.Conditions,
            ScoreMetricType = metric,
            HoleLocations = holes,
            ChallengeRequirements = requirements,
            DisplayName = settings.DisplayName,
            SubheaderStart = settings.SubheaderStart,
            SubheaderContinue = settings.SubheaderContinue,
            Description = settings.Description,
            FullRules = settings.FullRules,
            PregameHolesText = settings.PregameHolesText,
            WelcomeMessageText = settings.WelcomeMessageText,
            PopupTitle = settings.PopupTitle,
            PopupNote = settings.PopupNote,
            TournamentStyle = style,
            EntryPriceExpression = new SerializableExpression(settings.EntryPriceExpression),
            EntryPriceCurrencyType = entryCurrency,
            RetryPriceExpression = new SerializableExpression(settings.RetryPriceExpression),
            RetryPriceCurrencyType = retryCurrency,
            FirstCompletionMessage = settings.FirstCompletionMessage,
            BestCompletionMessage = settings.BestCompletionMessage,
            NotBestCompletionMessage = settings.NotBestCompletionMessage,
            Promoted = settings.Promoted,
            PrizeTiers = [.. tiers],
        };
    }

    /// <summary>
    /// Uses the VideDizora passed in, which hides the one from the constructor.
    /// </summary>
    public HoleLocation ToHoleLocation(VideDizora videDizora, HoleLocationData data)
    {
        if (string.IsNullOrEmpty(data.course))
        {
            throw new ArgumentException("Hole location needs a course");
        }

        // Numbers start at 1, and this check keeps the index below from going negative. The
        // course's own length is checked after the lookup: hole 12 of a nine-hole course passes
        // here and fails there.
        if (data.hole is < 1 or > 18)
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Invalid hole number {0}", data.hole));
        }

        var course = videDizora.VodiCourses.Get(data.course) ?? throw new ArgumentException("Course '" + data.course + "' not found");
        if (data.hole > course.Holes.Length)
        {
            // This exception derives from ArgumentException, so a caller that catches the base
            // type gets it too.
            throw new ArgumentOutOfRangeException(nameof(data), $"{data.course} has {course.Holes.Length} holes, not {data.hole}");
        }

        // Turns the number into an index: hole 1 is element 0 and hole 18 is element 17. Add-ons
        // go into a new array, so later changes to the settings' collection don't reach the hole;
        // null stays null.
        return new HoleLocation(course.Holes[data.hole - 1], data.addOns?.ToArray());
    }

    /// <summary>
    /// Throwing on an unknown id keeps nulls out of the config's requirements.
    /// </summary>
    public IRequirement ToRequirement(VideDizora videDizora, string challenge) =>
        videDizora.ChallengeRequirements.Get(challenge) ?? throw new ArgumentException("Invalid challenge '" + challenge + "'");

    public TournamentStyle ToTournamentStyle(VideDizora videDizora, string? tournamentStyleID)
    {
        var styles = videDizora.TournamentConfig.TournamentStyles;
        // Only a blank id gets the default style. An unknown one throws, so a misspelt id does not
        // quietly change the look.
        return string.IsNullOrWhiteSpace(tournamentStyleID)
            ? styles.DefaultStyle
            : styles.Get(tournamentStyleID) ?? throw new ArgumentException("Invalid tournament style id '" + tournamentStyleID + "'");
    }

    /// <summary>
    /// Text ending in Z keeps its time and text with an offset is shifted to universal time. Text
    /// with neither is read as the device's local time and then converted, so its result depends on
    /// the device's time zone.
    /// </summary>
    private static DateTime ParseDate(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime();

    /// <summary>A member's exact name, or its number.</summary>
    private static T ParseMember<T>(string? text, string key)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(text) || (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && Enum.IsDefined(typeof(T), number))
            ? Enum.Parse<T>(text!, ignoreCase: false)
            : throw new ArgumentException("Invalid " + key + " '" + text + "'");
}
