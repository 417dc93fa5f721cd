using Trellon.Pelmar.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>
/// The client of team play: timed tournaments in schedules, where registered players score for themselves and their clan.
/// It owns the local player and the caches of the session's objects, and reads replies into them.
/// </summary>
public sealed partial class TeamPlaySession
{
    public const string NoActionRequirement = "";

    public const string UrlSetting = "TeamPlay.Url";
    public const string SaltSetting = "TeamPlay.Salt";

    public const int ResponseError = 1;
    public const int ResponseHeaders = 2;
    public const int ResponsePlayerProfile = 3;
    public const int TournamentSchedules = 4;
    public const int ClanRankings = 5;
    public const int OverallMVPRankings = 6;
    public const int ClanMVPRankings = 7;
    public const int ResponseSessionControllerName = 10;

    /// <summary>The time requirement that any cached value meets.</summary>
    public static readonly DateTime NoTimeRequirement = DateTime.UnixEpoch;

    private readonly TestServer? testServer;
    private LocalPlayer? localPlayer;

    static TeamPlaySession() => Engine.Resetting += () => Disabled = false;

    public TeamPlaySession(string appID, TestServer? testServer = null)
    {
        if (string.IsNullOrEmpty(appID))
        {
            throw new ArgumentException("appID must be non-empty", nameof(appID));
        }

        AppID = appID;
        this.testServer = testServer;
        TeamPlayURLBase = Preferences.GetInt(Pelmar.TestHostKey) < 1 ? Settings.Get(UrlSetting) : Pelmar.TestHostName + "/teamPlay/";
        TournamentScheduleFactory = new TournamentScheduleFactory(this);
        TournamentFactory = new TournamentFactory(this);
        PlayerFactory = new PlayerFactory(this);
        PlayerScoreListFactory = new ScoreListFactory<PlayerScore>(this);
        ClanScoreListFactory = new ScoreListFactory<ClanScore>(this);
    }

    /// <summary>While set, every operation of every session answers at once that team play is disabled, and sends nothing.</summary>
    public static bool Disabled { get; set; }

    /// <summary>The ten bytes, shared with the server, that every request's digest mixes in.</summary>
    public static byte[] SecretSalt => Convert.FromHexString(Settings.Get(SaltSetting));

    public string TeamPlayURLBase { get; private set; }

    public string AppID { get; }

    /// <summary>Changing it forgets the local player, who belongs to the other database.</summary>
    public bool UseTestDatabase
    {
        get;
        set
        {
            if (value != field)
            {
                localPlayer = null;
                PlayerFactory.ResetLocalPlayer();
            }

            field = value;
        }
    }

    public LocalPlayer LocalPlayer => localPlayer ??= PlayerFactory.GetCachedOrCreateNewLocalPlayer(0);

    public IClanFactory? ClanFactory { get; set; }

    public IPlayerFactory PlayerFactory { get; set; }

    public ITournamentFactory TournamentFactory { get; set; }

    public ITournamentScheduleFactory TournamentScheduleFactory { get; set; }

    public ScoreListFactory<PlayerScore> PlayerScoreListFactory { get; set; }

    public ScoreListFactory<ClanScore> ClanScoreListFactory { get; set; }

    /// <summary>The least recent update of the cached schedules, for the next login to ask what changed since.</summary>
    public TournamentNotificationKey TournamentNotificationKey
    {
        get
        {
            var schedules = TournamentScheduleFactory.AllTournamentSchedules;
            return new(schedules.Count == 0 ? DateTime.MaxValue : schedules.Min(each => each.LastUpdate));
        }
    }

    /// <summary>With no player id yet, asks whether the key is registered; otherwise logs the player in.</summary>
    public void Login(string playerKey, ulong playerID, TournamentNotificationKey notificationKey, TeamPlayCallback<LocalPlayer>? callback)
    {
        if (playerID == 0)
        {
            CheckRegistered(playerKey, callback);
            return;
        }

        localPlayer = PlayerFactory.GetCachedOrCreateNewLocalPlayer(playerID);
        localPlayer.PlayerKey = playerKey;
        LogIn(playerKey, playerID, notificationKey.Timestamp, callback);
    }

    public void RefreshAllTournaments()
    {
        foreach (var schedule in TournamentScheduleFactory.AllTournamentSchedules)
        {
            schedule.GetCurrentTournaments(null);
        }
    }

    private void MakeTournamentsStale(DateTime time)
    {
        foreach (var tournament in TournamentFactory.CachedTournaments.Where(each => each.LastUpdate > time))
        {
            tournament.LastUpdate = time;
        }
    }

    private void RequireRegistered(string message)
    {
        if (!LocalPlayer.IsRegistered)
        {
            throw new InvalidOperationException(message);
        }
    }
}
