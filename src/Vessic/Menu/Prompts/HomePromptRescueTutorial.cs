/*
 * Offers three tutorials in turn, each awaited through its callback, with a cancellation check
 * between them. Only the bag building one is judged here, from progress and statistics in the
 * current save; for the two quest ones the call goes straight to TutorialManager.
 */
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>Runs the tutorials that a player has missed or is due: bag building, the next step of the quest rewards, the first claim.</summary>
public class HomePromptRescueTutorial : HomePrompt
{
    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    /// <summary>
    /// Makes HomePromptsManager post its unlock notification before this prompt starts, so the
    /// screen is not locked while a tutorial runs.
    /// </summary>
    public override bool LockScreen => false;

    private SaveGame Save => VessicSaveManager.CurrentSaveGame;

    public override async Task<bool> Activate(CancellationToken cancellationToken)
    {
        await CheckForBagBuildingTutorial();
        cancellationToken.ThrowIfCancellationRequested();
        await CheckForQuestRewardTriggeredTutorial();
        cancellationToken.ThrowIfCancellationRequested();
        await CheckForQuestCompletedTutorial();
        return true;
    }

    public Task CheckForBagBuildingTutorial()
    {
        var progress = Save.TutorialSaveManager;
        var stats = Save.GameData.Statistics;
        // All five conditions must hold. Ties count as games and the limit is inclusive: with a
        // limit of 4, 2 wins, 1 loss and 1 tie are enough. A player who has ever slotted a club
        // needs no rescue.
        bool due = !progress.MenuPageIsLocked("Inventory")
            && !progress.HasSeenTutorial(TutorialSaveManager.Tutorial.BagBuilding)
            && progress.SaveData.EligibleForBagBuildingRescueTutorial
            && stats.VsWins + stats.VsLosses + stats.VsTies >= VideDizora.TutorialData.GamesBeforeBagBuildingRescue
            && !Save.HandManager.HasEverSlottedAClub;
        if (!due || TutorialPromptManager.Instance is null)
        {
            return Task.CompletedTask;
        }

        return WhenCalledBack(done => TutorialManager.LaunchBagBuildingTutorial(done));
    }

    /// <summary>
    /// Whether it is due is not checked here. The next step starts only once TutorialManager has
    /// called done.
    /// </summary>
    public Task CheckForQuestRewardTriggeredTutorial() => WhenCalledBack(done => TutorialManager.LaunchQuestRewardTriggeredTutorial(done));

    public Task CheckForQuestCompletedTutorial() => WhenCalledBack(done => TutorialManager.LaunchQuestCompletionTriggeredTutorial(done));
}
