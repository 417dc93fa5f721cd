using Analytics;
using Cards;
using GamePlay;
using Menu.HomeScreenTiles;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.GameBoard;
using Trellon.Util;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

public partial class TutorialManager
{
    private const int FirstPackClubCount = 4;

    public void InitializeTutorialState()
    {
        if (HasCompletedEarlierFTUE)
        {
            SkipFTUE();
        }
    }

    /// <summary>Gives a new player the starter clubs and sends them to the first game.</summary>
    public void LaunchFirstGameplayTutorial()
    {
        InitializeTutorialState();
        var bags = SaveGame.HandManager;
        if (!bags.HasReceivedStarterClubs)
        {
            bags.HasReceivedStarterClubs = true;
            bags.AwardStarterClubs();
        }

        EnsureLevelReady(videDizora.TutorialTile1);
        GoToFirstGame();
    }

    public static void EnsureLevelReady(Tile tile)
    {
        if (tile.ChallengeData?.Locations is [var first, ..])
        {
            AddressableDownloadManager.EnsureHolesReady([first], LevelDownloadAllowance.WifiOnly);
        }
    }

    public void GoToFirstGame()
    {
        if (SkipFTUEForTest)
        {
            SkipFTUE();

            // Tests of other screens start as a returning player, who has also had each screen's one-time explanation.
            Enum.GetValues<Tutorial>().Where(tutorial => (int)tutorial > TutorialSaveManager.TooltipCutoff).ToList().ForEach(Progress.SetTutorialDone);
        }
        else if (CanLaunchFirstGameplay)
        {
            AnalyticsEvents.Tutorial.TutorialStarted(Tutorial.FirstLaunchToGameBoard);
            transitionControl.GoToHole(CreateFirstGame(Data.FirstGameplayTile!));
        }
    }

    public void SkipFTUE()
    {
        Progress.UnlockMenuPage("Inventory");
        Progress.UnlockMenuPage("Pro Shop");
        if (!DoneWithFTUE)
        {
            Progress.UnlockMenuPage("Clubhouse");
        }

        Progress.ReachedTileQuestSequence = true;
        Data.FTUEQuests.ForEach(tile => questManager.MarkQuestCompleted(tile.Quest));

        // This runs again at each start after the sign-off; the bag-building rescue that the sign-off made the player eligible
        // for is numbered among the first-time lessons, and marking it too would take it away before it could come.
        bool rescueAwaited = Progress.SaveData.EligibleForBagBuildingRescueTutorial && !Seen(Tutorial.BagBuilding);
        Progress.SetTutorialsDoneThru(Tutorial.FTUESignoff);
        if (rescueAwaited)
        {
            Progress.SetTutorialNotDone(Tutorial.BagBuilding);
        }
    }

    public void LaunchFirstTileFlipTutorial()
    {
        if (CanLaunchFirstTileFlip)
        {
            new TutorialScriptFirstTileFlip(HomeScreenTileControl.Instance, SaveGame).QueueTutorial();
        }
    }

    public void GiveTutorialOverGift(Action? onComplete) => GiveGiftOrSayWhyNot(onComplete).FireAndForget();

    public void CompleteTutorial(Action? onComplete)
    {
        notificationCenter.PostNotification(TutorialRewardGivenNotification, Progress);
        Run(SaveGame.ClubhouseManager.HasSetProfile ? null : new TutorialScriptAvatarUsernameLogin(onComplete), onComplete);
    }

    private GameContext CreateFirstGame(Tile tile)
    {
        var challenge = tile.ChallengeData!;
        var game = new GameContext(
            SaveGame, GameType.Tutorial, "TutorialGame", [.. challenge.Locations], groundsKeeper,
            new GameContextChallengeInfo(new Challenge(challenge), fromGameBoard: true), attachPartialGame: false);
        game.DisplayStrings.DisplayName = "Tutorial";
        game.DisplayStrings.DisplayDescription = tile.FormattedGoalDescription;
        game.Results.GameCompletionHandler = new FirstGameplayGameCompletionHandler();
        return game;
    }

    private void OnArrivalInMenu()
    {
        if (!HasReachedTileQuestSequence && Seen(Tutorial.FirstGameplay))
        {
            HomeScreenTileControl.Instance.OrNull()?.DontAllowLogoToTransition();
            questManager.StartQuest(Data.FTUEQuests[0].Quest, notifyImmediately: true);
            LaunchFirstTileFlipTutorial();
        }

        if (!Seen(Tutorial.MenuNavigation))
        {
            var coins = new RewardData(RewardData.RewardType.Basic, FirstPackBasic, CardPackSource.SoloTile);
            cardPackGenerator.SetNextScriptedPack([coins, .. FirstPackClubs.Take(FirstPackClubCount)]);
        }
    }

    // The home prompts wait for the callback, so a gift that fails still calls back, after saying why.
    private async Task GiveGiftOrSayWhyNot(Action? onComplete)
    {
        try
        {
            await GiveGift(onComplete);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.TagE("Tutorial", "The tutorial-over gift could not be given.", error);
            onComplete?.Invoke();
        }
    }

    private async Task GiveGift(Action? onComplete)
    {
        if (!Progress.SaveData.HasPendingFTUECompletionGift)
        {
            onComplete?.Invoke();
            return;
        }

        // From here the gift is a reward set in the save, so the flag must not ask for it again.
        Progress.SaveData.HasPendingFTUECompletionGift = false;
        var gift = new RewardData(RewardData.RewardType.Premium, Data.EndOfTutorialPremium, "Tutorial Free Gift");
        await rewardManager.GiveRewards("Free Gift!", [gift], CardPackController.PackResult.slotNow);
        CompleteTutorial(onComplete);
    }
}
