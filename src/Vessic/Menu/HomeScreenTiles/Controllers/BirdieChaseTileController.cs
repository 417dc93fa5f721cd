/*
 * Keeps the birdie-chase tile's bar in step with the saved points and pays out the pack. Points
 * come in through AwardPoints, Register draws the card from the saved state, and Click goes one of
 * three ways: a refusal once the tile is used, the overlay while the bar is filling, or Claim when
 * it is full. Points and goal are read afresh at each use, so the controller holds no copy of
 * them.
 */
using Cards;
using Network;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>Birdie-chase points fill the tile's bar; a full bar is claimed from the tile for the chase's pack.</summary>
public class BirdieChaseTileController : TileController, IBirdieChaseTileController
{
    private readonly BirdieChaseTileData tileData;

    public BirdieChaseTileController(BirdieChaseTileData tileData, VessicSaveManager saveManager, VersusGameRewardHandler? versusRewards)
        : base(tileData, saveManager)
    {
        this.tileData = tileData;
        versusRewards?.RegisterBirdieChaseTile(this);
    }

    /// <summary>The points shown, which lag the saved ones while points fly in.</summary>
    public int CurrentProgressionPoints => SaveGame.QuestSaveManager.BirdieChasePoints;

    /// <summary>
    /// The goal depends on the player's level, so a level-up can change how full the same points
    /// make the bar.
    /// </summary>
    public int GoalProgressionPoints => Chase.PointsRequiredAtLevel(SaveGame.GameData.Player.CurrentLevel);

    /// <summary>
    /// Not clamped: 45 points of 40 give 1.125. The cast comes first, since integer division would
    /// give 0 until the goal is reached.
    /// </summary>
    public float CurrentProgressionProgressPercent => (float)CurrentProgressionPoints / GoalProgressionPoints;

    private static BirdieChaseData Chase => VideDizora.Instance.BirdieChaseData;

    /// <summary>
    /// Without the goal check, points over a goal of 0 would give infinity and pass as full.
    /// </summary>
    private bool Full => GoalProgressionPoints > 0 && CurrentProgressionProgressPercent >= 1;

    public Func<Vec3> GetProgressCollectionPosition() => Tile?.GetProgressCollectionPosition() ?? (() => Vec3.Zero);

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, Click);
        tile.DisableAllDisplayGroups();
        tile.EnableProgressBarDisplayGroup();
        tile.EnableTrophyImageObject();
        tile.TitleText = tileData.DisplayName;
        ShowBar();
        LoadAuthoredPicture();
        tile.LoadProgressRewardImage(tileData.LoadProgressRewardImage);
        CheckClubhouseChallengePointIcon();
        tile.TriggerProgressClaimableFx(Full);
        // ShowBar has skipped a used tile, which gets its finished look here.
        if (HasUsedTile())
        {
            ShowComingSoon();
        }

        StartBackgroundSheen();
    }

    /// <summary>
    /// Points are saved before the card is touched, so they count even with no card attached.
    /// </summary>
    public void AwardPoints(int points)
    {
        SaveGame.QuestSaveManager.BirdieChasePoints = CurrentProgressionPoints + points;
        Tile?.TriggerProgressCollectionFx();
        ShowBar();
        if (Full)
        {
            Tile?.TriggerProgressClaimableFx(true);
        }
    }

    /// <summary>
    /// A game's result doesn't finish this tile; Claim does.
    /// </summary>
    public override void HandleTileAttempt(CompletionReason reason)
    {
    }

    protected override bool CanShowInternal() => SaveGame.GameData.Player.CurrentLevel >= Chase.StartLevel;

    private void ShowBar()
    {
        if (Tile is not { } tile || HasUsedTile())
        {
            return;
        }

        tile.ProgressBarText = $"{CurrentProgressionPoints} / {GoalProgressionPoints}";
        tile.ProgressBarFillAmount = Maths.Clamp01(CurrentProgressionProgressPercent);
    }

    private void ShowComingSoon()
    {
        Tile?.SetProgressRewardImageComplete();
        ShowCompleteLook("COMING SOON");
    }

    private void Update() => ShowTimeLeft(text => Tile?.TimerSubtext = text);

    private void Click()
    {
        if (HasUsedTile())
        {
            RefuseUsedTile();
        }
        else if (!Full)
        {
            OpenOverlay(tileData.OverlayPrefabReference, OverlayArea.OverlayType.MenuOverHUD, overlay => (overlay as BirdieChaseOverlay)?.Setup(this));
        }
        else
        {
            Claim();
        }
    }

    private void Claim()
    {
        // Points are set to 0, not lowered by the goal, so a surplus isn't carried over.
        SaveGame.GameData.QuestData.BirdieChasePoints = 0;
        SaveGame.QuestSaveManager.BirdieChaseOffset = 0;
        CompleteTileAttempt(CompletionReason.Success);
        Tile?.TriggerProgressClaimableFx(false);
        // The pack is given inside the callback because GivePack takes the image and its
        // rectangle.
        Tile?.LoadProgressRewardImage(image =>
        {
            tileData.LoadProgressRewardImage(image);
            SaveGame.CardPackQueueService.GivePack(
                SaveGame, tileData.GetRandomizedRewardPack(), CardPackController.PackResult.openNow, image.UiRect, image, -1, null, false);
        });
        ShowComingSoon();
        PlayCompletionSting();
    }
}
