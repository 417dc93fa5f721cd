/*
 * Checks the player's record on the avatar screen, the rank shown after another save is loaded,
 * and how the top bar takes taps while coins fly. Each journey runs in a single launch and sets up
 * its own state, either by playing or by writing to the current save. Flying coins are used to
 * bring up the top bar at moments when a second tap could open a page twice.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using Vessic.Scenes;

namespace Vessic.Journeys;

public sealed class StatsPanelJourneys
{
    [Fact]
    public void The_profiles_record_counts_a_win_and_shows_the_drive_in_the_chosen_units() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        OpenProfile(game);
        // The fresh record is the baseline that the win played below is measured against.
        Assert.Equal(("0", "0"), (TextOf(game, "Wins Value"), TextOf(game, "Losses Value")));
        game.Picture("stats-fresh");
        game.Tap("johnDoe Avatar");
        game.Tap("Play Without Signing In Button");
        game.CloseProfile();

        game.PlayVersus();
        game.WaitForHome();
        OpenProfile(game);
        Assert.Equal(("1", "0"), (TextOf(game, "Wins Value"), TextOf(game, "Losses Value")));
        // Kept as text so that the same drive can be compared after the units change.
        var drive = TextOf(game, "Longest drive Value");
        game.Picture("stats-after-a-win");
        game.Tap("Close Button");
        game.CloseProfile();

        game.OpenSettings();
        game.Tap("Metric Toggle");
        game.Escape();
        game.Wait(0.5f);
        OpenProfile(game);
        Assert.NotEqual(drive, TextOf(game, "Longest drive Value"));
        Assert.EndsWith("m", TextOf(game, "Longest drive Value"));
        game.Picture("stats-in-metres");
    });

    // The bar moves on from where it was last seen, but only within one game: a game loaded in its place starts at its own rank.
    [Fact]
    public void A_game_loaded_in_place_of_another_shows_its_own_rank_without_a_celebration() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var (ladder, saves) = (VideDizora.Instance.RankData, VessicSaveManager.Instance!);
        game.CurrentSave.MatchmakingManager.MMR = ladder.GetPointsForRank(4);
        var ranked = saves.SaveCurrentDataToString()!;
        game.CurrentSave.MatchmakingManager.MMR = 0;
        // Gives the bar time to settle at the lowest rating, so that carrying on from there to the
        // loaded rank would show as a climb.
        game.Wait(3);

        Assert.False(saves.LoadRecoveryData(ranked, forSupport: true).IsError);
        var celebrated = false;
        float? shown = null;
        game.WaitUntil(() =>
        {
            // Collected on every pass, since a celebration could begin and end before the wait is
            // over.
            celebrated |= PulldownHUD.Instance?.RankDisplayer.IsDoingStatUp == true;
            // The replaced game has a rating of 0, so a rating above 0 means that the loaded one
            // is on show. The time is noted once and then kept.
            shown ??= PulldownHUD.Instance?.SaveGame.MatchmakingManager.MMR > 0 ? Time.Now : null;
            // While no time is noted the comparison with null is false, so the wait goes on. A
            // game shown at 12 seconds is watched until just after 15.
            return Time.Now - shown > 3;
        }, 60, "the loaded game's menu");
        Assert.False(celebrated, "The loaded game's rank was celebrated as if just reached.");
        Assert.Equal(ladder.rankList[4].DisplayShort, PulldownHUD.Instance!.RankDisplayer.RankText.Text);
    });

    [Fact]
    public void The_own_card_opens_once_though_the_top_bar_shows_over_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.MakeProfileWithoutSigningIn();
        game.OpenOwnCard();

        // Coins in flight bring the top bar, and the avatar on it, over the card.
        game.CurrentSave.Currency.GetCurrency(CurrencyType.Basic).AwardInGame(400, "test");
        var from = game.WaitFor("Saved Replays Button").Rect();
        FlyingCoinManager.Instance!.DispenseCoins(FlyingCoin.CoinType.Basic, 400, game.CurrentSave, from);
        game.Wait(0.5f);
        game.Tap("Avatar Button");
        game.Wait(1);
        // Exactly one card must be on the stack: none would fail as surely as two.
        Assert.Single(OverlayManager.Instance.OverlayStack, overlay => overlay is ClubhouseMemberOverlayController);
    });

    [Fact]
    public void The_top_bar_hidden_behind_a_page_above_it_takes_no_taps_while_coins_fly() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.CurrentSave.Currency.GetCurrency(CurrencyType.Basic).AwardInGame(4000, "test");
        FlyingCoinManager.Instance!.DispenseCoins(FlyingCoin.CoinType.Basic, 4000, game.CurrentSave, game.WaitFor("Wordmark").Rect());
        game.Wait(0.3f);
        game.Tap("Level Button");
        game.Wait(0.8f);
        game.Picture("level-page-while-coins-fly");

        // Where the level button was, under the page's blurred backdrop.
        game.TapAt(game.Find("Level Button")!.Rect().ScreenCenter);
        game.Wait(1);
        // One level page is the one opened on purpose; a second would mean that the tap had
        // reached the button underneath.
        Assert.False(OverlayManager.Instance.OverlayStack.Count(overlay => overlay is PlayerLevelOverlay) > 1);
    });

    private static void OpenProfile(GameDriver game)
    {
        // The record is read from the avatar screen, not from the card that the avatar button
        // opens.
        game.OpenAvatarCreation();
        game.Wait(0.5f);
    }

    private static string TextOf(GameDriver game, string name) => game.WaitFor(name).Get<Label>()!.Text;
}
