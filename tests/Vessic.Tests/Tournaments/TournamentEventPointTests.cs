/*
 * Follows tournament event points from the unconsumed count in the save to a clubhouse event, and
 * checks that a failure neither loses nor doubles them. Points first wait as a plain number, then
 * move to a pending entry under an event, where they stay until the backend confirms them. The
 * Refusing clubhouse either fails to list its events or lists one that records the points and then
 * reports failure. The handler writes to the same save that Pending reads, so each test compares
 * that save with what the clubhouse received.
 */
using Network;
using RedaRuzaRavi;
using Tournaments;
using Trellon.Util;
using UserData;
using Vessic.Tests.Clubhouses;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Tournaments;

public sealed class TournamentEventPointTests : ManagerTest
{
    private PendingRewardsData Pending => Game.GameData.PendingRewardsData;

    [Fact]
    public async Task Points_already_waiting_under_an_event_when_a_giving_fails_are_sent_again_once_and_not_given_anew()
    {
        var clubhouse = new Refusing(loads: true);
        var handler = Handler(clubhouse);
        Pending.UnconsumedTournamentEventPoints = 4;
        // This subscriber throws once the points are already waiting under the event, which makes
        // the giving fail at its latest point.
        handler.AwardedClubhouseEventPoints += FailAfterTheAward;

        using (var errors = new ErrorLines())
        {
            await handler.GiveUnconsumedClubhouseEventPointsAsync();
            Assert.Contains(errors.Lines, line => line.StartsWith("failed to add points to:", StringComparison.Ordinal));
            // The line speaks of adding the points again, yet the unconsumed count stays at 0
            // below: the 4 already wait under the event, and counting them in both places would
            // give them twice.
            Assert.Contains("failed to add event points. re-adding them for later:(unclaimedPoints:4)", errors.Lines);
        }

        Assert.Equal([4], clubhouse.Received);
        Assert.Equal(0, Pending.UnconsumedTournamentEventPoints);
        Assert.Equal(4, Assert.Single(Pending.PendingTournamentEventPointsAdd!).Value);

        handler.AwardedClubhouseEventPoints -= FailAfterTheAward;
        // With the subscriber gone, the pending 4 are sent a second time. The backend still does
        // not confirm them, so the entry stays, at 4 and not at 8.
        await handler.GiveUnconsumedClubhouseEventPointsAsync();

        Assert.Equal([4, 4], clubhouse.Received);
        Assert.Equal(0, Pending.UnconsumedTournamentEventPoints);
        Assert.Equal(4, Assert.Single(Pending.PendingTournamentEventPointsAdd!).Value);
    }

    [Fact]
    public async Task Points_that_never_reached_an_event_wait_for_the_next_giving()
    {
        // With no events listed there is none to put the points under, so they have to stay in the
        // unconsumed count.
        var clubhouse = new Refusing(loads: false);
        Pending.UnconsumedTournamentEventPoints = 4;

        await Handler(clubhouse).GiveUnconsumedClubhouseEventPointsAsync();

        Assert.Empty(clubhouse.Received);
        Assert.Equal(4, Pending.UnconsumedTournamentEventPoints);
        Assert.Empty(Pending.PendingTournamentEventPointsAdd ?? []);
    }

    [Fact]
    public async Task Points_waiting_under_an_event_that_cannot_be_reached_stay_and_the_failure_is_written_as_an_error()
    {
        Pending.PendingTournamentEventPointsAdd = new Dictionary<string, int> { ["group-1:event-1"] = 2 };
        var handler = Handler(new Refusing(loads: false));

        // The listener has to be open before the call, as it keeps only the lines written during
        // its life.
        using (var errors = new ErrorLines())
        {
            await handler.ReattemptPendingTournamentEventPointsAddAsync();
            Assert.Contains(errors.Lines, line => line.EndsWith("Error: Not connected", StringComparison.Ordinal));
        }

        // Nothing confirmed the points, so the entry keeps its amount for another attempt.
        Assert.Equal(2, Pending.PendingTournamentEventPointsAdd["group-1:event-1"]);
    }

    private static void FailAfterTheAward() => throw new InvalidOperationException("The reward display went away.");

    /// <summary>
    /// Uses the test's own save and reward managers, so that its writes show in Pending, and swaps
    /// the current clubhouse for the given one.
    /// </summary>
    private BraincloudTournamentHandler Handler(Clubhouse clubhouse) => new(
        Services.Resolve<VessicSaveManager>(), Services.Resolve<PostGameRewardManager>(), new NotificationCenter())
    {
        CurrentClubhouse = () => clubhouse,
    };

    /// <summary>A clubhouse with one team event that counts tournaments, whose backend never confirms the points.</summary>
    private sealed class Refusing(bool loads) : Clubhouse(TeamEvents.Clubhouse().Data, TeamEvents.Clubhouse().Summary)
    {
        public List<int> Received { get; } = [];

        /// <summary>
        /// Answers within the call itself, so the handler's wait ends without any frames being run.
        /// </summary>
        public override void LoadClubhouseEvents(Action<List<ClubhouseEvent>>? success, Action<BrainCloudFailureData>? failure)
        {
            if (loads)
            {
                // Each load makes a new event from the same data, and all of them report to the
                // owner's one list.
                success?.Invoke([new Unconfirmed(this)]);
            }
            else
            {
                failure?.Invoke(new BrainCloudFailureData(0, 90001, "Not connected"));
            }
        }

        private sealed class Unconfirmed(Refusing owner) : ClubhouseEvent(owner, TeamEvents.Data(1))
        {
            public override void AddPoints(int points, Action? success, Action<BrainCloudFailureData>? failure)
            {
                // Recorded before the failure is reported, so Received counts attempts and not
                // points that were accepted.
                owner.Received.Add(points);
                failure?.Invoke(new BrainCloudFailureData(0, 90001, "Not connected"));
            }
        }
    }
}
