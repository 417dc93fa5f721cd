/*
 * Shows one quest and carries it from waiting to claimed. Register binds the view, paints it,
 * blocks the flip of a quest neither active nor completed, and listens for quest notifications;
 * Update then repaints through ShowProgress. Progress is read from the quest manager each time,
 * and the fields hold only animation state and the two registration flags. TileClick opens the
 * quest overlay until the goal is reached, after which Claim books the attempt and completes the
 * quest.
 */
using System.Globalization;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Menu.HomeScreenTiles.Controllers;

/// <summary>
/// One quest on a tile: its bar fills smoothly as progress is made, the tile shakes once the bar is full, and a tap then
/// claims the quest. A quest not yet started keeps its tile face down until it starts.
/// </summary>
public partial class QuestTileController(QuestTileData tileData, VessicSaveManager saveManager, QuestManager questManager)
    : TileController(tileData, saveManager), IQuestTileController
{
    public const string QuestInactiveFlipBlockReason = "Inactive Quest";
    public const float CollectionBarShakeTime = 2.25f;
    /// <summary>
    /// Fill from which the bar counts as full for its colour and shake, a little below the 1 at
    /// which it is clamped.
    /// </summary>
    private const float FullFill = 0.995f;
    private const float StartedDelay = 0.3f;

    private float curFillAmount;
    private float curFillVelocity;
    private float progressTargetChangedTime;
    private float collectionBarShakeTimer;
    private bool registeredAsActive;
    private bool registeredAsClaimable;
    /// <summary>
    /// The fill's target rather than the true ratio: ShowProgress stores 1.05 here for a full
    /// quest, so it may exceed 1.
    /// </summary>
    private float lastProgressPercent;

    public override string DisplayName => Quest.Title;

    public override string DisplayMessage => Quest.Description;

    public Quest Quest => tileData.Quest;

    public string HintMessage => Quest.HintText;

    public int CurrentProgressionPoints => questManager.GetProgressOnQuest(Quest.ID);

    public int GoalProgressionPoints => questManager.GetPointsToCompleteQuest(Quest.ID);

    /// <summary>
    /// The cast comes before the division, so 3 of 5 points gives 0.6 and not an integer 0.
    /// </summary>
    public float CurrentProgressionProgressPercent => (float)CurrentProgressionPoints / GoalProgressionPoints;

    public IHomeScreenTile? HomeScreenTile => Tile;

    private bool IsActive => questManager.ActiveQuests().Exists(quest => quest.ID == Quest.ID);

    private bool IsCompleted => SaveGame.QuestSaveManager.IsQuestCompleted(Quest.ID);

    public override void Register(IHomeScreenTile tile)
    {
        Attach(tile, Update, TileClick);
        if (IsActive)
        {
            ShowProgressBar();
        }

        ShowProgress();
        LoadAuthoredPicture();
        tile.LoadProgressRewardImage(LoadRewardImage);
        // Asked before the quest is registered as seen below; the other way round, a first showing
        // would also be revealed at once.
        if (questManager.QuestAlreadySeenThisLaunch(Quest.ID))
        {
            tile.RevealInstant();
        }

        if (IsActive || IsCompleted)
        {
            questManager.RegisterQuestSeenThisLaunch(Quest.ID);
        }
        else
        {
            tile.AddFlipBlockedReason(QuestInactiveFlipBlockReason);
        }

        tile.TriggerProgressClaimableFx(CurrentProgressionProgressPercent >= 1);
        if (HasUsedTile() || IsCompleted)
        {
            ShowQuestComplete();
        }

        StartBackgroundSheen();
        // Unregister is not overridden here and leaves observers in place, so a second Register
        // would double them without this removal.
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        NotificationCenter.DefaultCenter.AddObserver(OnQuestStarted, QuestManager.QuestStartedNotification);
        NotificationCenter.DefaultCenter.AddObserver(OnProgressNotification, QuestManager.QuestStartedNotification);
        NotificationCenter.DefaultCenter.AddObserver(OnProgressNotification, QuestManager.QuestProgressSavedNotification);
    }

    /// <summary>The same as a tap; the tutorials call it.</summary>
    public void TileClick()
    {
        if (HasUsedTile())
        {
            RefuseUsedTile();
        }
        else if (CurrentProgressionProgressPercent < 1)
        {
            OpenOverlay(tileData.OverlayPrefabReference, OverlayArea.OverlayType.MenuOverHUD, overlay => (overlay as QuestOverlay)?.Setup(this));
        }
        else
        {
            Claim();
        }
    }

    public override void HandleTileAttempt(CompletionReason reason)
    {
    }

    protected override bool CanShowInternal() => true;

    private void Claim()
    {
        CompleteTileAttempt(CompletionReason.Success);
        Tile?.TriggerProgressClaimableFx(false);
        // Not awaited: the tile takes its complete look without waiting for the manager to finish.
        questManager.CompleteQuest(Quest.ID).FireAndForget();
        ShowQuestComplete();
        questManager.UnregisterClaimableQuestTileController(this);
        registeredAsClaimable = false;
        PlayCompletionSting();
    }

    private void ShowProgressBar()
    {
        Tile?.DisableAllDisplayGroups();
        Tile?.EnableProgressBarDisplayGroup();
        Tile?.EnableQuestTextDisplayGroup();
    }

    private void ShowQuestComplete()
    {
        if (Tile is not { } tile)
        {
            return;
        }

        tile.SetProgressRewardImageComplete();
        tile.SetComplete(tileData.GrayscaleEffectAmount);
        tile.DisableAllDisplayGroups();
        tile.EnableQuestTextDisplayGroup();
        tile.EnableTimerDisplayGroup();
        tile.TimerText = "Complete!";
        // ShowProgress writes the description just before it calls this for a completed quest, so
        // the text has to be cleared on each pass.
        tile.QuestInstructionText = "";
        tile.TimerSubtext = "";
    }

    private void LoadRewardImage(RawImage image)
    {
        // A card pack is shown by its own material, so the text is emptied; any other reward is
        // shown as text.
        if (Quest.Reward.InventoryItem is CardPack pack)
        {
            Tile?.ShowRewardText("");
            pack.LoadDisplayMaterial(image, 0);
        }
        else
        {
            Tile?.ShowRewardText(RewardText(Quest.Reward));
        }
    }

    // A currency's glyph is its coin or gem, after the amount, as the wallet shows it; anything else keeps its own glyph.
    private static string RewardText(RewardData reward) => reward.Type.IsCurrencyType()
        ? string.Create(CultureInfo.InvariantCulture, $"{reward.Amount:N0}{reward.Type.ToCurrencyType().SpriteString()}")
        : $"{StylingConstants.GlyphFromReward(reward)}{reward.Amount}";

    private void Update()
    {
        // A completed quest skips the time left, which would overwrite the subtext that
        // ShowQuestComplete empties.
        if (!IsCompleted)
        {
            ShowTimeLeft(text => Tile?.TimerSubtext = text);
        }

        ShowProgress();
    }

    private void OnProgressNotification(Notification notification) => ShowProgress();

    private void OnQuestStarted(Notification notification)
    {
        // The notification is not matched to a quest, so the handler looks at its own quest's
        // state and ignores the start of others while its own is still waiting.
        if (!IsActive && !IsCompleted)
        {
            return;
        }

        ThreadingUtil.Instance.RunLater(() =>
        {
            // The view may have been detached during the 0.3 second delay.
            if (Tile is not { } tile)
            {
                return;
            }

            tile.RemoveFlipBlockedReason(QuestInactiveFlipBlockReason);
            questManager.RegisterQuestSeenThisLaunch(Quest.ID);
            if (IsActive)
            {
                ShowProgressBar();
            }
        }, StartedDelay);
    }
}
