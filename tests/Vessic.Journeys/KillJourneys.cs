/*
 * Kills the running game at chosen moments and checks in later launches what the save then holds.
 * The first journey plays three launches for one player: one pays or starts a match and dies, the
 * next settles and compares its figures with those worked out from the moment's name, and the last
 * checks that they stay the same. The steps are static lambdas that capture nothing, so moments
 * and figures travel between launches as strings in the notes. A kill is either armed beforehand,
 * as an observer of the save's written notification, or called by the steps themselves.
 */
using System.Globalization;
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace Vessic.Journeys;

/// <summary>
/// The real game is killed the moment that a paid step first reaches the disk, before anything that follows it runs. The
/// next launch must hold what was paid for, granted once, and count what was played.
/// </summary>
public sealed class KillJourneys
{
    /// <summary>
    /// These index the figures that Standing writes and Expected changes, so their order must match
    /// the array in Standing; otherwise Expected would alter the wrong figure.
    /// </summary>
    private const int Gold = 0;
    private const int Bags = 1;
    private const int Level = 2;
    private const int Experience = 3;
    private const int Losses = 4;
    private const int Started = 5;

    [Theory]
    [InlineData("bag for gold")]
    [InlineData("store gold")]
    [InlineData("club upgrade")]
    [InlineData("mid-match")]
    [InlineData("mid-hole")]
    public void WhatWasPaidForIsGrantedOnceAfterAKill(string moment)
    {
        using var player = new Player();
        player.Notes["moment"] = moment;
        player.Play(static game =>
        {
            game.WaitForHome();
            // Only "store gold" keeps this note. The other moments first award something or set
            // the rating, and then write it again.
            game.Notes["before"] = Standing(game);
            PayAndDie(game, game.Notes["moment"]);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            // Settling comes before the figures are read, so that whatever a held purchase still
            // brings is counted in them.
            SettleAfterRestart(game, game.Notes["moment"]);
            game.Notes["after"] = Standing(game);
            Assert.Equal(Expected(game.Notes["before"], game.Notes["moment"]), game.Notes["after"]);
        });
        player.Play(static game =>
        {
            // Equal figures in a third launch show that the second one did not leave the grant or
            // the loss to be applied again.
            game.WaitForHome();
            Assert.Equal(game.Notes["after"], Standing(game));
        });
    }

    /// <summary>
    /// Something else fills the disk after the match has begun, and the game is killed on the results. The win was saved in
    /// the save's reserve, and counts after the restart instead of the walk-out that the match's start had noted. The data
    /// folder is a small disk of its own, which takes the rights to mount one.
    /// </summary>
    [Fact]
    public void AWinOnADiskThatFillsDuringTheMatchIsCountedAfterAKill()
    {
        using var player = new Player();
        using var disk = SmallDisk.MountOn(player.DataFolder);
        player.Play(static game =>
        {
            game.WaitForHome();
            game.FindOpponent();
            // The rival's score is read before playing, so that the hole can be finished in one
            // stroke fewer: a rival's 4 is beaten with 3.
            var rival = (int)game.TeeOff().Versus!.OpponentGames[0].Score;
            // The start must already have noted the walk-out, or the missing loss after the
            // restart would prove nothing.
            Assert.True(game.CurrentSave.GameData.PendingRewardsData.HasUnfinishedGame);
            game.Notes["rating"] = $"{game.CurrentSave.MatchmakingManager.MMR}";
            // The disk fills after the match's start is saved and before the hole is played, so
            // the result is what meets the full disk.
            SmallDisk.Fill(game);
            game.PlayHole(strokes: rival - 1);
            game.WaitFor("Continue Button");
            game.Kill();
        });

        disk.Empty();
        player.Play(static game =>
        {
            game.WaitForHome();
            var statistics = game.CurrentSave.GameData.Statistics;
            // One win and no loss: had the walk-out been counted, the losses would stand at 1 and
            // the rating below the one noted.
            Assert.Equal((1, 0), (statistics.VsWins, statistics.VsLosses));
            Assert.True(game.CurrentSave.MatchmakingManager.MMR >= int.Parse(game.Notes["rating"], CultureInfo.InvariantCulture));
        });
    }

    private static void PayAndDie(GameDriver game, string moment)
    {
        switch (moment)
        {
            case "bag for gold":
                BuyBag(game);
                break;
            case "store gold":
                BuyGold(game);
                break;
            case "club upgrade":
                UpgradeClub(game);
                break;
            case "mid-hole":
                PlayAStroke(game);
                break;
            // "mid-match" lands here, and so would an unknown name, so a new moment needs a case
            // of its own here and, where its figures differ, in Expected.
            default:
                StartMatch(game);
                break;
        }

        // Reached only when the kill did not come, so a step that never saved fails here instead
        // of passing as a kill.
        throw new InvalidOperationException("The game should have been killed by now.");
    }

    private static void BuyBag(GameDriver game)
    {
        // The award covers the price and comes before the note is rewritten, so that the expected
        // figures count down from the balance with the 100 in it.
        game.CurrentSave.Currency.Premium.AwardInGame(100, "test");
        game.Notes["before"] = Standing(game);
        OpenCollection(game);
        game.Tap("Next Bag");
        game.Wait(1);
        game.Tap("Next Bag");
        game.WaitFor("Buy Bag Button");
        game.Wait(1.2f);
        // Armed only now, as a save written while turning the pages would end the game before
        // anything was bought.
        KillAtNextSave(game);
        game.Tap("Buy Bag Button");
        // Gives the save time to be written; the game normally dies during this wait.
        game.Wait(5);
    }

    private static void BuyGold(GameDriver game)
    {
        var gold = game.Service<VideDizora>().Store.Get("Gold500Purchase")!;
        game.WaitUntil(() => gold.Product!.Validity == InAppPurchaseValidity.Valid);
        gold.Purchase(game.CurrentSave, "test");
        game.WaitForText("No real money is taken.");
        // Armed once the payment dialog is up, so that the kill falls on a save after the
        // confirmation and not on one made while the purchase was being opened.
        KillAtNextSave(game);
        game.Tap("Confirm Payment Button");
        game.Wait(5);
    }

    private static void UpgradeClub(GameDriver game)
    {
        var save = game.CurrentSave;
        // The copies and the coins are given before the note is rewritten, so only the upgrade
        // itself separates the two standings.
        Assets.Require<ClubItem>("Rurizozer").GainCopy(save, 5);
        save.Currency.Basic.AwardInGame(1000, "test");
        game.Notes["before"] = Standing(game);
        OpenCollection(game);
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        KillAtNextSave(game);
        game.Tap("Upgrade Button");
        game.Wait(5);
    }

    private static void StartMatch(GameDriver game)
    {
        game.CurrentSave.MatchmakingManager.MMR = 100;
        game.Notes["before"] = Standing(game);
        var pending = game.CurrentSave.GameData.PendingRewardsData;
        // Saves made while looking for an opponent pass by; the kill waits for one written with
        // the unfinished game noted. The condition is asked again at each save.
        KillAtNextSave(game, () => pending.HasUnfinishedGame);
        game.FindOpponent();
        game.Wait(5);
    }

    private static void PlayAStroke(GameDriver game)
    {
        game.CurrentSave.MatchmakingManager.MMR = 100;
        game.Notes["before"] = Standing(game);
        game.FindOpponent();
        game.TeeOff();
        game.WaitForTurn();
        // No observer is armed here: the game dies as soon as the shot call returns, so the loss
        // must have reached the disk earlier.
        game.PlayShot(GolferSteps.PlanShot());
        game.Kill();
    }

    /// <summary>Kills the process inside the first save that is written once the condition holds.</summary>
    private static void KillAtNextSave(GameDriver game, Func<bool>? when = null) =>
        NotificationCenter.DefaultCenter.AddObserver(
            _ =>
            {
                // Without a condition the call gives null, which is not false, so the first save
                // kills. A condition that gives false lets that save pass, and the observer stays
                // for the next.
                if (when?.Invoke() != false)
                {
                    game.Kill();
                }
            },
            AbstractSaveManager.DataWrittenNotification);

    /// <summary>A purchase that the store still holds is settled on arrival; a granted one needs no answer.</summary>
    private static void SettleAfterRestart(GameDriver game, string moment)
    {
        if (moment == "store gold")
        {
            game.Wait(2);
            Assert.False(game.Service<LostIAPConsumer>().HasUnconsumedInAppPurchases());
            Assert.False(game.CanTap("Yes Button"));
        }
        else if (moment is "mid-match" or "mid-hole")
        {
            // The rating was set to 100 before the match, so the walk-out must have cost between
            // 10 and 25 points.
            Assert.InRange(game.CurrentSave.MatchmakingManager.MMR, 75, 90);
        }
    }

    private static string Expected(string before, string moment)
    {
        // Only the figures that the moment should change are altered; the rest must come back as
        // they were. For "bag for gold", "100 1 1 0 0 0" becomes "40 2 1 0 0 0".
        var figures = before.Split(' ').Select(figure => int.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        switch (moment)
        {
            case "bag for gold":
                figures[Gold] -= 60;
                figures[Bags]++;
                break;
            case "store gold":
                figures[Gold] += 500;
                break;
            case "club upgrade":
                figures[Level]++;
                figures[Experience] += Assets.Require<ClubItem>("Rurizozer").Rarity.ExpGained[1];
                break;
            // Both match moments end alike: one game started and one lost, whether or not a stroke
            // was played.
            default:
                figures[Losses]++;
                figures[Started]++;
                break;
        }

        return string.Join(' ', figures);
    }

    /// <summary>The figures that a kill may change, in the order of the constants above.</summary>
    private static string Standing(GameDriver game)
    {
        var save = game.CurrentSave;
        var statistics = save.GameData.Statistics;
        int[] figures =
        [
            save.Currency.Premium.Balance, save.HandManager.GetHandsUnlocked(),
            Assets.Require<ClubItem>("Rurizozer").GetCurrentLevel(save), save.Experience.TotalExperience(),
            statistics.VsLosses, statistics.TotalGamesStarted,
        ];
        return string.Join(' ', figures);
    }

    private static void OpenCollection(GameDriver game)
    {
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1);
    }
}
