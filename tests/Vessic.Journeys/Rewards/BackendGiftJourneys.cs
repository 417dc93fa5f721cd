/*
 * Checks a gift of premium currency along two paths. One grants it with the staff command between
 * launches and lets the services deliver it; the other posts the reply's notification inside a
 * running game. In both the balance must grow once, whatever the moment at which the message is
 * shown.
 */
using System.Globalization;
using Trellon.Pelmar;
using Trellon.Pelmar.Reward;
using Trellon.Util;

namespace Vessic.Journeys;

/// <summary>Currency that staff give a player reaches the game with a session-control reply, once, and is shown on the menu.</summary>
public sealed class BackendGiftJourneys
{
    [Fact]
    public void A_gift_from_staff_is_credited_once_and_shown_in_full_on_the_menu()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            // The id is zero until the game knows its user, and the grant below has to name that
            // user.
            game.WaitUntil(() => RequestParameters.Instance.UserID != 0, limit: 30);
            game.Notes["user"] = $"{RequestParameters.Instance.UserID}";
            game.Notes["gold"] = $"{Gold(game)}";
        });

        // The grant runs while the game is closed, against the same data folder, and an exit code
        // of 0 means that it was accepted.
        Assert.Equal(0, GrantCommand.Run([player.DataFolder, player.Notes["user"], "Premium", "12000"]));
        player.Play(static game =>
        {
            game.WaitForText("You have received a reward of 12,000", limit: 60);
            game.Picture("gift");
            game.Tap("OK Button");
            game.WaitForHome();
            // A noted balance of 50 would have to read 12050 here.
            Assert.Equal(long.Parse(game.Notes["gold"], CultureInfo.InvariantCulture) + 12000, Gold(game));
            Assert.Equal("", game.CurrentSave.GameData.PendingRewardsData.UnconsumedPelmarRewardType);
        });

        player.Play(static game =>
        {
            game.WaitForHome();
            // The pause gives a repeated gift time to arrive before its absence is checked.
            game.Wait(3);
            Assert.False(game.Shows("You have received a reward"));
            Assert.Equal(long.Parse(game.Notes["gold"], CultureInfo.InvariantCulture) + 12000, Gold(game));
        });
    }

    [Fact]
    public void Two_gifts_during_a_hole_are_credited_at_once_and_shown_as_one_sum_on_the_way_back() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var before = Gold(game);
        game.StartSoloHole();
        game.WaitForTurn();
        Deliver(game, 300);
        Deliver(game, 450);
        // Both amounts are in the balance before the hole ends; only the message waits.
        Assert.Equal(before + 750, Gold(game));
        Assert.False(game.Shows("You have received a reward"));

        game.PlayHole();
        game.Tap("Continue Button");
        // The waiting gifts are added up, 300 and 450 to 750, and one OK has to clear them both.
        game.WaitForText("You have received a reward of 750", limit: 60);
        game.Tap("OK Button");
        game.WaitForHome();
        Assert.False(game.Shows("You have received a reward"));
        Assert.Equal(before + 750, Gold(game));
    });

    private static long Gold(GameDriver game) => game.CurrentSave.Currency.Premium.Balance;

    /// <summary>Hands the game a reply that carries a gift, as the session-control client does.</summary>
    private static void Deliver(GameDriver game, int amount)
    {
        var values = new Dictionary<string, object?> { [Trellon.Pelmar.Pelmar.RewardsKey] = new PelmarReward("Premium", amount) };
        NotificationCenter.DefaultCenter.PostNotification(Trellon.Pelmar.Pelmar.SessionControlResponseNotification, null, values);
        // A few steps let the game handle this reply before the next is posted or the balance is
        // read.
        game.Step(3);
    }
}
