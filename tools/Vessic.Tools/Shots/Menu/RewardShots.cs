/*
 * Pictures the level page, a reward card as it plays, the level-up that its experience brings, and
 * the season's end. The pictures are timed by waits, each counted from the previous one.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static UserData.RewardData;

namespace Vessic.Tools;

/// <summary>A reward card with its coins, the level page in both forms and the end of a season.</summary>
public sealed class RewardShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("Level Button");
        Picture("reward-1-first-level", 1.8f);
        game.Escape();
        game.Wait(1);

        game.GiveRewards(
            "Game Victory!",
            [
                Reward(RewardType.Basic, 1250), Reward(RewardType.RankPoints, 400),
                Reward(RewardType.TieTokens, 2), Reward(RewardType.Experience, 70),
            ],
            new TitledReward { Title = "Birdie!", Reward = Reward(RewardType.Premium, 5) });
        Picture("reward-2-coins", 3.95f);
        // Comes about 7.85 seconds after the rewards are given, 3.95 plus 3.9.
        Picture("reward-3-all", 3.9f);
        game.WaitFor<PlayerLevelOverlay>();
        Picture("reward-4-level-up", 8);
        game.Escape();
        game.WaitForRewards();
        Picture("reward-5-home", 1.5f);
        game.Tap("Not Yet Button");

        // Not awaited, so that Run goes on to step the game while the reward plays.
        HomePromptEndOfSeasonReward.LaunchEndOfSeasonReward().FireAndForget();
        Picture("reward-6-season", 3);

        void Picture(string name, float after)
        {
            game.Wait(after);
            game.Picture(name);
        }
    }

    private static RewardData Reward(RewardType type, int amount) => new(type, amount, "Pictures");
}
