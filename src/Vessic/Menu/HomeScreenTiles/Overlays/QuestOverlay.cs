/*
 * Fills a quest's overlay from its tile controller and answers the hint button. Setup copies the
 * texts, picture and progress once and stores the controller, which the hint button later passes
 * to the tutorial check, so Setup must come first.
 */
using Analytics;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>Describes one quest and shows how far it has got.</summary>
public class QuestOverlay : HomeScreenTileOverlay
{
    public List<Label> QuestTitleText = [];
    public Label QuestDescriptionText = null!;
    public ProgressBar ProgressBar = null!;
    public TransientHintLauncher QuestHintLauncher = null!;
    public SceneObject QuestImageRegionObj = null!;
    public Image QuestOverlayImage = null!;
    public Vec2 OverlayImageBackgroundScale = Vec2.One;
    public UiRect ContentLayoutGroup = null!;
    public Vec2 ContentLayoutGroupSizeDeltaForImage;

    private IQuestTileController questTile = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    public override void Setup(ITileController tileController)
    {
        base.Setup(tileController);
        // Throws if the tile's controller does not present a quest.
        questTile = (IQuestTileController)tileController;
        QuestDescriptionText.Text = questTile.DisplayMessage;
        QuestTitleText.ForEach(label => label.Text = questTile.DisplayName);
        QuestHintLauncher.HintString = questTile.HintMessage;
        ShowPicture(questTile.Quest.OverlaySprite);
        AnalyticsEvents.ScreenTracking.TileViewed(questTile.TileType.ToString());

        ProgressBar.ShowBarInstant();
        ProgressBar.SetBarPercent(questTile.CurrentProgressionProgressPercent);
        ProgressBar.Text.Text = $"{questTile.CurrentProgressionPoints} / {questTile.GoalProgressionPoints}";
    }

    public void QuestHintLauncherButtonPressed()
    {
        // A tutorial for this type of quest takes precedence; the hint set in Setup appears only
        // when the check returns false.
        if (!TutorialManager.CheckForQuestTypeTutorial(questTile, SceneObject))
        {
            QuestHintLauncher.LaunchHint();
        }
    }

    private void ShowPicture(AssetRef<Sprite> picture)
    {
        // A quest without a picture hides the region and keeps the layout's size and background
        // scale, because those below allow for the picture's room.
        QuestImageRegionObj.SetActive(picture.IsValid);
        if (!picture.IsValid)
        {
            return;
        }

        AddressableLoaderHelper.LoadSprite(picture, QuestOverlayImage);
        ContentLayoutGroup.SizeDelta += ContentLayoutGroupSizeDeltaForImage;
        // The scale goes into the defaults as well as the current target, X for width and Y for
        // height; a scale of 1.2 by 1.5 sets both pairs to those values.
        BackgroundWidthMultiplierDefault = OverlayImageBackgroundScale.X;
        BackgroundHeightMultiplierDefault = OverlayImageBackgroundScale.Y;
        SetBackgroundTargetScale(OverlayImageBackgroundScale.X, OverlayImageBackgroundScale.Y);
    }
}
