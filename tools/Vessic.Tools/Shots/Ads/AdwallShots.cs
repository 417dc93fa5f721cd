using Ads;
using Menu.HomeScreenTiles;

namespace Vessic.Tools;

/// <summary>The free rewards wall from its tile: fresh, with its free reward taken and a film watched, and with the day's box ticked.</summary>
public sealed class AdwallShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        var board = HomeScreenTileControl.Instance!;
        game.WaitUntil(() => board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10);
        game.Tap(board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key.Button);
        game.WaitFor<AdwallOverlay>();
        game.Wait(2.5f);
        game.Picture("adwall-fresh");
        game.Tap("Free Reward Button");
        game.Wait(2);
        game.Tap("Film 1 Button");
        game.WatchFilmToTheEnd();
        game.Wait(2.5f);
        game.Picture("adwall-one-film");
        foreach (var film in Enumerable.Range(2, 3))
        {
            game.Tap($"Film {film} Button");
            game.WatchFilmToTheEnd();
            if (film == 4)
            {
                game.OpenPack();
            }

            game.Wait(1.5f);
        }

        game.Wait(1.5f);
        game.Picture("adwall-day-ticked");
    }
}
