using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Vessic.Tools;

/// <summary>The home page's tiles as they flip in, and the overlays that a challenge, the birdie chase and the news open.</summary>
public sealed class TileShots : ShotSet
{
    private static HomeScreenTileControl Board => HomeScreenTileControl.Instance!;

    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        Board.TestRepickTiles = true;
        game.Wait(1.1f);
        game.Picture("tiles-1-flipping");
        game.Wait(1.5f);
        game.Picture("tiles-2-home");

        Open(game, TileType.Challenge, "tiles-3-challenge");
        Open(game, TileType.Announcement, "tiles-4-news");
        Open(game, TileType.FreeRewards, "tiles-5-free-rewards");

        game.CurrentSave.Experience.Level = VideDizora.Instance.BirdieChaseData.StartLevel;
        game.CurrentSave.GameData.QuestData.BirdieChasePoints = 2;
        HomeScreenTileControl.ManualTileReset(game.CurrentSave, andRepick: true);
        game.Wait(3);
        game.Picture("tiles-6-birdie-chase");
        Open(game, TileType.BirdieChase, "tiles-7-birdie-chase-overlay");
    }

    private static void Open(GameDriver game, TileType type, string picture)
    {
        var view = Board.ShownTiles.FirstOrDefault(pair => pair.Value.Type == type).Key;
        if (view is null)
        {
            return;
        }

        game.Tap(view.Button);
        game.Wait(1.2f);
        game.Picture(picture);
        game.Escape();
        game.Wait(1);
    }
}
