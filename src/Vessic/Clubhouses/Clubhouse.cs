/*
 * Loads clubhouses from the backend, keeps them in caches and tracks which one is the player's own
 * and which one is requested. Load() asks for the player's groups, and MyGroupsRead then loads the
 * first requested and the first joined group and raises the change event once both have ended.
 * Other screens go through GetCachedOrLoad or GetClubhouseForMember, which ask the backend only
 * when the caches have no answer. An instance is updated in place by Refresh and reads its team
 * events on demand, with callers sharing a running read. The static state is cleared when the save
 * game is reloaded or the engine resets.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network.Chat;
using Network.Data;
using Trellon.Util;

namespace Network;

/// <summary>
/// One loaded clubhouse (its group record, members, chat and rank leaderboard) and the process-wide clubhouse state: the
/// player's clubhouse, the one the player has asked to join, the caches and the change event every clubhouse screen follows.
/// </summary>
public partial class Clubhouse
{
    public const string LoadedNotification = "ClubhouseLoaded";

    /// <summary>The group type of a newly founded clubhouse: the first level's capacity.</summary>
    public const string StarterClubhouseType = "Clubhouse20";

    public static readonly string[] CurrentClubhouseTypes = [StarterClubhouseType, "Clubhouse30", "Clubhouse40", "Clubhouse50"];
    public static readonly string[] OldClubhouseTypes = ["Clubhouse"];

    /// <summary>
    /// Holds the subscribers of CurrentClubhouseChanged. An engine reset empties it, so listeners
    /// must subscribe again afterwards, while a save game change keeps them and notifies them.
    /// </summary>
    private static Action? currentClubhouseChanged;

    private readonly ClubhouseLeaderboard _rankLeaderboard;
    private List<ClubhouseEvent>? _clubhouseEvents;
    /// <summary>
    /// Callers waiting for the team events, combined into one delegate for success and one for
    /// failure. Both are emptied together when a read ends, whichever way it went.
    /// </summary>
    private Action<List<ClubhouseEvent>>? clubhouseEventsLoaded;
    private Action<BrainCloudFailureData>? clubhouseEventsNotLoaded;
    private bool _loadingClubhouseEvents;

    private static NotificationCenter? observedCenter;

    static Clubhouse()
    {
        Engine.Resetting += ResetProcessState;
        ObserveSaves();
    }

    public Clubhouse(ClubhouseData data, ClubhouseSummaryData summary)
    {
        Data = data;
        Summary = summary;
        // Data and Summary are set before the members are loaded and before the chat and
        // leaderboard receive this instance.
        ReloadMembers(includePendingMembers: true);
        Chat = new ClubhouseChat(this);
        _rankLeaderboard = new ClubhouseLeaderboard(this, ClubhouseLeaderboard.RankLeaderboardID, 0);
        _rankLeaderboard.OnScoresLoaded += ScoresLoaded;
    }

    public static event Action? CurrentClubhouseChanged
    {
        add => currentClubhouseChanged += value;
        remove => currentClubhouseChanged -= value;
    }

    /// <summary>
    /// Becomes true only when both the requested and the joined clubhouse have been dealt with,
    /// even if neither exists.
    /// </summary>
    public static bool Loaded { get; private set; }

    public static bool Loading { get; private set; }

    public static Clubhouse? CurrentClubhouse { get; private set; }

    public static Clubhouse? PendingClubhouse { get; private set; }

    /// <summary>
    /// Keyed by group id and filled by each successful load. Entries do not expire on their own:
    /// they last until the group is loaded again, the save game changes or the engine resets.
    /// </summary>
    public static Dictionary<string, Clubhouse> ClubhouseCache { get; private set; } = [];

    /// <summary>
    /// Keyed by profile id. A null value is an answer too: the backend listed no clubhouse for that
    /// player, so it is not asked again.
    /// </summary>
    public static Dictionary<string, Clubhouse?> ClubhouseMemberCache { get; private set; } = [];

    public ClubhouseData Data { get; }

    public ClubhouseSummaryData Summary { get; }

    public ClubhouseChat Chat { get; }

    public virtual ClubhouseLeaderboard RankLeaderboard => _rankLeaderboard;

    private static IGroupService Groups => BcwInit.Bcw.GroupService ?? throw new InvalidOperationException("The backend link has not started.");

    private static IScriptService Scripts => BcwInit.Bcw.ScriptService ?? throw new InvalidOperationException("The backend link has not started.");

    /// <summary>
    /// Compares instances, not group ids: a second object loaded for the same group does not count
    /// as current and raises no change event when it is edited.
    /// </summary>
    private bool IsCurrent => ReferenceEquals(this, CurrentClubhouse);

    private bool IsCurrentOrPending => IsCurrent || ReferenceEquals(this, PendingClubhouse);

    /// <summary>Loads the player's own and requested clubhouses, once per save game.</summary>
    public static void Load()
    {
        ObserveSaves();
        if (Loaded || Loading)
        {
            return;
        }

        // Subscribes the bonus before anything is requested, so that it hears the change event
        // which ends this load.
        ClubhouseBonus.Initialize();
        ClubhouseLeaderboard.ReadAllLeaderboards(null, null);
        // Set before the request goes out, because its callbacks clear it. After a failure both
        // flags are false, so a later call tries again.
        Loading = true;
        Groups.GetMyGroups(MyGroupsRead, (status, code, error, _) =>
        {
            Loading = false;
            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), null);
        });
    }

    /// <summary>Reads the player's clubhouses again while a request waits, so that an answer shows without a relaunch.</summary>
    public static void CheckPendingRequest()
    {
        if (PendingClubhouse is not null && Loaded && !Loading)
        {
            // Load() returns at once while Loaded is true, so the flag is dropped first. The
            // clubhouses already held stay in place until the new ones replace them.
            Loaded = false;
            Load();
        }
    }

    /// <summary>
    /// Uses only the first group in the list under the key. A missing list, an empty list and a
    /// failed load all answer null, which lets MyGroupsRead count this as ended in each case.
    /// </summary>
    public static void LoadFirstClubhouse(JsonObject data, string key, Action<Clubhouse?> success)
    {
        if (data[key] is not JsonArray { Count: > 0 } groups)
        {
            success(null);
            return;
        }

        var summary = ClubhouseSummaryData.CreateClubhouseSummaryData(groups[0]!.AsObject());
        Load(summary.groupId ?? "", clubhouse => success(clubhouse), _ => success(null));
    }

    /// <summary>
    /// Asks the backend without looking in the cache, then replaces the cached entry with a new
    /// instance. Code that holds the earlier instance keeps that one.
    /// </summary>
    public static void Load(string groupId, Action<Clubhouse>? success, Action<BrainCloudFailureData>? failure)
    {
        Groups.ReadGroup(groupId, GroupReply.Read(nameof(Load), data =>
        {
            var clubhouse = FromGroup(data);
            ClubhouseCache[groupId] = clubhouse;
            success?.Invoke(clubhouse);
        }, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    public static void GetCachedOrLoad(string? groupId, Action<Clubhouse>? success, Action<BrainCloudFailureData>? failure)
    {
        if (string.IsNullOrEmpty(groupId))
        {
            // No request is made without an id, so the failure is built here with status and code
            // 0.
            failure?.Invoke(new BrainCloudFailureData(0, 0, "", reduceJson: false));
            return;
        }

        if (ClubhouseCache.TryGetValue(groupId, out var cached))
        {
            success?.Invoke(cached);
            return;
        }

        Load(groupId, success, failure);
    }

    /// <summary>The clubhouse of another player, found among the loaded ones or asked of the backend.</summary>
    public static void GetClubhouseForMember(IPlayer player, Action<Clubhouse?>? success, Action<BrainCloudFailureData>? failure)
    {
        var profile = player.ProfileId ?? "";
        if (player.IsLocalPlayer)
        {
            success?.Invoke(CurrentClubhouse);
            return;
        }

        if (ClubhouseMemberCache.TryGetValue(profile, out var known))
        {
            success?.Invoke(known);
            return;
        }

        // Finds players whose clubhouse was loaded for some other reason and remembers the match,
        // so the next question skips this scan.
        if (ClubhouseCache.Values.FirstOrDefault(clubhouse => clubhouse.Members.ContainsKey(profile)) is { } loaded)
        {
            ClubhouseMemberCache[profile] = loaded;
            success?.Invoke(loaded);
            return;
        }

        Groups.ListGroupsWithMember(profile, GroupReply.Read(nameof(GetClubhouseForMember), data =>
        {
            if (data["groups"] is JsonArray { Count: > 0 } groups)
            {
                // Only the first listed group is used. Nothing is stored under the profile here,
                // but the clubhouse is now in ClubhouseCache, where the scan above can find it by
                // its members.
                GetCachedOrLoad(groups[0]!["groupId"]!.GetValue<string>(), success, failure);
                return;
            }

            ClubhouseMemberCache[profile] = null;
            failure?.Invoke(new BrainCloudFailureData(0, 0, "", reduceJson: false));
        }, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    /// <summary>
    /// Updates this instance rather than making a new one, so references to it and its event
    /// handlers stay valid. A requested clubhouse also raises the change event here.
    /// </summary>
    public void Refresh(bool includePendingMembers, Action? success, Action<BrainCloudFailureData>? failure) =>
        Groups.ReadGroup(Data.groupId ?? "", GroupReply.Read(nameof(Refresh), data =>
        {
            Apply(data, includePendingMembers);
            RaiseIf(IsCurrentOrPending);
            success?.Invoke();
        }, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));

    /// <summary>
    /// The clubhouse's team events, read once and again when one of them has passed the end of the version it knows, so
    /// that the next version and the rewards of the one that ended arrive while the game runs. Callers during a read share
    /// it, and a failure is not kept.
    /// </summary>
    public virtual void LoadClubhouseEvents(Action<List<ClubhouseEvent>>? success, Action<BrainCloudFailureData>? failure)
    {
        // One ended event is enough to read the whole list again. The old list stays in the field
        // until the new one arrives.
        if (_clubhouseEvents is { } loaded && !loaded.Exists(teamEvent => teamEvent.HasEnded))
        {
            EngineLog.Info("clubhouse events already loaded");
            success?.Invoke(loaded);
            return;
        }

        if (_clubhouseEvents is not null)
        {
            EngineLog.Info("a clubhouse event has ended: reading the events again");
            ClubhouseLeaderboard.ForgetDescriptions();
        }

        // Callers are queued before the read is started, so that one who arrives during a running
        // read, where DoLoadClubhouseEvents just returns, is still answered by it.
        clubhouseEventsLoaded += success;
        clubhouseEventsNotLoaded += failure;
        DoLoadClubhouseEvents();
    }

    /// <summary>Brings the loaded events' points up to date with the team mates' submissions; nothing while none are loaded.</summary>
    public void ReadClubhouseEventPoints()
    {
        // Skipped while a read is running, since that read replaces the whole list.
        if (_clubhouseEvents is { } events && !_loadingClubhouseEvents)
        {
            ClubhouseEvent.ReadPoints(this, events);
        }
    }

    public Task<List<ClubhouseEvent>> LoadClubhouseEventsAsync()
    {
        // Made without options, so awaiting code may go on inside the callback that completes it.
        // A failure reaches the awaiter as a BrainCloudFailureException.
        var result = new TaskCompletionSource<List<ClubhouseEvent>>();
        LoadClubhouseEvents(result.SetResult, failure => result.SetException(new BrainCloudFailureException(failure)));
        return result.Task;
    }

    internal static void RaiseChanged() => currentClubhouseChanged?.Invoke();

    private void DoLoadClubhouseEvents()
    {
        if (_loadingClubhouseEvents)
        {
            EngineLog.Info("clubhouse event load in progress");
            return;
        }

        EngineLog.Info("starting clubhouse event load");
        _loadingClubhouseEvents = true;
        ClubhouseEvent.ReadAllEvents(this, EventsRead, EventsNotRead);
    }

    private void EventsRead(List<ClubhouseEvent> events)
    {
        EngineLog.Info("load clubhouse events success");
        (_loadingClubhouseEvents, _clubhouseEvents) = (false, events);
        // The events are new objects after each read, so their leaderboards need the handler
        // attached again.
        foreach (var teamEvent in events)
        {
            teamEvent.EventLeaderboard.OnScoresLoaded += ScoresLoaded;
        }

        RaiseStoredPoints(events.Sum(teamEvent => teamEvent.GetContributedTeamPoints()));
        // The waiting callers are taken out before they are called. A handler that asks for the
        // events again then joins a fresh queue instead of being wiped or called twice.
        var waiting = clubhouseEventsLoaded;
        (clubhouseEventsLoaded, clubhouseEventsNotLoaded) = (null, null);
        waiting?.Invoke(events);
    }

    private void EventsNotRead(BrainCloudFailureData failure)
    {
        EngineLog.Warning("load clubhouse events failure: " + failure);
        // Cleared before the callers are told, so that a handler may start another read at once.
        _loadingClubhouseEvents = false;
        var waiting = clubhouseEventsNotLoaded;
        (clubhouseEventsLoaded, clubhouseEventsNotLoaded) = (null, null);
        waiting?.Invoke(failure);
    }

    /// <summary>The clubhouse's points follow its events' team points up, on the backend and here at once.</summary>
    private void RaiseStoredPoints(int total)
    {
        // Stored points only ever rise here: with 120 stored, a total of 150 is sent and kept,
        // while a total of 100 changes nothing.
        if (Data.data.clubhousePoints >= total)
        {
            return;
        }

        Scripts.UpdateClubhousePoints(Data.groupId ?? "", (int)Data.version, total, (reply, _) =>
        {
            if (JsonNode.Parse(reply)?["data"]?["version"] is JsonValue version && version.TryGetValue(out long changed))
            {
                // Takes over the version from the reply, so that a later SyncData does not send
                // the older one. A reply without a numeric version leaves it alone.
                Data.version = changed;
            }
        }, null);
        Data.data.clubhousePoints = total;
    }

    /// <summary>Forgets everything when the save game is replaced; the bus is made anew with each run of the engine.</summary>
    private static void ObserveSaves()
    {
        // Called from the static constructor and from each Load(). The comparison keeps it to one
        // observer per notification centre and adds one when the centre has been replaced.
        if (!ReferenceEquals(observedCenter, NotificationCenter.DefaultCenter))
        {
            observedCenter = NotificationCenter.DefaultCenter;
            observedCenter.AddObserver(SaveGameChanged, "SaveManagerDataDidReload");
        }
    }

    private static Clubhouse FromGroup(JsonObject data)
    {
        var json = data.ToJsonString();
        // A group without an id cannot be cached or written to later, so it ends in an exception
        // instead of a Clubhouse.
        var record = ClubhouseData.CreateClubhouseData(data, json) ?? throw new FormatException("no groupId");
        return new Clubhouse(record, ClubhouseSummaryData.CreateClubhouseSummaryData(json));
    }

    private static void MyGroupsRead(string reply, object? context)
    {
        _ = context;
        var data = GroupReply.Data(reply);
        if (data is null)
        {
            EngineLog.Warning("Clubhouse - the player's groups could not be read");
            (Loading, Loaded) = (false, false);
            return;
        }

        var ended = 0;
        void End()
        {
            // Counts the two loads below, which may end in either order. If "requested" is empty
            // it ends at once as 1, and the reply for "groups" makes 2, so listeners hear a single
            // change with both properties set.
            if (++ended == 2)
            {
                (Loaded, Loading) = (true, false);
                RaiseChanged();
            }
        }

        LoadFirstClubhouse(data, "requested", clubhouse =>
        {
            PendingClubhouse = clubhouse;
            End();
        });
        LoadFirstClubhouse(data, "groups", clubhouse =>
        {
            CurrentClubhouse = clubhouse;
            // Posted when the joined clubhouse is settled, even if there is none. The requested
            // one may still be loading, so Loaded can be false at this moment.
            NotificationCenter.DefaultCenter.PostNotification(LoadedNotification, null, null);
            End();
        });
    }

    private static void SaveGameChanged(Notification notification)
    {
        _ = notification;
        (Loaded, Loading, CurrentClubhouse, PendingClubhouse) = (false, false, null, null);
        // New dictionaries are assigned instead of clearing the old ones, so code that kept a
        // reference still sees the former entries.
        ClubhouseCache = [];
        ClubhouseMemberCache = [];
        RaiseChanged();
    }

    /// <summary>
    /// Unlike a save game change, this drops the subscribers too, and so nobody is notified.
    /// </summary>
    private static void ResetProcessState()
    {
        (Loaded, Loading, CurrentClubhouse, PendingClubhouse, currentClubhouseChanged) = (false, false, null, null, null);
        (ClubhouseCache, ClubhouseMemberCache) = ([], []);
    }

    private void Apply(JsonObject data, bool includePendingMembers)
    {
        var json = data.ToJsonString();
        Data.Update(data, json);
        Summary.Update(json);
        // Comes after both records are updated, the same order as in the constructor.
        ReloadMembers(includePendingMembers);
    }

    private void RaiseIf(bool condition)
    {
        if (condition)
        {
            RaiseChanged();
        }
    }
}
