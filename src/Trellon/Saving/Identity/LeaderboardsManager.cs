using Platform.GameServices;
using Trellon.Util;

namespace Trellon;

/// <summary>
/// The platform's leaderboards: scores reported, the platform's own screen, and pages read into <see cref="LeaderboardScore"/>s,
/// kept for as long as each caller allows. Everything runs on the main thread.
/// </summary>
public static class LeaderboardsManager
{
    private static Dictionary<string, CachedLeaderboard>? _cachedScores;

    static LeaderboardsManager()
    {
        Engine.Resetting += () => _cachedScores = null;
    }

    /// <summary>Nothing happens, and nothing calls back, without a sign-in. The metadata goes as the score's tag where the platform keeps one.</summary>
    public static void SubmitScore(string leaderboardID, long score, object? metadata, Action<bool>? finished)
    {
        if (!GameServices.IsLoggedIn)
        {
            return;
        }

        var tag = metadata is not null && DesktopGameServices.IsExtendedClient ? metadata.ToString() : null;
        DesktopGameServices.ReportScore(leaderboardID, score, tag, success => finished?.Invoke(success));
    }

    public static void ShowLeaderboards()
    {
        if (GameServices.IsLoggedIn)
        {
            DesktopGameServices.ShowLeaderboardUI();
        }
    }

    /// <summary>Serves a list read less than <paramref name="cacheLifetime"/> ago when it is long enough; else reads and keeps a non-empty answer.</summary>
    public static void LoadScores(string leaderboardID, LeaderboardScope scope, bool social, TimeSpan cacheLifetime, Action<List<LeaderboardScore?>?> callback, int maxCount)
    {
        if (Cached(leaderboardID, scope, social, cacheLifetime, maxCount) is { } cached)
        {
            callback(cached.Scores);
            return;
        }

        LoadScores(leaderboardID, scope, social, maxCount, loaded =>
        {
            if (loaded is { Count: > 0 })
            {
                _cachedScores ??= [];
                var board = _cachedScores.TryGetValue(leaderboardID, out var kept) ? kept : _cachedScores[leaderboardID] = new CachedLeaderboard();
                board.Table(social)[scope] = new CachedScopedLeaderboard(scope, loaded, maxCount, Now);
            }

            callback(loaded);
        });
    }

    public static void LoadScores(string leaderboardID, LeaderboardScope scope, bool social, int maxCount, Action<List<LeaderboardScore?>?> callback)
    {
        if (DesktopGameServices.IsExtendedClient)
        {
            DesktopGameServices.LoadTopScores(leaderboardID, maxCount, social, ToTimeSpan(scope), scores => OnScoresLoaded(scores, callback));
            return;
        }

        var query = new LeaderboardQuery(leaderboardID)
        {
            From = 1,
            Count = maxCount,
            UserScope = social ? LeaderboardUserScope.FriendsOnly : LeaderboardUserScope.Global,
            TimeScope = ToTimeScope(scope),
        };
        query.Load(scores => OnScoresLoaded(scores, callback));
    }

    public static GameServicesTimeSpan ToTimeSpan(LeaderboardScope scope) => scope switch
    {
        LeaderboardScope.Daily => GameServicesTimeSpan.Daily,
        LeaderboardScope.Weekly => GameServicesTimeSpan.Weekly,
        _ => GameServicesTimeSpan.AllTime,
    };

    public static LeaderboardTimeScope ToTimeScope(LeaderboardScope scope) => scope switch
    {
        LeaderboardScope.Daily => LeaderboardTimeScope.Today,
        LeaderboardScope.Weekly => LeaderboardTimeScope.Week,
        _ => LeaderboardTimeScope.AllTime,
    };

    /// <summary>The score's tag, which only the services' own client keeps.</summary>
    public static object? GetMetadata(GameServicesScore score) => DesktopGameServices.IsExtendedClient ? score.Tag : null;

    public static void OnScoresLoaded(IReadOnlyList<GameServicesScore>? scores, Action<List<LeaderboardScore?>?> callback)
    {
        if (scores is not { Count: > 0 })
        {
            EngineLog.Warning("No scores loaded");
            callback(null);
            return;
        }

        DesktopGameServices.LoadUsers([.. scores.Select(score => score.UserId)], users => callback(Pair(scores, users)));
    }

    /// <summary>One entry a score, in order, named by the profile at the same place; none where the profiles ran out.</summary>
    internal static List<LeaderboardScore?> Pair(IReadOnlyList<GameServicesScore> scores, IReadOnlyList<GameServicesUser> users)
    {
        if (users.Count != scores.Count)
        {
            Log.CrashlyticsLog("Different number of scores and users! Scores: " + scores.Count + ", Users: " + users.Count);
        }

        return [.. scores.Select((score, index) => index < users.Count ? ToScore(score, users[index]) : null)];
    }

    private static LeaderboardScore ToScore(GameServicesScore score, GameServicesUser user) => new()
    {
        Value = score.Value,
        DisplayName = user.Name,
        Rank = score.Rank,
        DisplayRank = score.FormattedRank,
        PlayerID = user.Id,
        Metadata = GetMetadata(score),
    };

    private static CachedScopedLeaderboard? Cached(string leaderboardID, LeaderboardScope scope, bool social, TimeSpan lifetime, int count)
    {
        if (_cachedScores?.GetValueOrDefault(leaderboardID) is not { } board || !board.Table(social).TryGetValue(scope, out var cached))
        {
            return null;
        }

        if (cached.CanServe(count, lifetime, Now))
        {
            return cached;
        }

        board.Table(social).Remove(scope);
        return null;
    }

    private static DateTime Now => Clock.UtcNow.ToLocalTime();
}
