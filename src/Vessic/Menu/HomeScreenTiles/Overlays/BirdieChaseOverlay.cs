using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Menu.HomeScreenTiles;

/// <summary>Says how the birdie chase works and how far it has got.</summary>
public class BirdieChaseOverlay : HomeScreenTileOverlay
{
    public Label QuestDescriptionText = null!;
    public ProgressBar ProgressBar = null!;

    private IBirdieChaseTileController tileController = null!;

    public override void Setup(ITileController controller)
    {
        base.Setup(controller);
        tileController = (IBirdieChaseTileController)controller;
        QuestDescriptionText.Text = controller.DisplayMessage;
        AnalyticsEvents.ScreenTracking.TileViewed(controller.TileType.ToString());
        TooltipTutorials.TryRunOneTimeTutorial(Tutorial.BirdieChaseOverlay).FireAndForget();
        ProgressBar.ShowBarInstant();
        ProgressBar.SetBarPercent(tileController.CurrentProgressionProgressPercent);
        ProgressBar.Text.Text = $"{tileController.CurrentProgressionPoints} / {tileController.GoalProgressionPoints}";
    }
}
