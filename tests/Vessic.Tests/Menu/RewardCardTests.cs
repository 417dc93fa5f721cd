/*
 * Checks on a reward card when a tap brings the next titled line in early, by running the card
 * until its first line has settled, tapping, and looking at the second.
 */
using Menu;
using RedaRuzaRavi;
using UserData;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static UserData.RewardData;

namespace Vessic.Tests;

public sealed class RewardCardTests : ManagerTest
{
    /// <summary>A titled line waits its turn, unless a reward without a title is still to come after it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_hurries_the_card_only_while_a_plain_reward_is_still_to_come(bool withPlainReward)
    {
        List<TitledReward> titled = [Titled("First"), Titled("Second")];
        List<RewardData> plain = withPlainReward ? [new RewardData(RewardType.Basic, 5, "test")] : [];
        RewardDisplayer card = RewardCards.Standard.Instantiate();
        card.Init(new RewardSet("Well played", plain, default, titled), null);
        var lines = card.GetAllInChildren<TitledPostGameRewardItemLine>();
        Host.RunUntil(() => lines[0].IsAnimatingIn);
        // The first wait sees the animation start. Without it, this one would be met before the
        // line had moved.
        Host.RunUntil(() => !lines[0].IsAnimatingIn);

        card.HandleUserClick();
        // Two frames are enough for a hurried line to start, but too few for its ordinary turn.
        Host.StepFrames(2);

        Assert.Equal(withPlainReward, lines[1].IsAnimatingIn);
    }

    private static TitledReward Titled(string title) =>
        new() { Title = title, Reward = new RewardData(RewardType.Basic, 10, "test") };
}
