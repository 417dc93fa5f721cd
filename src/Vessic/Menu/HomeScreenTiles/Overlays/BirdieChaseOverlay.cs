using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Menu.HomeScreenTiles;

/// <summary>Says how the birdie chase works and how far it has got.</summary>
public class BirdieChaseOverlay : HomeScreenTileOverlay
{
    public Label QuestDescriptionText = null!;
    public ProgressBar ProgressBar = null!;

    private IBirdieChaseTileController chase = null!;

    public override void Setup(ITileController tileController)
    {
        base.Setup(tileController);
        chase = (IBirdieChaseTileController)tileController;
        QuestDescriptionText.Text = tileController.DisplayMessage;
        AnalyticsEvents.ScreenTracking.TileViewed(tileController.TileType.ToString());
        TooltipTutorials.TryRunOneTimeTutorial(Tutorial.BirdieChaseOverlay).FireAndForget();
        ProgressBar.ShowBarInstant();
        ProgressBar.SetBarPercent(chase.CurrentProgressionProgressPercent);
        ProgressBar.Text.Text = $"{chase.CurrentProgressionPoints} / {chase.GoalProgressionPoints}";
    }
}
