using GamePlay;
using Menu;

namespace Vessic.Tools;

/// <summary>A newcomer's first match, from the home page to its rewards.</summary>
public sealed class VersusShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.Tap("Versus Button");
        Picture(game, 0.55f, "01-searching");
        Picture(game, 1, "02-faces");
        game.WaitUntil(() => game.WaitFor<VersusOpponentOverlay>() is { CanBeDismissed: false });
        Picture(game, 0.7f, "03-found");
        game.WaitFor<PreGameOverlay>();
        Picture(game, 2, "04-introduction");
        game.Tap("Versus Pane");
        Picture(game, 1, "05-hole");
        game.Tap("Go Button");
        game.WaitForState(VodiStates.State.OpponentBallFlying);
        Picture(game, 1, "06-opponent");
        game.PlayHole();
        game.WaitUntil(() => game.CanTap("Continue Button"));
        Picture(game, 1, "07-result");
        game.Tap("Continue Button");
        game.WaitFor<RewardDisplayer>();
        // The card opens on its title and empty boxes; its rewards land one by one after that.
        Picture(game, 5, "08-rewards");
        game.WaitForHome();
        Picture(game, 0, "09-home");
    }

    private static void Picture(GameDriver game, float after, string name)
    {
        game.Wait(after);
        game.Picture("versus-" + name);
    }
}
