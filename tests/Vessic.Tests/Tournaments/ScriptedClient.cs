using Trellon.Util.Net;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.Tournaments;

/// <summary>A tournament service that answers from what the test gives it and keeps what it was sent.</summary>
internal sealed class ScriptedClient : ITournamentService
{
    /// <summary>The settings of a two-hole tournament, as the service would hold them.</summary>
    public static readonly Dictionary<string, object?> Settings = new()
    {
        ["conditions"] = new Dictionary<string, object?> { ["expr"] = "" },
        ["scoreMetricType"] = "StrokeCount",
        ["holeLocations"] = new List<object?>
        {
            new Dictionary<string, object?> { ["course"] = "Mossbend", ["hole"] = 2L },
            new Dictionary<string, object?> { ["course"] = "Mossbend", ["hole"] = 5L },
        },
        ["displayName"] = "Test Medal",
        ["entryPriceExpression"] = "0",
        ["entryPriceCurrencyType"] = "Basic",
        ["retryPriceExpression"] = "25",
        ["retryPriceCurrencyType"] = "Basic",
        ["prizeTiers"] = new List<object?>
        {
            new Dictionary<string, object?> { ["minPlace"] = 1L, ["maxPlace"] = 1L, ["comment"] = "Winner", ["inventoryItems"] = new List<object?> { "Gold Pack" }, ["premiumExpression"] = "10" },
            new Dictionary<string, object?> { ["minPlace"] = 2L, ["maxPlace"] = 10L, ["comment"] = "Top ten", ["inventoryItems"] = new List<object?> { "Silver Pack" }, ["basicExpression"] = "100" },
        },
    };

    public TournamentInfo[] Listed { get; init; } = [];

    public LeaderboardScore<int>[] Board { get; set; } = [];

    public List<string> Sent { get; } = [];

    public bool IsDown { get; set; }

    /// <summary>What the service answers a score with instead of taking it, such as that the tournament is over.</summary>
    public Exception? SubmitRefusal { get; set; }

    public int BoardReads { get; private set; }

    /// <summary>While set, a board that is asked for comes only when <see cref="ReleaseTheBoard"/> is called.</summary>
    public bool HoldsTheBoard { get; set; }

    /// <summary>While set, a score that is sent is taken only when <see cref="ReleaseTheScore"/> is called.</summary>
    public bool HoldsTheScore { get; set; }

    private TaskCompletionSource? heldBoard;

    private TaskCompletionSource? heldScore;

    public void ReleaseTheBoard() => heldBoard?.TrySetResult();

    public void ReleaseTheScore() => heldScore?.TrySetResult();

    public Task<TournamentInfo[]> GetAllTournamentsAsync() => Answer(() => Listed);

    public Task<TournamentInfo> GetTournamentInfoAsync(string tournamentID) =>
        Answer(() => Listed.FirstOrDefault(each => each.tournamentID == tournamentID) ?? throw new TournamentNotFoundException(tournamentID));

    public async Task<TournamentLeaderboard<T>> GetTournamentLeaderboardAsync<T>(string tournamentID)
    {
        BoardReads++;
        if (HoldsTheBoard)
        {
            heldBoard = new TaskCompletionSource();
            await heldBoard.Task;
        }

        return await Answer(() => new TournamentLeaderboard<T>
        {
            divisionID = 4,
            scores = [.. Board.Select(score => new LeaderboardScore<T> { authUserID = score.authUserID, score = (T)(object)score.score, scoreMetadata = score.scoreMetadata })],
        });
    }

    public async Task SubmitTournamentScoreAsync<T>(string tournamentID, T score, string? scoreMetadataJson)
    {
        if (HoldsTheScore)
        {
            heldScore = new TaskCompletionSource();
            await heldScore.Task;
        }

        await Answer(() =>
        {
            if (SubmitRefusal is { } refusal)
            {
                throw refusal;
            }

            Sent.Add(scoreMetadataJson ?? "");
            return 0;
        });
    }

    public Task<SocialLeaderboard<T>> GetTournamentSocialLeaderboard<T>(string tournamentID) => Answer(() => new SocialLeaderboard<T>());

    private Task<T> Answer<T>(Func<T> reply) => IsDown ? Task.FromException<T>(new AuthException("The services are down")) : Task.FromResult(reply());
}
