using Cards;
using GamePlay;
using GameUI;
using Menu;
using Menu.HomeScreenTiles;
using Menu.HomeScreenTiles.Controllers;
using Network;
using RedaRuzaRavi;
using Tutorials;
using UserData;
using static GamePlay.VodiStates;

namespace Vessic.Tools;

/// <summary>A new player's first lessons, played by the pointer alone.</summary>
public static class TutorialSteps
{
    private const int MomentFrames = 60;

    private static VodiControlBehaviour Control => VodiControlBehaviour.Instance!;

    private static VodiSwingUI Meter => Control.CurrentGameContext!.GameManagement.VodiSwingUI;

    /// <summary>Starts the game as a new player does, with the first-time lessons.</summary>
    public static void AsNewPlayer(this Dictionary<string, string> settings) => settings[GameDriver.SkipFirstTimeFlow] = "false";

    public static bool InLesson => GameplayTutorialController.Instance is not null && GameplayTutorialController.CurrentGame == 1;

    /// <summary>Waits until the lesson lets the player swing.</summary>
    public static void WaitForLessonTurn(this GameDriver game)
    {
        game.WaitUntil(() => VodiControlBehaviour.Instance is { CurrentGameContext: not null, State: not State.Inactive }, 120, "a hole");
        game.WaitForTurn();
        game.WaitUntil(() => TutorialPromptManager.Instance is { QueueCanTakeSteps: true } && !game.Service<TutorialManager>().VodiInputBlocked);
    }

    /// <summary>Pulls the ball to a share of the way to the ring, holds it a while, and lets go.</summary>
    public static void PullAndLetGo(this GameDriver game, float pull, float hold = 0.8f)
    {
        game.Grab();
        game.PullTo(pull, seconds: 0.5f);
        game.Wait(hold);
        game.Release();
        game.Wait(0.3f);
    }

    /// <summary>The drive the lesson asks for: down to the blue circle, held there, released as the arrow stops.</summary>
    public static void DriveAsTaught(this GameDriver game)
    {
        game.Grab();
        game.PullTo(1, seconds: 0.5f);
        game.Wait(1.2f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State == State.BallFlying);
    }

    /// <summary>The putt the lesson asks for: aimed into the middle of the cup and released as the arrow stops.</summary>
    public static void PuttAsTaught(this GameDriver game)
    {
        game.Grab();
        game.PullForFlag();
        game.WaitUntil(() => !GameplayTutorialController.PuttingCheckDidNotAimCorrectly(), 5, "the putt to be aimed");
        game.Wait(1.2f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State == State.BallFlying);
    }

    /// <summary>The lesson's putt pulled by a hand rather than in the game's own steps, with the aim line well past the cup.</summary>
    public static void PuttByHand(this GameDriver game)
    {
        game.Grab();
        game.PullByHandForCup(pastCup: 0.8f);
        game.ReleaseAt(Timing.Perfect);
        game.WaitUntil(() => Control.State == State.BallFlying, 5, "the putt to be struck");
    }

    /// <summary>Both lessons of the first hole, and the way home to the welcome.</summary>
    public static void PlayTheLessons(this GameDriver game)
    {
        game.WaitForLessonTurn();
        game.DriveAsTaught();
        game.WaitForLessonTurn();
        game.PuttAsTaught();
        game.FinishLessonHole();
        game.WaitForMenu();
        game.WaitForText("Welcome to", 30);
    }

    /// <summary>Holes out after the lessons, putting as the aim line says.</summary>
    public static void FinishLessonHole(this GameDriver game)
    {
        game.PlayOut();
        game.Tap("Continue Button", 60);
    }

    /// <summary>What the last move on the menu was, for a failure's message and a trace.</summary>
    public static string LastMove { get; private set; } = "";

    private static TutorialPromptManager Prompts => TutorialPromptManager.Instance!;

    /// <summary>Answers the tutorial's steps as a player would, tapping each dot and spotlight, until the condition holds.</summary>
    public static void FollowTutorial(this GameDriver game, Func<bool> until, float limit = 120, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string what = "")
    {
        var end = Time.RealExact + limit;
        while (!until())
        {
            if (Time.RealExact > end)
            {
                throw new DriverException($"Followed the tutorial for {limit} s, but not to {what}.");
            }

            game.AnswerTutorialStep();
            game.Wait(0.3f);
        }
    }

    /// <summary>Taps the spotlight or the dot on screen, once it takes a tap.</summary>
    public static void AnswerTutorialStep(this GameDriver game)
    {
        if (!Prompts.QueueCanTakeSteps || !Prompts.TutorialIsActive)
        {
            return;
        }

        if (Prompts.ActiveNavigationPanel is not null)
        {
            game.SwipeTowardsInventory();
        }
        else if (Prompts.ActiveStepType == TutorialQueueStep.StepType.Spot && Prompts.ActiveSpot is { } spot
            && spot.SpotlightButton.SceneObject.ActiveInHierarchy)
        {
            game.TapAt(spot.Transform.Position.XY);
        }
        else if (Prompts.ActiveStepType == TutorialQueueStep.StepType.Spot && Prompts.CurrentTutorialHand?.DragPositions is var (from, to))
        {
            // A spotlight without a button asks for the drag that the hand shows, such as a card into the bag.
            game.Press(from);
            game.Wait(0.5f);
            game.MoveTo(to, 0.8f);
            game.Wait(0.5f);
            game.Release();
        }
        else if (Prompts.ActiveStepType == TutorialQueueStep.StepType.Dot && Prompts.ActiveDot is { IsLeaving: false } dot)
        {
            game.TapAt(dot.Transform.Position.XY);
        }
    }

    /// <summary>
    /// Goes along with the first-time chain as a willing player: answers each tutorial step, plays each game it leads to,
    /// and taps through pack openings when no step waits, until the condition holds.
    /// </summary>
    public static void GoAlongUntil(this GameDriver game, Func<bool> until, float limit = 600, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(until))] string what = "")
    {
        var end = Time.RealExact + limit;
        double quietSince = double.MaxValue;
        while (!until())
        {
            if (Time.RealExact > end)
            {
                throw new DriverException($"Went along with the first-time chain for {limit} s, but not to {what}. "
                    + $"Prompt: {game.Service<HomePromptsManager>().ActivePrompt?.GetType().Name}, overlay: {OverlayManager.Instance.TopOverlay?.GetType().Name}, "
                    + $"tutorial active: {!TutorialIdle}, step: {TutorialPromptManager.Instance?.ActiveStepType}, searching: {game.Service<VersusGameStarterManager>().IsSearching}, "
                    + $"last move: {LastMove}, page: {Page}.");
            }

            bool quiet = TutorialIdle && !game.Service<VersusGameStarterManager>().IsSearching
                && (game.MenuIsFree() || OverlayManager.Instance.TopOverlay is { } top && top is not (PreGameOverlay or VersusOpponentOverlay));
            quietSince = quiet ? Math.Min(quietSince, Time.RealExact) : double.MaxValue;

            if (SceneObject.FindComponent<PreGameOverlay>() is not null && TutorialIdle)
            {
                game.TeeOff();
                game.PlayOut();
                game.LeaveTheHole();
            }
            else if (!TutorialIdle)
            {
                game.AnswerTutorialStep();
            }
            else if (CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false } pack)
            {
                game.LetUpgradeOfferPass(pack);
                game.TapOpening();
            }
            else if (game.CanTap("Reward Shade"))
            {
                game.TapIfCan(game.Find("Reward Shade"));
                game.Wait(0.5f);
            }
            else if (quiet && Time.RealExact - quietSince > 1.5)
            {
                // A player who waits a moment lets the menu's own prompts and tutorials come first.
                game.MakeAMove();
                quietSince = double.MaxValue;
            }

            game.Wait(0.3f);
        }
    }

    /// <summary>The home page is shown with nothing over it and nothing under way.</summary>
    private static bool MenuIsFree(this GameDriver game)
    {
        var transitions = game.Service<TransitionControl>();
        return transitions.IsInMainMenu && !transitions.IsCoveringScreen && OverlayManager.Instance.StackEmpty
            && game.Service<HomePromptsManager>().ActivePrompt is null && !game.Service<VersusGameStarterManager>().IsSearching;
    }

    private static NavigationDotViewModel.PageType? Page => MenuNavigationController.Instance?.TargetPage?.MenuController.PageType;

    /// <summary>What a player does next on a quiet home page: claims a finished quest, opens a pack, or plays.</summary>
    public static void MakeAMove(this GameDriver game)
    {
        if (!OverlayManager.Instance.StackEmpty)
        {
            game.CloseTheTopOverlay();
            return;
        }

        var quests = game.Service<QuestManager>();
        bool wantsUpgrade = WantsUpgrade(quests, game.CurrentSave);
        if (Page == NavigationDotViewModel.PageType.Inventory && wantsUpgrade)
        {
            game.UpgradeOnTheCollection();
            return;
        }

        if (Page != NavigationDotViewModel.PageType.Home)
        {
            LastMove = "home";
            game.TurnTowards(NavigationDotViewModel.PageType.Home);
            return;
        }

        game.MakeAMoveAtHome(quests, wantsUpgrade);
    }

    /// <summary>
    /// An overlay over the bar can lie over one under it, such as the contact form over a duel's page: the close button that
    /// takes the tap is the one in sight, which need not be the first of that name.
    /// </summary>
    private static void CloseTheTopOverlay(this GameDriver game)
    {
        if (game.CanTap("Close Button"))
        {
            LastMove = $"close the {OverlayManager.Instance.TopOverlay?.GetType().Name}";
            game.TapIfCan(game.TappableObjects().FirstOrDefault(each => each.Name == "Close Button"));
        }
        else
        {
            LastMove = $"escape from the {OverlayManager.Instance.TopOverlay?.GetType().Name}";
            game.Escape();
        }
    }

    /// <summary>Whether an upgrade would further a quest that is not yet met, with no quest waiting to be claimed.</summary>
    private static bool WantsUpgrade(QuestManager quests, SaveGame save) =>
        !quests.HasClaimableQuestTileController && CanUpgradeAnything(save)
        && quests.ActiveQuestTileControllers.Exists(quest =>
            quest.Quest.Type is QuestType.UpgradeClub or QuestType.AccumulateExperience
            && quest.CurrentProgressionPoints < quest.GoalProgressionPoints);

    private static void UpgradeOnTheCollection(this GameDriver game)
    {
        if (FirstUpgradableCard() is { } card)
        {
            LastMove = "upgrade";
            game.UpgradeAClub(card);
        }
        else
        {
            // The collection turns to the next page that holds a club to upgrade.
            LastMove = "next upgrade";
            game.TapIfCan(game.Find("Next Upgrade Button"));
            game.Wait(1);
        }
    }

    /// <summary>On the home page: claims a quest, opens or starts a slot's pack, waits out a timer, goes to upgrade, or plays.</summary>
    private static void MakeAMoveAtHome(this GameDriver game, QuestManager quests, bool wantsUpgrade)
    {
        var slots = game.PackSlots;
        int ready = slots.FindIndex(slot => slot.State is PackSlot.SlotState.Ready or PackSlot.SlotState.Full);
        if (quests.ClaimableQuestTileControllers.FirstOrDefault() is QuestTileController { HomeScreenTile: HomeScreenTile tile })
        {
            LastMove = "claim";
            game.TapIfCan(tile.Button.SceneObject);
        }
        else if (ready >= 0)
        {
            LastMove = "slot " + slots[ready].State;
            game.TapIfCan(game.Find($"Pack Slot {ready + 1}"));
        }
        else if (slots.Exists(slot => slot.State == PackSlot.SlotState.Counting))
        {
            LastMove = "leave";
            game.Leave(TimeSpan.FromSeconds(slots.Where(slot => slot.State == PackSlot.SlotState.Counting).Min(slot => slot.Pack!.RewardTimerSeconds) + 1));
        }
        else if (wantsUpgrade && !game.CurrentSave.TutorialSaveManager.MenuPageIsLocked("Inventory"))
        {
            LastMove = "to inventory";
            game.TurnTowards(NavigationDotViewModel.PageType.Inventory);
        }
        else
        {
            LastMove = "versus, claimable " + quests.HasClaimableQuestTileController;
            var versus = game.Find("Versus Button");
            game.WaitAMomentFor(() => versus is null || (game.CanTap(versus) && CardPackQueueView.Instance?.BlocksSequence != true));
            game.TapIfCan(versus);
        }
    }

    /// <summary>
    /// Versus can be covered for a moment, as by the shade folding away, and refuses while a pack that was just tapped away
    /// still holds the menu: a player waits for it.
    /// </summary>
    private static void WaitAMomentFor(this GameDriver game, Func<bool> ready)
    {
        for (var frames = 0; frames < MomentFrames && !ready(); frames++)
        {
            game.Step();
        }
    }

    private static bool CanUpgradeAnything(SaveGame save) =>
        VideDizora.Instance.TutorialData.StarterClubs.Concat(save.HandManager.ClubsInHandArray(0) ?? []).Any(club => club?.CanBeUpgraded(save) == true)
        || SceneObject.FindComponent<InventoryDisplayerController>()?.AllClubsInCurrentSort.Exists(club => club.CanBeUpgraded(save)) == true;

    private static InventoryCardController? FirstUpgradableCard() =>
        SceneObject.FindComponent<InventoryDisplayerController>()?.SlotOfFirstUpgradableClubOnPage();

    /// <summary>Opens a club that can be upgraded, upgrades it and closes its card.</summary>
    private static void UpgradeAClub(this GameDriver game, InventoryCardController card)
    {
        game.TapIfCan(card.SceneObject);
        game.Wait(1.5f);
        if (TutorialIdle && SceneObject.FindComponent<CardInspectionOverlay>() is { } inspection)
        {
            game.TapIfCan(inspection.UpgradeButton.SceneObject);
            game.Wait(3);
        }

        if (TutorialIdle && SceneObject.FindComponent<CardInspectionOverlay>() is not null)
        {
            game.Escape();
        }
    }

    /// <summary>One tap of the menu's arrow towards the page.</summary>
    private static void TurnTowards(this GameDriver game, NavigationDotViewModel.PageType type)
    {
        var menu = MenuNavigationController.Instance!;
        int wanted = menu.PageTargets.FindIndex(page => page.MenuController.PageType == type);
        game.TapIfCan(game.Find(wanted > menu.PageTargets.IndexOf(menu.TargetPage!) ? "Previous Page" : "Next Page"));
        game.Wait(1);
    }

    private static void TapIfCan(this GameDriver game, SceneObject? target)
    {
        if (target is null || !game.CanTap(target))
        {
            return;
        }

        try
        {
            game.Tap(target, 1);
        }
        catch (DriverException)
        {
            // A tutorial step came up over it meanwhile; the next turn answers that first.
        }
    }

    /// <summary>A swipe across the menu towards the collection, as the navigation lesson asks.</summary>
    private static void SwipeTowardsInventory(this GameDriver game)
    {
        var menu = MenuNavigationController.Instance!;
        int wanted = menu.PageTargets.FindIndex(page => page.MenuController.PageType == NavigationDotViewModel.PageType.Inventory);
        float direction = wanted > menu.PageTargets.IndexOf(menu.TargetPage!) ? 1 : -1;
        var middle = Screen.Size * new Vec2(0.5f, 0.45f);
        game.Drag(middle - new Vec2(direction * Screen.Width * 0.3f, 0), middle + new Vec2(direction * Screen.Width * 0.3f, 0));
        game.Wait(1);
    }

    /// <summary>From the end of a hole back to the menu, tapping on through its results.</summary>
    public static void LeaveTheHole(this GameDriver game)
    {
        var transitions = game.Service<TransitionControl>();
        var end = Time.RealExact + 90;
        while (!(transitions.IsInMainMenu && !transitions.IsCoveringScreen))
        {
            if (Time.RealExact > end)
            {
                throw new DriverException("The hole's results never led back to the menu.");
            }

            if (game.CanTap("Continue Button"))
            {
                game.TapIfCan(game.Find("Continue Button"));
            }
            else if (game.Shows("Tap to continue"))
            {
                game.TapAt(Screen.Size * new Vec2(0.5f, 0.3f));
            }

            game.Wait(0.5f);
        }
    }

    /// <summary>Waits until no tutorial step is queued or shown.</summary>
    public static bool TutorialIdle => TutorialPromptManager.Instance is not { TutorialIsActive: true };

    /// <summary>
    /// A lesson waits for a gesture of its own, such as a card dragged into the bag under a spotlight that has no button,
    /// and leaves nothing else on screen to tap.
    /// </summary>
    public static bool AwaitsAGesture =>
        TutorialPromptManager.Instance is { TutorialIsActive: true, QueueCanTakeSteps: true, ActiveStepType: TutorialQueueStep.StepType.Spot, ActiveSpot: { } spot }
        && !spot.SpotlightButton.SceneObject.ActiveInHierarchy;

    /// <summary>Where the meter's ball rests, for pictures of the hand.</summary>
    public static Vec2 BallRest => Meter.BallRest.Position.XY;
}
