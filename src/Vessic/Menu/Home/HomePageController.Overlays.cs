/*
 * Opens the home page's overlays, either from a button or on coming back from a game. Each opener
 * creates its overlay through the overlay manager and then initializes it with what it has to
 * show. The duels button and the tournaments go through WithProfile, which first sends a player
 * without a profile to make one. The methods that react to a finished game are registered for
 * scene events in OnStart, and RefreshDuelBadge keeps the count on the duels button.
 */
using Analytics;
using Audio;
using GameEffects;
using GamePlay;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Tournaments;
using Tournaments.View;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Menu;

public partial class HomePageController
{
    /// <summary>
    /// Keeps the tournament overlay from opening right as avatar creation closes; a player who
    /// already has a profile does not wait.
    /// </summary>
    private const float ProfilePause = 0.5f;

    public Template<GameBoardOverlay> GameBoardOverlayPrefab = null!;
    public Template<PreGameOverlay> PreGameOverlayPrefab = null!;
    public Template<DuelsOverlayController>? DuelsOverlayPrefab;
    public UiRect DuelsButtonRT = null!;
    public FxPackageController FxDuelsOverlayClosed = null!;
    public DotPopInPopOut DuelWaitingDotPop = null!;
    public Label DuelNumberText = null!;

    [InjectedProperty]
    public DuelManager DuelManager { get; set; } = null!;

    [InjectedProperty]
    public DuelsUnreadMessagingViewModel? DuelsUnreadMessagingViewModel { get; set; }

    [InjectedProperty]
    public ITournamentListViewModel? TournamentListViewModel { get; set; }

    private static bool HasProfile => SaveGame.ClubhouseManager.HasSetProfile;

    public void OpenGameBoard() => OverlayManager.CreateOverlay(GameBoardOverlayPrefab).Init(SaveGame);

    /// <summary>Opens the pre-game overlay for a game.</summary>
    public void GoToHole(GameContext context, UiRect? from = null)
    {
        var overlay = OverlayManager.CreateOverlay(PreGameOverlayPrefab, overHud: true);
        overlay.Initialize(context, dismissible: true, from);
        // Without a source rectangle the background starts from the overlay's own.
        overlay.PromptSlicedBackground(from ?? overlay.Transform as UiRect, 0.75f, masks: true, 0.95f, 2);
    }

    public void OpenPregameOverlay(GameContext context, UiRect? from, float speed, Action? onStartGame, Action? onDismiss)
    {
        var overlay = OverlayManager.CreateOverlay(PreGameOverlayPrefab, overHud: true);
        overlay.Initialize(context, dismissible: true, from, skipVersusPhase: true, onStartGame, "Play");
        overlay.PromptSlicedBackground(from, speed);
        // A null onDismiss adds nothing, so callers may leave it out.
        overlay.OnDismiss += onDismiss;
    }

    /// <summary>
    /// The result tells ReopenOverlayAfter whether a duels page has taken the screen. The level and
    /// the profile are not checked here, as they are for the button.
    /// </summary>
    public bool OpenDuelsOverlayIfNecessary(GameContext game)
    {
        if (DuelManager.CheckOpenOverlay(game) is not { } page)
        {
            return false;
        }

        OpenDuelsOverlay(page);
        return true;
    }

    public void DuelsOverlayButtonClicked()
    {
        var neededLevel = VideDizora.Instance.MinDuelsAvailableLevel;
        // Comes before the profile check, so a player below the level is told why and is not sent
        // to make an avatar first.
        if (SaveGame.Experience.Level < neededLevel)
        {
            ToastManager.PopToast($"Duels are available when you reach level {neededLevel}.");
            return;
        }

        WithProfile(0, () => OpenDuelsOverlay(0));
    }

    public void OpenDuelsOverlay(int page)
    {
        var overlay = OverlayManager.CreateOverlay(DuelsOverlayPrefab!);
        overlay.PromptSlicedBackground(DuelsButtonRT, 0.8f);
        overlay.OnDismiss += FxDuelsOverlayClosed.TriggerAll;
        overlay.InitializeOnPage(page);
        TooltipTutorials.TryRunOneTimeTutorial(Tutorial.Duels).FireAndForget();
        AnalyticsEvents.ScreenTracking.DuelsScreenViewed();
        MainMenuSoundPlayer.Instance?.PlayButtonTap();
    }

    public void OpenTournamentOverlay(
        TournamentViewModel tournament, UiRect? from, float speed, TournamentOverlay.SequenceWhenOpened sequence) =>
        WithProfile(ProfilePause, () => DisplayTournamentOverlay(tournament, from, speed, sequence));

    private void DisplayTournamentOverlay(
        TournamentViewModel tournament, UiRect? from, float speed, TournamentOverlay.SequenceWhenOpened sequence)
    {
        // The atlas must hold a prefab of exactly this name that carries a TournamentOverlay.
        var overlay = OverlayManager.CreateOverlay(PrefabAtlas.Instance.GetFromName("Tournament Overlay")!).Require<TournamentOverlay>();
        overlay.PromptSlicedBackground(from, speed);
        overlay.PromptOverlayStreaks();
        overlay.Initialize(tournament, sequence);
        if (tournament.IsScoredBySpeed)
        {
            CallAfter(0, () => TooltipTutorials.TryRunOneTimeTutorial(Tutorial.SpeedTournament).FireAndForget());
        }
    }

    /// <summary>Goes on at once if the player has a profile, and otherwise only if they now make one.</summary>
    private void WithProfile(float pause, Action proceed)
    {
        if (HasProfile)
        {
            proceed();
            return;
        }

        SaveGame.TutorialSaveManager.SetTutorialNotDone(Tutorial.AvatarSelectionOverlay);
        // Without a pulldown nothing opens, and proceed is not run.
        StatsPulldownController.Instance?.OpenAvatarCreation(onDismiss: () => CallAfter(pause, () =>
        {
            // Asked again because avatar creation can be dismissed without making a profile.
            if (HasProfile)
            {
                proceed();
            }
        }));
    }

    private void OpenBoardAfterChallenge()
    {
        // This method and OpenBoardAfterLostChallenge test ChallengeCompleted in opposite ways, so
        // that flag decides which of them opens the board.
        if (SaveGame.GameData.SinglePlayer.ChallengeCompleted && OverlayManager.Instance.Exists())
        {
            OpenGameBoard();
        }
    }

    /// <summary>A board game that was lost or left comes back to the board too, where the player chose it.</summary>
    private void OpenBoardAfterLostChallenge(GameContext game)
    {
        bool lost = game.Challenge is { FromGameBoard: true } && game.GameType != GameType.Tutorial
            && !SaveGame.GameData.SinglePlayer.ChallengeCompleted;
        if (lost && OverlayManager.Instance.Exists())
        {
            OpenGameBoard();
        }
    }

    private void ReopenOverlayAfter(GameContext game)
    {
        // A duel goes first: the tournament is looked up only if no duels page was opened, and a
        // tournament that is no longer in the list opens nothing.
        if (!OpenDuelsOverlayIfNecessary(game) && game.GameType == GameType.Tournament
            && TournamentListViewModel?.GetTournamentViewModel(game.GameID) is { } tournament)
        {
            // A score above 0 counts as a played hole. In a tournament of three holes, scores of
            // 4, 3 and 0 count as two, and the overlay opens with its default sequence; 4, 3 and 5
            // open the leaderboard.
            var finished = game.GameProgress.Scores.Count(score => score > 0) >= tournament.NumberOfHoles;
            var sequence = finished ? TournamentOverlay.SequenceWhenOpened.OpenLeaderboard : default;
            OpenTournamentOverlay(tournament, null, 1, sequence);
        }
    }

    private void RefreshDuelBadge()
    {
        // A hidden button is left as it is; SetActive refreshes the badge again when the page
        // comes forward.
        if (!DuelsButtonRT.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var waiting = DuelsUnreadMessagingViewModel?.UnreadCount ?? 0;
        if (waiting < 1)
        {
            DuelWaitingDotPop.PopOut();
            return;
        }

        // The dot ignores a request that changes nothing, so going from 2 to 3 waiting duels
        // rewrites the number without a second pop.
        DuelWaitingDotPop.PopIn();
        DuelNumberText.Text = $"{waiting}";
    }
}
