namespace Platform.GameServices;

/// <summary>
/// The achievements and leaderboards of the desktop game services: described by the content's catalogue, with each player's
/// progress and scores kept in the data folder. Every answer comes on the main thread, on a later frame.
/// </summary>
public static partial class DesktopGameServices
{
    public const string RecordFile = "game-services-record.json";

    private static GameServicesCatalogue? catalogue;
    private static GameServicesRecordBook? book;

    /// <summary>Draws the services' own screens; without one, asking for them shows nothing.</summary>
    public static IGameServicesPresenter? Presenter { get; set; }

    /// <summary>
    /// Whether the client in use is the services' own, which reads leaderboards by time span and carries a tag with each score;
    /// otherwise the engine's generic social calls are all there is.
    /// </summary>
    public static bool IsExtendedClient { get; set; } = true;

    public static GameServicesCatalogue Catalogue => catalogue ??= GameServicesCatalogue.Read();

    private static GameServicesRecordBook Book => book ??= new GameServicesRecordBook(Path.Combine(Folders.Data, RecordFile));

    /// <summary>Calls back with every achievement's description; none while the player is not signed in.</summary>
    public static void LoadAchievementDescriptions(Action<IReadOnlyList<GameServicesAchievementDescription>> loaded)
    {
        IReadOnlyList<GameServicesAchievementDescription> descriptions = IsAuthenticated ? [.. Catalogue.Achievements] : [];
        MainThread.Post(() => loaded(descriptions));
    }

    /// <summary>Calls back with the player's progress on the achievements they have begun.</summary>
    public static void LoadAchievements(Action<IReadOnlyList<GameServicesAchievement>> loaded)
    {
        IReadOnlyList<GameServicesAchievement> progress = IsAuthenticated
            ? [.. Catalogue.Achievements.Select(entry => new GameServicesAchievement(entry.Id, Book.PercentOf(entry.Id))).Where(entry => entry.PercentCompleted > 0)]
            : [];
        MainThread.Post(() => loaded(progress));
    }

    /// <summary>
    /// Records progress on an achievement; progress never goes down. An unknown achievement or a player not signed in is refused.
    /// The first report that completes it shows the services' notice.
    /// </summary>
    public static void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        var known = Catalogue.Achievements.FirstOrDefault(entry => entry.Id == achievementId);
        var accepted = IsAuthenticated && known is not null && !double.IsNaN(percent);
        var unlocked = accepted && Book.Report(achievementId, percent);
        MainThread.Post(() =>
        {
            if (unlocked)
            {
                Presenter?.PresentUnlocked(known!);
            }

            done(accepted);
        });
    }

    public static void ShowAchievementsUI()
    {
        if (Presenter is not { } presenter || !IsAuthenticated)
        {
            return;
        }

        List<(GameServicesAchievementDescription, double)> entries = [.. Catalogue.Achievements.Select(entry => (entry, Book.PercentOf(entry.Id)))];
        MainThread.Post(() => presenter.PresentAchievements(entries));
    }

    /// <summary>Records a score of the local player; an unknown leaderboard is refused. The tag is kept only by the services' own client.</summary>
    public static void ReportScore(string leaderboardId, long score, string? tag, Action<bool> done)
    {
        var accepted = IsAuthenticated && Catalogue.Leaderboards.Any(board => board.Id == leaderboardId);
        if (accepted)
        {
            Book.Report(leaderboardId, LocalUser.Id, score, IsExtendedClient ? tag ?? "" : "", Clock.UtcNow);
        }

        MainThread.Post(() => done(accepted));
    }

    /// <summary>The services' own client's read: the best scores over a span, of friends only or of everyone.</summary>
    public static void LoadTopScores(string leaderboardId, int count, bool friendsOnly, GameServicesTimeSpan span, Action<IReadOnlyList<GameServicesScore>?> loaded) =>
        LoadBest(leaderboardId, count, friendsOnly, span switch
        {
            GameServicesTimeSpan.Daily => TimeSpan.FromDays(1),
            GameServicesTimeSpan.Weekly => TimeSpan.FromDays(7),
            _ => TimeSpan.MaxValue,
        }, loaded);

    /// <summary>Shows every leaderboard with its best scores of all time.</summary>
    public static void ShowLeaderboardUI()
    {
        if (Presenter is not { } presenter || !IsAuthenticated)
        {
            return;
        }

        var boards = Catalogue.Leaderboards.Select(board => (board, Book.Best(board.Id, DateTime.MinValue, _ => true, 10))).ToList();
        var ids = boards.SelectMany(entry => entry.Item2).Select(score => score.UserId).Distinct().ToList();
        LoadUsers(ids, users =>
        {
            var names = users.ToDictionary(user => user.Id, user => user.Name);
            presenter.PresentLeaderboards([.. boards.Select(entry => (entry.board, (IReadOnlyList<(GameServicesScore, string)>)[.. entry.Item2.Select(score => (score, names.GetValueOrDefault(score.UserId, "")))]))]);
        });
    }

    internal static void LoadBest(string leaderboardId, int count, bool friendsOnly, TimeSpan span, Action<IReadOnlyList<GameServicesScore>?> loaded)
    {
        var known = IsAuthenticated && Catalogue.Leaderboards.Any(board => board.Id == leaderboardId);
        var since = span == TimeSpan.MaxValue ? DateTime.MinValue : Clock.UtcNow - span;

        // This computer's players are not friends of one another on the services: a friends' board holds only the player.
        Func<string, bool> includes = friendsOnly ? id => id == LocalUser.Id : _ => true;
        IReadOnlyList<GameServicesScore>? scores = known ? Book.Best(leaderboardId, since, includes, Math.Max(count, 0)) : null;
        MainThread.Post(() => loaded(scores));
    }

    private static void ForgetRecords() => (catalogue, book, Presenter, IsExtendedClient) = (null, null, null, true);
}
