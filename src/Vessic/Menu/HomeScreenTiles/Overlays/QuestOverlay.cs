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

    private IQuestTileController tileController = null!;

    public TutorialManager TutorialManager { get; set; } = null!;

    public override void Setup(ITileController inspectedTile)
    {
        base.Setup(inspectedTile);
        tileController = (IQuestTileController)inspectedTile;
        QuestDescriptionText.Text = tileController.DisplayMessage;
        QuestTitleText.ForEach(label => label.Text = tileController.DisplayName);
        QuestHintLauncher.HintString = tileController.HintMessage;
        ShowPicture(tileController.Quest.OverlaySprite);
        AnalyticsEvents.ScreenTracking.TileViewed(tileController.GetType().Name);

        ProgressBar.ShowBarInstant();
        ProgressBar.SetBarPercent(tileController.CurrentProgressionProgressPercent);
        ProgressBar.Text.Text = $"{tileController.CurrentProgressionPoints} / {tileController.GoalProgressionPoints}";
    }

    public void QuestHintLauncherButtonPressed()
    {
        if (!TutorialManager.CheckForQuestTypeTutorial(tileController, SceneObject))
        {
            QuestHintLauncher.LaunchHint();
        }
    }

    private void ShowPicture(AssetRef<Sprite> picture)
    {
        QuestImageRegionObj.SetActive(picture.IsValid);
        if (!picture.IsValid)
        {
            return;
        }

        AddressableLoaderHelper.LoadSprite(picture, QuestOverlayImage);
        ContentLayoutGroup.SizeDelta += ContentLayoutGroupSizeDeltaForImage;
        BackgroundWidthMultiplierDefault = OverlayImageBackgroundScale.X;
        BackgroundHeightMultiplierDefault = OverlayImageBackgroundScale.Y;
        SetBackgroundTargetScale(OverlayImageBackgroundScale.X, OverlayImageBackgroundScale.Y);
    }
}
