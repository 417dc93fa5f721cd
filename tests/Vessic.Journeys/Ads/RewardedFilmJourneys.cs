/*
 * Checks what a rewarded film pays when it is watched, skipped, broken off by a kill, refused or
 * over its limit. Most journeys start from the speed-up screen's Add Time button and judge the
 * result by Boost, the time left on the speed boost, together with the list of pending ads in the
 * save. An entry is pending while a film runs and must be gone once the film is answered; that
 * entry is what lets a killed game pay at its next launch. Two journeys use the pro shop's film
 * instead, which pays coins.
 */
using Ads;
using Ormel.Audio;
using RedaRuzaRavi;
using Trellon.Pelmar;
using Trellon.Startup;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Journeys;

public sealed class RewardedFilmJourneys
{
    private const string SpeedUpPoint = "Pack Slot Speed Boost";

    [Fact]
    public void A_film_watched_to_its_end_pays_one_boost_and_one_skipped_pays_none() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.OpenSpeedUp();
        game.Tap("Add Time Button");
        var film = game.WaitForFilm();

        // The film's window is up as soon as it starts; the game falls silent on the main thread's next pass.
        game.WaitUntil(static () => AudioListener.Paused, 1);
        Assert.Single(game.CurrentSave.GameData.AdPendingData.PendingDatas);
        game.Wait(1);
        game.Picture("film begins");
        game.Wait(6);
        game.Picture("film halfway");
        // At least seven seconds of waiting lie behind this point, so six to nine seconds left
        // puts the film near its middle.
        Assert.InRange(film.SecondsLeft, 6, 9);

        game.WatchFilmToTheEnd();
        var once = Boost(game);
        // The boost runs down from the moment it is paid, so the check asks for more than ten
        // minutes, not an exact length.
        Assert.True(once > TimeSpan.FromMinutes(10), $"{once} of boost");
        Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
        Assert.False(AudioListener.Paused);

        game.Tap("Add Time Button");
        game.SkipFilm();
        game.Step(5);
        // The boost can only shrink without a new payment, so anything above the earlier value
        // would mean that the skipped film had paid.
        Assert.True(Boost(game) <= once);
        Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
        // Of a limit of 10 a day, 9 remain: the watched film counts and the skipped one does not.
        Assert.Equal(9, game.CurrentSave.Schedule.GetAdsAvailable(SpeedUpPoint, 10, TimeSpan.FromDays(1)));
    });

    [Fact]
    public void The_pro_shops_film_pays_its_coins_at_the_end_of_the_film() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.CurrentSave.TutorialSaveManager.UnlockMenuPage("Pro Shop");
        game.OpenProShop();
        game.Wait(1);
        game.Picture("pro shop");
        var coins = game.CurrentSave.Currency.Basic;
        var before = coins.Balance;
        game.Tap("Film Coins Button");
        game.WatchFilmToTheEnd();
        game.WaitUntil(() => coins.Balance == before + 100, limit: 10, "the film's coins");
    });

    [Fact]
    public void A_game_killed_during_a_film_pays_its_boost_at_the_next_launch_and_only_once()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            game.OpenSpeedUp();
            game.Tap("Add Time Button");
            game.WaitForFilm();
            game.Wait(2);
            // Killed in mid-film, while the pending entry is in the save and nothing has been
            // paid.
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.True(Boost(game) > TimeSpan.FromMinutes(10));
            Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
            // Kept for the third launch, where a boost no longer than this shows that the film was
            // not paid a second time.
            game.Notes["boost"] = Boost(game).TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            game.Kill();
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            var before = double.Parse(game.Notes["boost"], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(Boost(game).TotalSeconds <= before);
        });
    }

    [Fact]
    public void Without_the_services_there_is_no_ad_and_retrying_once_they_are_back_plays_the_film()
    {
        // A new day's tiles would fetch their pictures while the services are off.
        using var services = new SharedServices(Player.MorningOffset);
        // The game talks to the services through this relay, so they can be cut off and restored
        // while it runs. The flag goes into Notes because the static lambda cannot reach the relay
        // itself.
        using var relay = new ServicesSwitch(services.Url);
        using var player = new Player { ClockOffset = services.ClockOffset, Settings = { ["Services.Url"] = relay.Url } };
        player.Notes["switch"] = relay.OffFlag;
        player.Play(static game =>
        {
            game.WaitForHome();
            game.WaitForFilms();
            game.OpenSpeedUp();

            // The film held before the outage still plays; the next cannot be filled.
            game.Tap("Add Time Button");
            game.WaitForFilm();
            ServicesSwitch.TurnOff(game.Notes["switch"]);
            game.WatchFilmToTheEnd();
            var once = Boost(game);

            game.Tap("Add Time Button");
            game.WaitForText("No Ad Available", limit: 30);
            game.Wait(1);
            game.Picture("no ad available");
            game.Tap("Cancel Button");
            game.Step(5);
            Assert.True(Boost(game) <= once);
            // Cancelling must clear the pending entry too, or the next launch would take it for a
            // broken-off film.
            Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);

            game.Tap("Add Time Button");
            game.WaitForText("No Ad Available", limit: 30);
            ServicesSwitch.TurnOn(game.Notes["switch"]);
            game.Tap("Retry Button");
            game.WatchFilmToTheEnd();
            // The new boost is added to what is left of the old: if 15 minutes remained after the
            // first film, more than 25 are needed now.
            Assert.True(Boost(game) > once + TimeSpan.FromMinutes(10));
            Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
        });
    }

    // A point below its own limit may still be refused by the mediation's cap: the player hears so and may cancel.
    [Fact]
    public void A_film_the_mediation_has_no_more_of_offers_a_retry_and_cancel_answers_without_a_boost() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        // Put in place before the button is tapped, so that the tap meets a source which refuses
        // at once. No wait for films is needed, as none will play.
        game.WaitFor<InitializationScript>().Container!.RegisterInstance<IVideoLoader>(new LoadedVideo(IncentivizedAdResult.NoMoreAvailable));
        game.OpenSpeedUp();
        game.Tap("Add Time Button");
        game.WaitForText("No Ad Available");
        game.Tap("Cancel Button");
        game.Step(10);

        Assert.Equal(TimeSpan.Zero, Boost(game));
        Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
    });

    [Fact]
    public void An_ad_point_at_its_limit_shows_the_limit_alert_and_no_film() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        // The limit is reached before the screen is opened, whereas the pro shop's journey reaches
        // it with the page already up.
        ReachTheLimit(game, VideDizora.Instance.AdData.PackSlotSpeedBoost);
        game.OpenSpeedUp();
        game.Tap("Add Time Button");
        game.WaitForText("Try again tomorrow");
        game.Picture("limit alert");
        game.Tap("OK Button");
        game.Step(10);
        Assert.Null(game.Find("Ad Film"));
        Assert.Empty(game.CurrentSave.GameData.AdPendingData.PendingDatas);
        Assert.Equal(TimeSpan.Zero, Boost(game));
    });

    [Fact]
    public void The_pro_shops_film_at_its_limit_only_says_so_and_offers_no_retry_past_it() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.CurrentSave.TutorialSaveManager.UnlockMenuPage("Pro Shop");
        game.OpenProShop();
        ReachTheLimit(game, VideDizora.Instance.AdData.Store);
        var coins = game.CurrentSave.Currency.Basic;
        var before = coins.Balance;

        game.Tap("Film Coins Button");
        game.WaitForText("Try again tomorrow");
        game.Step(10);
        // Checked under the alert and again after it is dismissed, since a retry offer could also
        // follow the OK.
        Assert.False(game.Shows("No Ad Available"));
        game.Tap("OK Button");
        game.Step(10);
        Assert.False(game.Shows("No Ad Available"));
        Assert.Null(game.Find("Ad Film"));
        Assert.Equal(before, coins.Balance);
    });

    /// <summary>
    /// Records as many showings as the point allows, without playing a film: a limit of 10 gives
    /// ten calls. Showings already counted only take the point further past its limit.
    /// </summary>
    private static void ReachTheLimit(GameDriver game, IncentivizedAd point)
    {
        for (var shown = 0; shown < point.AdCountPerTimeFrame; shown++)
        {
            game.CurrentSave.Schedule.AdDisplayed(point.AdPointId);
        }
    }

    /// <summary>
    /// Time left on the speed boost, never read as negative: an expiry at 12:20 gives 15 minutes at
    /// 12:05, while one at 12:00 gives zero. A boost that was never paid is expected to read as
    /// zero as well.
    /// </summary>
    private static TimeSpan Boost(GameDriver game)
    {
        var end = game.CurrentSave.Expirables.GetExpirationDate(Cards.PackSlotDataManager.SpeedBoost!);
        return end > GameTime.Now ? end - GameTime.Now : TimeSpan.Zero;
    }
}
