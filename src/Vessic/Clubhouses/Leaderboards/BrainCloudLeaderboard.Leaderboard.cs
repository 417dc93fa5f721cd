/*
 * Answers rank requests for one leaderboard from held entries while they are fresh, and otherwise
 * queues them and reads from the backend. One read runs at a time, whether of the global pages or
 * of the player's own entry, and isFetching guards both. A read ends in Complete, which puts the
 * waiting requests through Ask again, where they are answered or start the next read. Every ending
 * must therefore stamp its update time before calling Complete. After Kill, late replies are
 * dropped.
 */
using System.Globalization;
using System.Text;
using BrainCloudInterface;
using Trellon.Util;
using UserData;

namespace Network;

public partial class BrainCloudLeaderboard
{
    /// <summary>One watched leaderboard: its top entries by index, the player's own entry, and who waits for a read.</summary>
    public class Leaderboard(int slots, string id)
    {
        private const string Dead = "It's already dead! Create a new leaderboard or don't kill it, you monster.";

        /// <summary>
        /// An entry sits at the index the backend gave it; slots not yet read are null.
        /// </summary>
        private readonly ResponsePlayer?[] players = new ResponsePlayer?[slots];
        private readonly List<CallbackData> whenDoneFetching = [];
        /// <summary>
        /// The minimum date counts as long stale, so the first request after sign-in reads. The
        /// forced refreshes set it again for the same effect.
        /// </summary>
        private DateTime lastUpdatedGlobal = DateTime.MinValue;
        private DateTime lastUpdateLocalPlayer = DateTime.MinValue;
        private ResponsePlayer? localPlayer;
        private bool isFetching;
        private bool isDead;

        private static ILeaderboardService? Service => BcwInit.Bcw.LeaderboardService;

        private static bool Fresh(DateTime read) => read.AddMinutes(RefreshIntervalMinutes) > GameTime.Now;

        private static Dictionary<string, int>? CachedRanks => VessicSaveManager.Instance?.CurrentSaveGame?.GameData.Statistics.CachedLeaderboardRanks;

        /// <summary>
        /// The callback may run before this method returns, when the held entries can answer.
        /// During a read the request waits even if they are fresh.
        /// </summary>
        public void FetchGlobalPlayerRank(string? playerId, Action<int>? callback)
        {
            Alive();
            if (CanAnswerGlobal)
            {
                callback?.Invoke(FindRank(playerId));
                return;
            }

            Ask(new CallbackData { GlobalCallback = callback, PlayerId = playerId ?? "", IsGlobal = true });
        }

        /// <summary>
        /// The callback can run twice: first with true and the rank from the save while a read is
        /// pending, then with false and the final rank.
        /// </summary>
        public void FetchLocalPlayerRank(Action<int, bool>? callback)
        {
            Alive();
            if (CanAnswerLocal)
            {
                AnswerFromHeld(callback, didCallWithCached: false);
                return;
            }

            Ask(new CallbackData { LocalCallback = callback });
        }

        public void ForceRefreshGlobal()
        {
            Alive();
            // A running read of either kind makes this do nothing. Without a session the cleared
            // time starts no read yet, but it makes the first request after sign-in read.
            if (!isFetching)
            {
                lastUpdatedGlobal = DateTime.MinValue;
                FetchGlobalPlayerRank(null, null);
            }
        }

        public void ForceRefreshLocal()
        {
            Alive();
            if (!isFetching)
            {
                lastUpdateLocalPlayer = DateTime.MinValue;
                FetchLocalPlayerRank(null);
            }
        }

        /// <summary>
        /// Gives -1 for a blank id or a player not among the held entries. An override above 0
        /// replaces the rank of any other id, held or not.
        /// </summary>
        public int FindRank(string? playerId)
        {
            if (string.IsNullOrWhiteSpace(playerId))
            {
                return -1;
            }

            return OverrideLeaderboardRank > 0 ? OverrideLeaderboardRank : HeldRank(playerId);
        }

        public string DumpLeaderboard(bool prettyPrint)
        {
            Alive();
            var line = prettyPrint ? "\n" : "";
            var text = new StringBuilder().Append('{').Append(line).Append("\"lastUpdatedGlobal\":").Append(lastUpdatedGlobal.Ticks).Append(',').Append(line).Append("\"players\":[").Append(line);
            foreach (var player in players)
            {
                text.Append(PlainJson.Write(player)).Append(',').Append(line);
            }

            return text.Append(']').Append(line).Append('}').ToString();
        }

        public string DumpLocalPlayer(bool prettyPrint)
        {
            Alive();
            var line = prettyPrint ? "\n" : "";
            return "{" + line + "\"lastUpdateLocalPlayer\":" + lastUpdateLocalPlayer.Ticks.ToString(CultureInfo.InvariantCulture) + "," + line
                + "\"localPlayer\":" + PlainJson.Write(localPlayer) + line + "}";
        }

        public void CancelCallback(Delegate callback)
        {
            Alive();
            // Delegates are equal when they have the same target and method, so a method passed
            // anew still matches its request. One waiting request is removed per call, and the
            // read itself goes on.
            var waiting = whenDoneFetching.FindIndex(request => Equals(request.GlobalCallback, callback) || Equals(request.LocalCallback, callback));
            if (waiting >= 0)
            {
                whenDoneFetching.RemoveAt(waiting);
            }
        }

        /// <summary>
        /// A read already on its way is not cancelled; its handlers check isDead and leave the
        /// emptied state alone.
        /// </summary>
        public void Kill()
        {
            EngineLog.Info("Leaderboard " + id + " was killed");
            (isDead, localPlayer) = (true, null);
            whenDoneFetching.Clear();
            Array.Clear(players);
        }

        private void Alive()
        {
            if (isDead)
            {
                throw new InvalidOperationException(Dead);
            }
        }

        private void Ask(CallbackData request)
        {
            if (request.IsGlobal)
            {
                AskGlobal(request);
                return;
            }

            AskLocal(request);
        }

        // Before the backend session there is nothing to read with: a read would only fail and hold the next one back for the
        // whole interval, so whoever asks then is answered from what is held, and the first request after sign-in reads.
        private static bool NoSession => !BcwInit.Authenticated;

        /// <summary>Whether a request for a rank is answered at once, from what is held, rather than after a read.</summary>
        private bool CanAnswerGlobal => !isFetching && (Fresh(lastUpdatedGlobal) || NoSession);

        private bool CanAnswerLocal => !isFetching && (Fresh(lastUpdateLocalPlayer) || NoSession);

        private int HeldRank(string playerId)
        {
            foreach (var player in players)
            {
                // An empty slot gives null here, which cannot match, because FindRank has already
                // turned blank ids away.
                if (player?.playerId == playerId)
                {
                    return player.rank;
                }
            }

            return -1;
        }

        private void AskGlobal(CallbackData request)
        {
            if (CanAnswerGlobal)
            {
                request.GlobalCallback?.Invoke(FindRank(request.PlayerId));
                return;
            }

            // The request must be queued before the read starts: with no service or no slots,
            // FetchPage completes at once and answers only what is already in the list.
            whenDoneFetching.Add(request);
            if (!isFetching)
            {
                FetchPage(0);
            }
        }

        private void AskLocal(CallbackData request)
        {
            if (CanAnswerLocal)
            {
                AnswerFromHeld(request.LocalCallback, request.DidCallWithCached);
                return;
            }

            // Until the read ends the caller shows the rank the save last knew, or no rank when it knows none.
            if (!request.DidCallWithCached && request.LocalCallback is { } callback && CachedRanks is { } cachedRanks)
            {
                // The mark stays with the request when it is queued again, so the saved rank is
                // not given to the same caller twice.
                request.DidCallWithCached = true;
                callback(cachedRanks.GetValueOrDefault(id, -1), true);
            }

            whenDoneFetching.Add(request);
            if (!isFetching)
            {
                FetchLocal();
            }
        }

        /// <summary>
        /// Answers from the entry read last. When none was read (the last read failed, or there is no session yet), the rank
        /// the save last knew stands in, unless the caller was given it already while it waited.
        /// </summary>
        private void AnswerFromHeld(Action<int, bool>? callback, bool didCallWithCached)
        {
            if (callback is null)
            {
                return;
            }

            if (localPlayer is not null)
            {
                // An override of 1 or more replaces the rank only when an entry is held; otherwise
                // the saved rank below is used as it stands.
                callback(OverrideLocalPlayerRank >= 1 ? OverrideLocalPlayerRank : localPlayer.rank, false);
            }
            else if (!didCallWithCached && CachedRanks is { } cachedRanks)
            {
                callback(cachedRanks.GetValueOrDefault(id, -1), false);
            }
        }

        /// <summary>
        /// Reads one page, counted from 0, with both bounds inclusive. If there were 25 slots and
        /// 10 players to a page, page 2 would ask for 20 to 24, and page 3 would start at 30, past
        /// the end, and finish the read.
        /// </summary>
        private void FetchPage(int page)
        {
            isFetching = true;
            var (size, first) = (PlayersPerPageFetch, page * PlayersPerPageFetch);
            if (first >= players.Length || Service is not { } service)
            {
                // The time is stamped even though nothing more was read. Without it Complete would
                // find the waiting requests still stale and start this read again, without end.
                lastUpdatedGlobal = GameTime.Now;
                Complete();
                return;
            }

            service.GetGlobalLeaderboardPage(id, SortOrder.HIGH_TO_LOW, first, Math.Min(first + size - 1, players.Length - 1), (reply, _) =>
            {
                if (!isDead)
                {
                    PageRead(page, reply);
                }
            }, (status, code, error, _) => Failed(status, code, error));
        }

        private void PageRead(int page, string reply)
        {
            var data = Read(reply);
            foreach (var player in data?.leaderboard ?? [])
            {
                // An index outside the slots ends the page, so a reply longer than the watched
                // part cannot write past the array.
                if (player.index < 0 || player.index >= players.Length)
                {
                    break;
                }

                players[player.index] = player;
            }

            // Waiting requests are answered after the last page, not between pages, so a rank is
            // not looked up in a half-read list.
            if (data?.moreAfter == true)
            {
                FetchPage(page + 1);
                return;
            }

            lastUpdatedGlobal = GameTime.Now;
            Complete();
        }

        private void FetchLocal()
        {
            isFetching = true;
            if (Service is not { } service)
            {
                lastUpdateLocalPlayer = GameTime.Now;
                Complete();
                return;
            }

            // The two zeros ask for no entries before or after the player's own, so the first
            // entry of the reply is the player's.
            service.GetGlobalLeaderboardView(id, SortOrder.HIGH_TO_LOW, 0, 0, (reply, _) =>
            {
                if (!isDead)
                {
                    LocalRead(reply);
                }
            }, (status, code, error, _) => Failed(status, code, error));
        }

        private void LocalRead(string reply)
        {
            // A reply without an entry is held as rank -1 rather than null, so that AnswerFromHeld
            // reports no rank instead of falling back on an older one from the save.
            localPlayer = Read(reply)?.leaderboard?.FirstOrDefault() ?? new ResponsePlayer { rank = -1, playerId = "no score posted" };
            lastUpdateLocalPlayer = GameTime.Now;
            // Keeps the rank in the save, where later requests find it while they wait; with no
            // save game loaded nothing is written.
            CachedRanks?[id] = localPlayer.rank;
            Complete();
        }

        /// <summary>
        /// Both kinds of read fail through here, so both times are stamped. The waiting requests
        /// are then answered from what is held, and neither kind reads again until the interval has
        /// passed or a refresh is forced.
        /// </summary>
        private void Failed(int status, int code, string error)
        {
            if (isDead)
            {
                return;
            }

            EngineLog.Warning(string.Format(CultureInfo.InvariantCulture, "failed to find page of leaderboard data for {0}: {1} - {2} - {3}", id, status, code, error));
            (lastUpdatedGlobal, lastUpdateLocalPlayer) = (GameTime.Now, GameTime.Now);
            Complete();
        }

        private void Complete()
        {
            // The flag is cleared first, or no request could be answered. The list is copied and
            // emptied because Ask may queue into it again: a local request that waited through a
            // page read finds its own time still stale, goes back in and starts FetchLocal.
            isFetching = false;
            var waiting = whenDoneFetching.ToList();
            whenDoneFetching.Clear();
            foreach (var request in waiting)
            {
                Ask(request);
            }
        }

        private static ResponseData? Read(string reply)
        {
            try
            {
                return PlainJson.Read<ResponseContext>(reply)?.data;
            }
            catch (System.Text.Json.JsonException)
            {
                // Callers treat null as a reply with no entries and no further pages, so the read
                // still ends and the waiting requests are answered.
                return null;
            }
        }

        /// <summary>One request waiting for a read.</summary>
        public class CallbackData
        {
            /// <summary>
            /// IsGlobal decides which callback counts: a global request uses this one with
            /// PlayerId, a local one uses LocalCallback and DidCallWithCached. Either callback may
            /// be null, as in a forced refresh, which reads without telling anyone.
            /// </summary>
            public Action<int>? GlobalCallback;
            public string PlayerId = "";
            public Action<int, bool>? LocalCallback;
            public bool DidCallWithCached;
            public bool IsGlobal;
        }
    }
}
