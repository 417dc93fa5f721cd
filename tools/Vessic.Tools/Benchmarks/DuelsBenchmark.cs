/*
 * Builds a made-up player's friends, team-mates and duels inside the running game, then times two
 * things against them. Measure injects the friends into the friend manager, has Fill write the
 * duels into the current save, and hands the team-mates to their view model before the overlay is
 * created. Rebuild is then sampled on the open overlay, and Inbox on the duel manager after the
 * overlay is destroyed. Both work on the same save data, and Inbox empties what Fill wrote, so the
 * overlay has to be measured first.
 */
using Menu;
using Network;
using Network.Data;
using Trellon.Util;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// The duels overlay filled for a busy player, 20 friends, 30 team-mates, 10 duels in progress and 20 results, all three
/// pages rebuilt and laid out; and one pass of the inbox over 30 challenges, which are saved before they are deleted.
/// </summary>
public sealed class DuelsBenchmark : Benchmark
{
    private const int Friends = 20;
    private const int Members = 30;
    private const int Active = 10;
    private const int Results = 20;
    private const int Entries = 30;

    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    /// <summary>
    /// Runs as an iterator: what follows a yield, such as destroying the overlay, happens only when
    /// the caller asks for the next figure.
    /// </summary>
    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        var friends = Enumerable.Range(0, Friends).Select(index => (IFriend)new BenchFriend($"friend-{index}", $"Friend {index}")).ToList();
        ((FriendManager)game.Service<IFriendManager>()).friendCache = friends;
        var members = TeamMates();
        var duels = game.CurrentSave.GameData.DuelsSaveData;
        // Friends come first among the 50 opponents. Fill takes them in order for its 30 duels, so
        // it uses all 20 friends and the first 10 team-mates.
        Fill(duels, [.. friends.Select(friend => friend.ProfileId!), .. members.Select(member => member.Member.ProfileId!)]);
        game.Service<DuelsClubhouseViewModel>().Receive(members);

        var overlay = OverlayManager.CreateOverlay(DuelScreens.Overlay, overHud: true);
        overlay.InitializeOnPage(0);
        // The overlay opens on page 0; the other pages are activated too, so that the timed frames
        // have them all to handle.
        overlay.Pages.ForEach(page => page.SceneObject.SetActive(true));
        game.Wait(1);
        game.Window!.Drawing = true;
        yield return ("duelsOverlayMs", MedianMs(() => Rebuild(game, members), samples: 21));
        overlay.SceneObject.DestroyNow();

        var manager = game.Service<DuelManager>();
        yield return ("duelInboxMs", MedianMs(() => Inbox(manager, duels, friends), samples: 21));
    }

    /// <summary>
    /// The lists arrive again, and the pages of duels are built again too: they keep their rows while what they list is
    /// unchanged, so they are asked to, as a change of the duels would.
    /// </summary>
    private static void Rebuild(GameDriver game, List<DuelsClubhouseViewModel.MemberMMR> members)
    {
        game.Service<DuelsFriendViewModel>().LoadFriends();
        game.Service<DuelsClubhouseViewModel>().Receive(members);
        // A page that is not found is skipped without an error, and the sample then times less
        // work.
        SceneObject.FindComponent<DuelsActivePage>()?.ShowActiveGames();
        SceneObject.FindComponent<DuelsResultsPage>()?.ShowResults();
        // The step is inside the timed action, so the sample includes the frame that follows the
        // rebuilt lists.
        game.Step();
    }

    private static void Inbox(DuelManager manager, DuelsSaveData duels, List<IFriend> friends)
    {
        // Emptying both collections starts each pass from the same state, and its small cost is
        // part of the sample.
        duels.Duels.Clear();
        duels.DuelHistory.Clear();
        // With 30 challenges and 20 friends the index wraps: challenge 20 comes from friend 0
        // again, so the first ten friends send two each.
        manager.ReceiveInboxMessages([.. Enumerable.Range(0, Entries).Select(index => Challenge(friends[index % friends.Count].ProfileId!, index))]);
    }

    /// <summary>
    /// Message ids repeat from pass to pass, while the duel id is new each time. Challenge 0
    /// carries the current time and each later one is 60,000 lower, down to 1,740,000 for challenge
    /// 29.
    /// </summary>
    private static DuelMessageItem Challenge(string from, int index) => new()
    {
        msgbox = Messaging.InboxId,
        msgId = $"message-{index}",
        message = new DuelMessageData
        {
            sentAt = TimeUtil.CurrentTime - (index * 60_000L),
            from = new MessageSource { id = from, name = "Friend" },
            content = new DuelMessageContentContainer
            {
                duelVersion = Messaging.DuelVersion,
                type = DuelMessageData.ChallengeType,
                duelId = Guid.NewGuid().ToString(),
                gameUrl = "http://127.0.0.1/recordings/files/config-1/physics-9/game.json",
                challengerScore = 4,
            },
        },
    };

    private static List<DuelsClubhouseViewModel.MemberMMR> TeamMates()
    {
        var clubhouse = new Clubhouse(new ClubhouseData { groupId = "bench-group", name = "Bench Club" }, new ClubhouseSummaryData());
        return [.. Enumerable.Range(0, Members).Select(index => new DuelsClubhouseViewModel.MemberMMR(
            new ClubhouseMember(clubhouse, new ClubhouseMemberData("bench-group", $"member-{index}") { profileName = $"Member {index}", summaryFriendData = new SummaryFriendData { level = 5, lastLoginSecondsSince1970 = 1_790_000_000 } }),
            1000 + index, index + 1))];
    }

    /// <summary>Five challenges received and five sent, then twenty results, against the opponents in turn.</summary>
    private static void Fill(DuelsSaveData duels, List<string> opponents)
    {
        duels.Duels.Clear();
        for (var index = 0; index < Active + Results; index++)
        {
            var duel = new Duel
            {
                DuelID = $"bench-duel-{index}",
                OpponentUserID = opponents[index % opponents.Count],
                SentDate = GameTime.Now.AddHours(-index),
                PlayerScore = 3,
                OpponentScore = 4,
                ResultType = MatchResultType.PlayerWin,
                PlayerUrl = "http://127.0.0.1/recordings/files/config-1/physics-9/player.json",
                OpponentUrl = "http://127.0.0.1/recordings/files/config-1/physics-9/opponent.json",
                CompletedDate = GameTime.Now.AddHours(-index),
                HasAwardedBasicCurrency = true,
            };
            // Indexes 0 to 4 are received, 5 to 9 sent and 10 to 29 complete. The halving is
            // whole-number division, so an odd Active would give the extra duel to the sent ones.
            duel.State = index < Active / 2 ? DuelState.DuelReceived : index < Active ? DuelState.DuelSent : DuelState.Complete;
            duels.Duels[duel.DuelID] = duel;
        }
    }

    private sealed class BenchFriend(string id, string name) : IFriend
    {
        public event Action<IFriend>? Unfriended;

        public SummaryFriendData? SummaryFriendData { get; } = new() { level = 7, lastLoginSecondsSince1970 = 1_790_000_000 };

        public string Name => name;

        public string? ProfileId => id;

        public bool IsLocalPlayer => false;

        public int MMR => 1200;

        /// <summary>
        /// Raises the event at once and calls neither callback, so code waiting for success or
        /// failure hears nothing.
        /// </summary>
        public void Unfriend(Action? success, Action<BrainCloudFailureData>? failure) => Unfriended?.Invoke(this);
    }
}
