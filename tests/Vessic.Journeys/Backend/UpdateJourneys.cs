/*
 * Checks how the game handles updates announced by remote configuration, both forced and optional,
 * and that it still starts when its services cannot be reached. The update tests write the
 * configuration into the player's data folder before Play, so that it is there when the game
 * launches.
 */
using Trellon.DependencyInjection;
using Trellon.Util;
using Vessic.Pelmar.Version;

namespace Vessic.Journeys;

public class UpdateJourneys
{
    [Fact]
    public void A_forced_update_from_remote_configuration_offers_no_way_on()
    {
        using var player = new Player();
        File.WriteAllText(Path.Combine(player.DataFolder, "remote-config.json"), """
            { "UpdateManager__ForceUpdate__ToAppVersion": "9.1", "UpdateManager__Version_9_1__MinAndroidAPI": 21 }
            """);
        player.Play(static game =>
        {
            game.WaitForMenu();
            // The test makes its own prompt component and has the container fill in its
            // dependencies, so it can call ShowPrompt itself and check the result.
            var prompts = new SceneObject().Add<AppUpdateManagerBehaviour>();
            game.Service<ServiceContainer>().BuildUp(prompts);
            Assert.True(prompts.UpdateManager.IsForcedUpdate);

            Assert.True(prompts.ShowPrompt());
            game.WaitForText("Update");
            game.Wait(1);
            game.Picture("update-required");
            // Tapping the update button must end in a request to quit.
            game.Tap(game.TappableObjects().First(each => each.Name.Contains("Update")));
            game.WaitUntil(() => App.IsQuitRequested);
        });
    }

    [Fact]
    public void An_available_update_is_offered_on_arriving_home_and_when_a_game_starts_and_can_wait()
    {
        using var player = new Player();
        File.WriteAllText(Path.Combine(player.DataFolder, "remote-config.json"), """
            { "UpdateManager__RequestUpdate__ToAppVersion": "9.1", "UpdateManager__Version_9_1__MinAndroidAPI": 21 }
            """);
        player.Play(static game =>
        {
            game.WaitForMenu();
            PutOffTheUpdate(game);
            game.WaitForHome();
            game.StartSoloHole();
            // Putting the update off at home does not silence it: the offer returns as a game
            // starts, and must be put off again before the hole can be played.
            PutOffTheUpdate(game);
            game.PlayHole();
            Assert.False(App.IsQuitRequested);
        });
    }

    [Fact]
    public void With_the_services_gone_the_game_starts_without_an_error()
    {
        using var player = new Player { Settings = { ["Services.Url"] = "http://127.0.0.1:9" } };
        player.Play(static game =>
        {
            game.WaitForMenu();
            // The pause gives failed connections time to surface, and no problem is announced as
            // expected beforehand.
            game.Wait(5);
            Assert.False(TimeUtil.HasServerTime);
        });
    }

    /// <summary>
    /// Needs an offer that is on its way, and returns only once its text has gone, so that the
    /// caller's next tap does not meet the prompt.
    /// </summary>
    private static void PutOffTheUpdate(GameDriver game)
    {
        game.WaitForText("Update Available", limit: 90);
        game.Picture("update-available");
        game.Tap(game.TappableObjects().First(each => each.Name.Contains("Later")));
        game.WaitUntil(() => !game.Shows("Update Available"));
    }
}
