/*
 * Checks that points offered to several clubhouse events are settled only once. SubmitPoints goes
 * through the events and updates the pending data, while AnEvent stands in for the network and
 * answers each request at once.
 */
using GamePlay;
using Network;
using UserData;
using Vessic.Tests.Clubhouses;
using Vessic.Tests.Economy;

namespace Vessic.Tests.GamePlay;

public class EventPointTests : EconomyTest
{
    [Theory]
    [InlineData(new[] { true }, 0)]
    [InlineData(new[] { true, true, true }, 0)]
    [InlineData(new[] { false, false }, 3)]
    [InlineData(new[] { false, true }, 0)]
    public void Points_earned_once_are_owed_until_one_event_takes_them(bool[] accepts, int stillOwed)
    {
        var pending = new PendingRewardsData { UnsubmittedClubhouseChallengePoints = 3 };

        var clubhouse = TeamEvents.Clubhouse();
        GameReferee.SubmitPoints(accepts.Select(accepting => new AnEvent(clubhouse, accepting)), 3, pending);

        // Three acceptances take the 3 points off once, and a refusal before an acceptance does no
        // harm. SubmittedEventPoints is 3 even if every event refuses.
        Assert.Equal((stillOwed, 3), (pending.UnsubmittedClubhouseChallengePoints, pending.SubmittedEventPoints));
    }

    /// <summary>
    /// Calls back before AddPoints returns, so the test can assert without waiting.
    /// </summary>
    private sealed class AnEvent(Clubhouse clubhouse, bool accepting) : ClubhouseEvent(clubhouse, TeamEvents.Data(1))
    {
        public override void AddPoints(int points, Action? success, Action<BrainCloudFailureData>? failure)
        {
            if (accepting)
            {
                success?.Invoke();
            }
            else
            {
                failure?.Invoke(new BrainCloudFailureData(0, 0, "Refused"));
            }
        }
    }
}
