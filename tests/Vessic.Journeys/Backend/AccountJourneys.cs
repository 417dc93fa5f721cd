/*
 * Plays whole sessions of the game against shared services, or a misbehaving server, to check what
 * becomes of accounts and saves through conflicts, refused sign-ins, outages and useless replies.
 * Each test runs its players through Play in a set order, and later launches look for what earlier
 * ones stored. The callbacks given to Play are static and capture nothing, so a value that a test
 * must hand them travels through the player's Notes.
 */
using UserData;

namespace Vessic.Journeys;

public sealed class AccountJourneys
{
    /// <summary>
    /// The phone stores 7 wins and the tablet has 2, with 9 games started on both. Choosing the
    /// remote copy must leave 7 everywhere, and choosing the local one must leave the tablet's 2.
    /// </summary>
    [Theory]
    [InlineData("Remote Data", 7)]
    [InlineData("Local Data", 2)]
    public void Two_copies_signed_in_to_one_account_settle_their_saves_and_share_the_outcome(string choice, int wins)
    {
        using var services = new ServicesProcess();
        using var phone = services.NewPlayer();
        using var tablet = new Player { Settings = { ["Services.Url"] = services.Url }, Notes = { ["choice"] = choice } };
        using var stranger = services.NewPlayer();

        phone.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann");
            (game.CurrentSave.GameData.Statistics.VsWins, game.CurrentSave.GameData.Statistics.TotalGamesStarted) = (7, 9);
            Assert.True(game.SaveToTheCloud());
        });
        // Bob signs in after Ann has stored 7 wins, so finding 0 shows that her save did not leak
        // into another account.
        stranger.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Bob");
            Assert.Equal(0, game.CurrentSave.GameData.Statistics.VsWins);
        });
        tablet.Play(static game =>
        {
            // The two saves stand in each other's way, which the save system reports as it waits for the choice.
            game.ExpectProblem("SyncFailed");
            game.WaitForHome();
            (game.CurrentSave.GameData.Statistics.VsWins, game.CurrentSave.GameData.Statistics.TotalGamesStarted) = (2, 9);
            // Sign-in is only started here, because the conflict overlay comes up on the way and
            // has to be answered first.
            game.StartSigningInAs("Ann");
            game.WaitFor("Merge Conflict Overlay", limit: 60);
            game.Wait(1);
            game.Picture("conflict");
            game.Tap(game.Notes["choice"] + " Button");
            var expected = game.Notes["choice"] == "Remote Data" ? 7 : 2;
            game.WaitUntil(() => game.CurrentSave.GameData.Statistics.VsWins == expected, limit: 60);
            // The chosen save must be in the cloud before the phone launches again, as that is
            // where the phone learns the outcome.
            Assert.True(game.SaveToTheCloud());
        });

        // The number goes over as text. After a local choice the phone has to move from its own 7
        // to the tablet's 2; after a remote one it stays at 7.
        phone.Notes["wins"] = $"{wins}";
        phone.Play(static game =>
        {
            game.ExpectProblem("SyncFailed");
            game.WaitForHome();
            var expected = int.Parse(game.Notes["wins"], System.Globalization.CultureInfo.InvariantCulture);
            game.WaitUntil(() => game.CurrentSave.GameData.Statistics.VsWins == expected, limit: 60);
        });
    }

    [Fact]
    public void A_name_that_another_player_signed_in_with_is_refused_without_its_password()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var stranger = services.NewPlayer();
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Ann");
            game.CurrentSave.GameData.Statistics.VsWins = 7;
            Assert.True(game.SaveToTheCloud());
        });
        stranger.Play(static game =>
        {
            game.ExpectProblem("Facebook");
            game.WaitForHome();
            game.OpenAvatarCreation();
            game.Tap("johnDoe Avatar");
            game.Tap("Sign In to Save in the Cloud Button");
            game.Tap("Social Name Field");
            game.Type("Ann");
            game.Tap("Social Password Field");
            game.Type("a lucky guess");
            game.Tap("Sign In Button");
            // A refusal leaves the player where they were, so the test allows a fixed time and
            // then checks that no sign-out is offered and that Ann's 7 wins have not arrived.
            game.Wait(5);
            game.Picture("refused");
            Assert.False(game.CanTap("Sign Out Button"));
            Assert.Equal(0, game.CurrentSave.GameData.Statistics.VsWins);
        });
    }

    [Fact]
    public void Progress_made_while_the_services_are_killed_reaches_the_cloud_once_they_are_back()
    {
        using var services = new ServicesProcess();
        using var player = services.NewPlayer();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.SignInAs("Cy");
        });

        // The kill comes after a launch that signed in, so the next launch has an account that it
        // cannot reach and must ask to sign back in.
        services.Kill();
        player.Play(static game =>
        {
            game.ExpectProblem("SyncFailed");
            game.WaitForMenu();
            game.WaitFor("Sign Back In Dialog", limit: 60);
            game.Wait(1);
            game.Picture("sign-back-in");
            game.CurrentSave.GameData.Statistics.VsWins = 3;
            Assert.False(game.SaveToTheCloud());
        });

        // The services come back on the port they had before, so the address in the player's
        // settings still leads to them.
        services.Start();
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(3, game.CurrentSave.GameData.Statistics.VsWins);
            Assert.True(game.SaveToTheCloud());
        });
    }

    /// <summary>
    /// The first two cases answer at once, with JSON that is cut short and with HTML; the third
    /// answers with an empty but valid object after 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "{\"status\":")]
    [InlineData(0, "<html>busy</html>")]
    [InlineData(4, "{}")]
    public void A_server_that_answers_late_or_with_rubbish_leaves_the_game_playable_and_its_save_whole(int seconds, string body)
    {
        using var server = new MisbehavingServer(TimeSpan.FromSeconds(seconds), body);
        using var player = new Player { Settings = { ["Services.Url"] = server.Url } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.CurrentSave.GameData.Statistics.VsWins = 5;
            game.Service<VessicSaveManager>().SaveData(force: true);
        });
        player.Play(static game =>
        {
            game.WaitForHome();
            Assert.Equal(5, game.CurrentSave.GameData.Statistics.VsWins);
            Assert.True(game.CurrentSave.ClubhouseManager.HasSetProfile);
        });
    }
}
