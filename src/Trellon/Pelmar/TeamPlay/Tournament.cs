/*
 * Holds one tournament's state and works out what is derived from it: its phase, its merged data,
 * and the key and passcode that go with a score. Joining, scoring and refreshing are passed on to
 * the session, which sends the requests. The two raw data texts share one lazily parsed result,
 * and passcodes come from a generator kept between calls, so both depend on state that their
 * setters or methods must keep in step.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>A timed tournament of a schedule, in which players score for themselves and for their clan.</summary>
public partial class Tournament(TeamPlaySession session, long tournamentID) : SessionObject(session)
{
    public const string EndedNotification = "TeamPlayTournamentEndedNotification";

    private const byte FirstActiveState = 80;
    private const byte FirstCompletingState = 144;
    private const byte FirstCompletedState = 171;

    private JSONObject? data;
    /// <summary>
    /// A separate flag is needed because null is a valid result of parsing; testing data for null
    /// would parse such text again on each read.
    /// </summary>
    private bool dataParsed;
    private JavaRandom? passcodes;
    private int passcodesDrawn;

    public long TournamentID { get; } = tournamentID;

    public DateTime StartDate { get; set; }

    public DateTime EndDate { get; set; }

    public int MaxPlayers { get; set; }

    public int RegisteredPlayers { get; set; }

    public byte RawState { get; set; }

    /// <summary>
    /// The arms are tried in order, so each needs only its upper bound: 79 is NotStarted, 80 to 143
    /// Active, 144 to 170 Completing, and 171 to 255 Completed.
    /// </summary>
    public TournamentState State => RawState switch
    {
        < FirstActiveState => TournamentState.NotStarted,
        < FirstCompletingState => TournamentState.Active,
        < FirstCompletedState => TournamentState.Completing,
        _ => TournamentState.Completed,
    };

    public TournamentScoringType ScoreType { get; set; }

    public long ScoreSeed { get; set; }

    public string RawTournamentData
    {
        get;
        // Stores the text and drops the merged result in one step, so the next read of
        // TournamentData parses again.
        set => (field, dataParsed) = (value, false);
    } = "";

    public string RawPlayerTournamentData
    {
        get;
        set => (field, dataParsed) = (value, false);
    } = "";

    /// <summary>The tournament's data with the player's own laid over it.</summary>
    public virtual JSONObject? TournamentData
    {
        get
        {
            if (!dataParsed)
            {
                data = MergedData();
                dataParsed = true;
            }

            return data;
        }
    }

    public bool Registered { get; set; }

    public ulong PlayerClanID { get; set; }

    public long PlayerClanNumberOfPlayers { get; set; }

    public PlayerScore? PlayerScore { get; set; }

    public ClanScore? ClanScore { get; set; }

    public List<TrophyType> Trophies { get; set; } = [];

    public TournamentSchedule? TournamentSchedule { get; set; }

    /// <summary>
    /// Id 0 stands for a tournament without a schedule, in requests and in score-list keys alike.
    /// </summary>
    private long ScheduleID => TournamentSchedule?.TournamentScheduleID ?? 0;

    private DateTime ScheduleUpdate => TournamentSchedule?.LastUpdate ?? DateTime.MinValue;

    public virtual void WillUpdate()
    {
    }

    public virtual void DidUpdate()
    {
    }

    public void Join(Clan? clan, TeamPlayCallback<Tournament>? callback) => Session.Join(this, clan, callback);

    public void SubmitScore(long score, int scoreNumber, TeamPlayCallback<Tournament>? callback) => SubmitScore(score, scoreNumber, null, callback);

    public void SubmitScore(long score, int scoreNumber, string? scoreData, TeamPlayCallback<Tournament>? callback) =>
        Session.SubmitScore(this, score, ScoreKey(scoreNumber), CalculatePasscode(scoreNumber), scoreData, callback);

    /// <summary>The key sent with a score, by which the server groups scores of one day, session or total.</summary>
    public ulong ScoreKey(int scoreNumber)
    {
        // Best scores overall or by session share key 1. A daily key changes at local midnight: 1
        // March 2021 is day 60, so 2021 × 366 + 60 = 739746. The factor 366 keeps years apart even
        // after a leap year's last day. Other types use the score's own number.
        return ScoreType switch
        {
            TournamentScoringType.OverallBest or TournamentScoringType.SessionBest => 1,
            TournamentScoringType.DailyBest => DailyScoreKey(TimeUtil.BestGuessCurrentDateTime.ToLocalTime()),
            _ => (ulong)scoreNumber,
        };
    }

    /// <summary>The key of a day's best score: the day of the year plus the year times 366, of a local date.</summary>
    public static ulong DailyScoreKey(DateTime localDay) => (ulong)(localDay.DayOfYear + (localDay.Year * 366));

    /// <summary>The number-th value (from 1) of the generator seeded with the score seed; asking again for an earlier one starts it over.</summary>
    public int CalculatePasscode(int number)
    {
        if (number <= 0)
        {
            return 0;
        }

        // The generator only moves forward. After three draws, asking for the fifth value draws
        // two more, but asking for the third or second needs a fresh start from the seed.
        if (passcodes is null || passcodesDrawn >= number)
        {
            passcodes = new JavaRandom(ScoreSeed);
            passcodesDrawn = 0;
        }

        var value = 0;
        while (passcodesDrawn < number)
        {
            value = passcodes.NextInt();
            passcodesDrawn++;
        }

        return value;
    }

    public void Refresh(string actionRequirement, TeamPlayCallback<Tournament>? callback) =>
        Session.GetTournaments(0, TournamentID, ScheduleUpdate, actionRequirement, (response, _, tournaments) =>
        {
            // The reply may list several tournaments or none, so this one is found by id, and the
            // callback gets null when it is missing.
            var found = tournaments?.FirstOrDefault(each => each.TournamentID == TournamentID);
            callback?.Invoke(Carrying(response, found), found);
        });

    private static Response<Tournament> Carrying(Response? response, Tournament? tournament)
    {
        // A missing response is replaced by an empty one, so callbacks receive a response object
        // even then.
        var from = response ?? new Response();
        return new Response<Tournament>(tournament, from.Headers, from.ResponseTime, from.Error);
    }

    private JSONObject? MergedData()
    {
        var tournament = JSONObject.Parse(RawTournamentData);
        // Player data that is empty or doesn't parse is left out, and the tournament's data stands
        // alone, which may itself be null.
        if (RawPlayerTournamentData == "" || JSONObject.Parse(RawPlayerTournamentData) is not { } player)
        {
            return tournament;
        }

        if (tournament is null)
        {
            return player;
        }

        // If the merge yields no object, the tournament's own data is used.
        return JSONObject.MergedValue(tournament, player)?.Obj ?? tournament;
    }
}
