using Menu;
using Menu.HomeScreenTiles.Controllers;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using Tutorials;
using UserData;

namespace DesignConsole;

/// <summary>
/// Drives the quests and the first-time quests: progress of any kind, completing and claiming the active quests one by one,
/// quests without rewards, and skipping the whole first-time experience.
/// </summary>
public class QuestScreen : DesignConsoleScreen
{
    private const int LotOfProgress = 1000;

    private static readonly string[] OnOff = ["On", "Off"];

    private readonly SaveGame saveGame;

    public QuestScreen(SaveGame saveGame) => this.saveGame = saveGame;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public QuestManager QuestManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public IThreadingUtil ThreadingUtil { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();
        AddButton("Skip FTUE", SkipFTUE);
        AddSpace();
        AddSelectionGrid("Skip Quest Rewards", () => QuestManager.SkipQuestRewards ? 0 : 1, OnOff, index => QuestManager.SkipQuestRewards = index == 0);
        AddText("<b>Increment Quest Progress</b>");
        AddButton("Play Mode Game", () => IncrementQuestProgress(QuestType.PlayModeGame, 1));
        AddButton("Spend On Pack Unlock", () => IncrementQuestProgress(QuestType.SpendOnPackUnlock, 1));
        AddButton("Upgrade Club", () => IncrementQuestProgress(QuestType.UpgradeClub, 1));
        AddButton("Open Pack", () => IncrementQuestProgress(QuestType.OpenPack, 1));
        AddButton("Gain Experience", () => IncrementQuestProgress(QuestType.AccumulateExperience, LotOfProgress));
        AddSpace();
        AddButton("Complete Active Quests", () => CompleteNextQuest(saveGame));
    }

    private void IncrementQuestProgress(QuestType type, int amount) => QuestManager.ReportProgress(type, amount, this);

    /// <summary>Fills every kind of quest, then on the next frame claims the first claimable quest tile.</summary>
    private void CompleteNextQuest(SaveGame save)
    {
        foreach (var type in Enum.GetValues<QuestType>().Order())
        {
            IncrementQuestProgress(type, LotOfProgress);
        }

        ThreadingUtil.RunLater(() => ClaimAndAdvance(save));
    }

    private void ClaimAndAdvance(SaveGame save)
    {
        if (QuestManager.ClaimableQuestTileControllers.FirstOrDefault() is QuestTileController tile)
        {
            tile.TileClick();
        }

        if (QuestManager.SkipQuestRewards)
        {
            MarkFirstTimeStepsDone(save);
        }
    }

    /// <summary>Without rewards the tutorials that the rewards would start never run: they count as done instead.</summary>
    private void MarkFirstTimeStepsDone(SaveGame save)
    {
        var progress = save.TutorialSaveManager;
        var data = VideDizora.Instance.TutorialData;
        var completed = QuestManager.GetCompletedQuestCount();
        progress.SetTutorialDone(TutorialSaveManager.Tutorial.OpenFirstPack);
        progress.SetTutorialDone(TutorialSaveManager.Tutorial.UpgradeCard);
        if (completed > data.InventoryUnlockThreshold)
        {
            progress.SetTutorialDone(TutorialSaveManager.Tutorial.MenuNavigation);
        }

        if (completed > data.ProShopUnlockThreshold)
        {
            progress.SetTutorialDone(TutorialSaveManager.Tutorial.MenuNavigationToProShop);
        }

        // The reward would have lit the play button; its spotlight would otherwise wait on the home page for a press.
        if (completed >= data.SpotlightOnPlayButtonThreshold)
        {
            progress.SetTutorialDone(TutorialSaveManager.Tutorial.SpotlightOnPlayButton);
        }

        if (TutorialManager.CanLaunchFTUESignoff)
        {
            new TutorialScriptFTUESignoff(
                TutorialManager.PostFTUETileFlipNotification, TutorialManager.UnlockSoloPlayNotification, TutorialManager.GiveTutorialOverGift, null)
                .QueueTutorial();
        }
    }

    /// <summary>Completes quests one after another, a tenth of a second apart, until the first-time experience is done.</summary>
    private void CompleteEntireFTUE(SaveGame save)
    {
        CompleteNextQuest(save);
        ThreadingUtil.RunLater(() => ContinueEntireFTUE(save), 0.1f);
    }

    private void ContinueEntireFTUE(SaveGame save)
    {
        if (!TutorialManager.DoneWithFTUE)
        {
            CompleteEntireFTUE(save);
        }
    }

    private void SkipFTUE()
    {
        if (GameplayTutorialController.Instance is not null)
        {
            TutorialManager.SkipFTUE();
            TransitionControl.GoToMainMenu();
            return;
        }

        QuestManager.SkipQuestRewards = true;
        CompleteEntireFTUE(saveGame);
    }
}
