/*
 * Follows one shared link between two players who use the same services process. Ann plays a hole
 * and shares its replay; Bob makes a profile, opens the link at launch, and in a last launch
 * receives it again in the middle of a hole. Each launch builds on what the one before it saved or
 * noted, so their order matters.
 */
using Ormel.UI;

namespace Vessic.Journeys;

public sealed class SharedReplayPlayerJourneys
{
    /// <summary>
    /// The tags in the name tell text from formatting: the question has to show them as plain
    /// characters.
    /// </summary>
    private const string MarkedUpName = "<i>Ann</i>";

    [Fact]
    public void A_second_player_opening_a_shared_link_is_asked_once_with_the_sharers_name_as_text_and_watches_it()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        ann.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn(MarkedUpName);
            game.FindOpponent();
            game.TeeOff();
            game.PlayHole();
            game.Notes["game"] = game.KeepReplay(0).Player.GameId.GameId;
            game.LeaveResults();
            game.OpenOwnReplays();
            game.Notes["link"] = game.ShareReplayLink(0);
        });

        bob.Play(static game =>
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
        });

        // Notes belong to one player, so Ann's are copied over for Bob's static steps to read.
        bob.Notes["game"] = ann.Notes["game"];
        bob.Play(
            static game =>
            {
                game.WaitForMenu();
                game.WaitForText("Would you like to watch the replay shared by", limit: 60);
                Assert.True(game.Shows(MarkupText.Plain(MarkedUpName)));
                game.Wait(1);
                game.Picture("shared-question");
                game.Tap("Yes Button");
                var replay = game.WatchReplay();
                // The game id that Ann noted before sharing must be among the opponent's games,
                // which proves that it is her round being watched.
                Assert.Contains(replay.Versus!.OpponentGames, recorded => recorded.GameId.GameId == game.Notes["game"]);
                game.LeaveResults();
                Assert.False(game.Shows("Would you like to watch"));
            },
            ann.Notes["link"]);

        bob.Notes["link"] = ann.Notes["link"];
        bob.Play(static game =>
        {
            game.WaitForHome();
            game.FindOpponent();
            game.TeeOff();
            game.WaitForTurn();
            App.ActivateLink(game.Notes["link"]);
            game.Wait(2);
            // During a hole the question has to wait; it may come only after the results are left.
            Assert.False(game.Shows("Would you like to watch"));
            game.PlayHole();
            game.Tap("Continue Button");
            game.WaitForText("Would you like to watch the replay shared by", limit: 60);
            game.Tap("No Button");
            game.WaitUntil(() => !game.Shows("Would you like to watch"), limit: 10, "the question to go");
            // The pause leaves time for a second question, which an answered link must not raise.
            game.Wait(3);
            Assert.False(game.Shows("Would you like to watch"));
        });
    }
}
