/*
 * Pictures the same pre-game overlay for two one-hole solo games, one with a new context and one
 * whose bag and partial game are filled in from hand 0. Run awards the starter clubs first,
 * because the second context reads that hand. Show opens the overlay, lets it settle, pictures it
 * and dismisses it before the next.
 */
using Cards;
using GamePlay;
using Menu;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>The screen before a hole, for a fresh game and for a run resumed with the bag it was started with.</summary>
public sealed class ResumedBagShots : ShotSet
{
    public override bool AtEveryShape => false;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var hands = SaveInstanceController.SaveGame.HandManager;
        hands.AwardStarterClubs();
        Show(game, game.NewGame(GameType.Solo, [PlaySteps.FirstHole]), "bag-before-fresh");
        var resumed = game.NewGame(GameType.Solo, [PlaySteps.FirstHole]);
        resumed.BagIndex = 0;
        resumed.BagName = hands.GetHand(0)?.HandName;
        // The spread builds a new collection, so the partial game does not share the hand's own
        // list.
        resumed.GameProgress.PartialGame = new GameContextPartialGameInfo { ClubHand = [.. hands.GetHand(0)!.Clubs] };
        Show(game, resumed, "bag-before-resumed");
    }

    private static void Show(GameDriver game, GameContext context, string picture)
    {
        var overlay = OverlayManager.CreateOverlay(PreGameScreen.Overlay);
        overlay.Initialize(context, dismissible: true);
        game.Wait(1.5f);
        game.Picture(picture);
        overlay.Dismiss();
        game.Wait(1);
    }
}
