/*
 * Plays a solo hole through to its results and presses the share button twice, checking after each
 * press that the button is back in its base colour.
 */
using GameUI;

namespace Vessic.Journeys;

public class ResultsJourneys
{
    [Fact]
    public void A_replay_that_could_not_be_shared_may_be_shared_again() => Player.PlayOnce(static game =>
    {
        game.StartSoloHole();
        game.PlayHole();
        var results = game.WaitFor<PostPlay>();
        game.Wait(1);

        // The second pass presses again on the same results, so a share remembered from the first
        // would show the notice.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            results.ShareToClubhouseButtonPressed();
            game.Wait(0.5f);
            Assert.Equal(results.ShareToClubhouseBaseColor, results.ShareToClubhouseButtonBackground.Color);
            Assert.False(game.Shows("Duel already shared!"));
        }
    });
}
