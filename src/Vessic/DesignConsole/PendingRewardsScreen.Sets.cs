/*
 * Feeds test rewards into the game by three routes: straight to the post-game reward manager, into
 * the card pack queue, or onto the save's list of unconsumed reward sets. AddRewardSetButtons,
 * called while the screen is built, wires up the first two, whose rewards are made at the moment
 * of the click. AddVersusRewardSets is the click handler for the third and reads the number typed
 * into the field behind setsToAdd.
 */
using System.Globalization;
using Cards;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;
using static UserData.RewardData;

namespace DesignConsole;

public partial class PendingRewardsScreen
{
    public const string VictorySource = "Versus Game Victory";
    public const int CheatRankPoints = 10;
    public const int CheatEventPoints = 5;

    private void AddRewardSetButtons()
    {
        AddButton("One Pack Reward", _ => Give("One Pack!", [GeneratePack(SilverPack)]));
        AddButton("Two Pack Reward", _ => Give("Two Packs!", [GeneratePack(SilverPack), GeneratePack(SilverPack)]));
        AddButton("Ten Versus Packs", _ => GiveTenVersusPacks());
        // One list is built per click and handed to each round, so the five rewards of the next
        // button repeat one pack with one seed.
        AddButton("Queue Currency Reward", _ => GiveRewardSet("Currency Reward!", [new(RewardType.Basic, 50, CheatSource)], 1).FireAndForget());
        AddButton("Queue Five Rewards", _ => GiveRewardSet("Five Rewards!", [GeneratePack(RubyPack)], 5).FireAndForget());
        AddButton("Give Me An Error-Causing Reward", _ => Give("Error-Causing Reward!", [new(RewardType.Premium, 1, "ERROR")]));
    }

    private void Give(string title, List<RewardData> rewards) =>
        PostGameRewardManager.GiveRewards(title, rewards, CardPackController.PackResult.openNow).FireAndForget();

    /// <summary>Gives the same set again each time the reward manager is done with the last one, never two at once.</summary>
    private async Task GiveRewardSet(string title, List<RewardData> rewards, int count)
    {
        for (var given = 0; given < count; given++)
        {
            // Awaiting here is what keeps the rounds apart; the next set is handed over only once
            // this task has ended.
            await PostGameRewardManager.GiveRewards(title, rewards, CardPackController.PackResult.openNow);
        }
    }

    private void GiveTenVersusPacks()
    {
        for (var pack = 0; pack < 10; pack++)
        {
            // GeneratePack runs inside the loop, so each of the ten packs gets its own seed.
            CardPackQueueService.GivePack(
                saveGame, GeneratePack(SilverPack), CardPackController.PackResult.upgradeThenSlot, null, null, RewardData.NoLevelOverride, null, false);
        }
    }

    private void AddVersusRewardSets(ButtonClickParameters click)
    {
        var current = SaveManager.CurrentSaveGame;
        for (var set = 0; set < setsToAdd; set++)
        {
            var variables = new EvaluatorVariables();
            current.AddToContext(variables);
            // The rank's bonus is a fraction on top of the base win: 130 coins with a bonus of
            // 0.25 make 162.5, which the cast below cuts to 162.
            var coins = VideDizora.VersusRewardData.VersusWinBasic.GetValue<double>(variables) * (1 + current.MatchmakingManager.ActualCurrentRank.CurrencyBonus);
            List<RewardData> rewards =
            [
                new(RewardType.Basic, (int)coins, VictorySource),
                new(RewardType.RankPoints, CheatRankPoints, VictorySource),
                new(RewardType.EventPoints, CheatEventPoints, VictorySource),
            ];
            var title = string.Format(CultureInfo.InvariantCulture, "{0} Cheat Victory!", set);
            // Nothing is awarded here; the set only joins the save's list, titled by its index
            // from 0, so the first reads "0 Cheat Victory!".
            current.GameData.PendingRewardsData.UnconsumedRewardSets.Add(new RewardSet(title, rewards, CardPackController.PackResult.openNow, []));
        }

        var done = new DesignConsoleScreen("Design Console");
        done.AddText("reward sets added");
        click.Displayer.PushScreen(done);
    }
}
