using GamePlay;
using Menu;
using Menu.HomeScreenTiles;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// Every configured home-screen tile: a challenge tile is played at once through the pre-game overlay, a free-rewards tile
/// gives the free reward and the ad rewards of the player's level without the ads.
/// </summary>
public class HomeTilesScreen : DesignConsoleScreen
{
    public const string GameID = "HomeTileScreenGame";

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    private static SaveGame SaveGame => SaveInstanceController.SaveGame;

    public override void OnPush()
    {
        base.OnPush();
        if (!TransitionControl.IsInMainMenu)
        {
            AddText("Return to the Main Menu first");
            return;
        }

        foreach (var tile in VideDizora.Instance.HomeScreenTiles.LiveItems)
        {
            AddButton(tile.ID + " : " + tile.DisplayName, () => Press(tile));
        }
    }

    private void Press(TileData tile)
    {
        switch (tile)
        {
            case ChallengeTileData challenge:
                PlayTile(challenge);
                break;
            case FreeRewardsTileData:
                RewardPack();
                break;
        }
    }

    /// <summary>Starts an attempt at the tile and opens its pre-game overlay on the home page; the console stays open.</summary>
    private void PlayTile(ChallengeTileData tile)
    {
        if (tile.ChallengeData is not { } rules)
        {
            EngineLog.Warning("Home tile " + tile.ID + " has no challenge to play.");
            return;
        }

        SaveGame.HomeScreenTiles.StartUseItem(tile);
        var context = new GameContext(
            SaveGame, GameType.Tile, GameID, [.. rules.locations], GroundsKeeper, new GameContextChallengeInfo(rules, fromGameBoard: false),
            attachPartialGame: true, dontSavePartialGame: true, gameCutoffTime: GameContext.NoCutoffTime, scoreMetric: ScoreMetricType.StrokeCount);
        context.DisplayStrings.DisplayName = tile.DisplayName;
        context.DisplayStrings.DisplayDescription = tile.GetDisplayMessage();
        HomePageController.Instance?.GoToHole(context);
    }

    /// <summary>The ad wall's free reward, then each ad reward of the player's level, flying from the first tile.</summary>
    private static void RewardPack()
    {
        var origin = SceneObject.FindComponent<HomeScreenTile>()?.Transform as UiRect;
        var rewards = VideDizora.Instance.AdData.AdwallRewards;
        rewards.FreeReward.AwardToPlayer(SaveGame, origin);
        foreach (var reward in rewards.AdRewardsAtLevel(SaveGame.GameData.Player.CurrentLevel))
        {
            reward.AwardToPlayer(SaveGame, origin);
        }
    }
}
