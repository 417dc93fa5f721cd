/*
 * Adapts the challenge overlay to a promotional event. Setup lets the base fill everything, then
 * adjusts the buttons and adds the prize; playing still runs through the base, which calls the
 * CreateGameContext override here to get the event's own completion handler.
 */
using GamePlay;
using Menu.HomeScreenTiles.Controllers;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;

namespace Menu.HomeScreenTiles;

/// <summary>The overlay of the promotional event's tile: the prize, and a replay for a film once the event is won.</summary>
public class HomeScreenPromoChallengeOverlay : HomeScreenChallengeOverlay
{
    public const string ReplayButtonText = "REPLAY";

    public Label PrizeDescriptionText = null!;

    private IPromotionalEventTileController _tileController = null!;

    public override void Setup(ITileController tileController)
    {
        base.Setup(tileController);
        _tileController = (IPromotionalEventTileController)tileController;
        SkipEventButton.SceneObject.SetActive(false);
        // Cleared before the early return, so a tile without display info shows no earlier prize.
        PrizeDescriptionText.Text = "";
        if (_tileController.PromoEventDisplayInfo is not { } info)
        {
            Log.D("No display info found (no event?)");
            return;
        }

        PrizeDescriptionText.Text = info.PrizeDescription;
        // A used tile that is ready again keeps the free button chosen by the base; only a used
        // tile that is not ready offers the replay film.
        if (_tileController.HasUsedTile() && !_tileController.IsAttemptReady())
        {
            FreePlayButton.SceneObject.SetActive(false);
            VideoPlayButton.SceneObject.SetActive(true);
            VideoPlayCaption.Text = ReplayButtonText;
        }
    }

    public override GameContext CreateGameContext()
    {
        var context = base.CreateGameContext();
        // Replaces the base's handler, so a win follows the event's rules. A tile already used
        // gives an empty reward list, as does a controller of another class, so a replay pays
        // nothing again.
        context.Results.GameCompletionHandler = new PromoEventGameCompletionHandler
        {
            PromoEvent = _tileController.PromoEvent,
            TileData = VideDizora.Instance.HomeScreenTiles.PromoEventTile,
            Rewards = _tileController.HasUsedTile() ? [] : (_tileController as PromotionalEventTileController)?.GetRewardsForSuccessfulCompletion() ?? [],
        };
        return context;
    }
}
