/*
 * Fills the birdie chase overlay from its tile's controller. Setup does all the work in one pass:
 * the base keeps the controller for the closing call, then the text and the bar are copied from
 * it, so later progress shows only after another Setup.
 */
using Analytics;
using Menu.HomeScreenTiles.Controllers;
using Ormel.UI;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using Tutorials;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Menu.HomeScreenTiles;

/// <summary>Says how the birdie chase works and how far it has got. Its titles, picture and groups are the scene's own.</summary>
public class BirdieChaseOverlay : HomeScreenTileOverlay
{
    public SceneObject QuestGroup = null!;
    public List<Label> QuestTitleText = [];
    public Label QuestDescriptionText = null!;
    public Image QuestBackgroundImage = null!;
    public ProgressBar ProgressBar = null!;
    public SceneObject activeGroup = null!;

    private IBirdieChaseTileController chase = null!;

    public override void Setup(ITileController tileController)
    {
        base.Setup(tileController);
        // The cast throws for a controller of another kind, before any label is changed.
        chase = (IBirdieChaseTileController)tileController;
        QuestDescriptionText.Text = tileController.DisplayMessage;
        AnalyticsEvents.ScreenTracking.TileViewed(tileController.TileType.ToString());
        TooltipTutorials.TryRunOneTimeTutorial(Tutorial.BirdieChaseOverlay).FireAndForget();
        ProgressBar.ShowBarInstant();
        ProgressBar.SetBarPercent(chase.CurrentProgressionProgressPercent);
        // The caption shows raw points, such as "3 / 10", while the bar takes the controller's own
        // percentage.
        ProgressBar.Text.Text = $"{chase.CurrentProgressionPoints} / {chase.GoalProgressionPoints}";
    }
}
