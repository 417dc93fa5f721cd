/*
 * Presents a challenge tile and launches its game. Setup fills the labels, starts the course's
 * particles and picks between the free button and the film button by asking the controller whether
 * an attempt is ready. PlayEvent asks again, and either loads the game or shows a film first;
 * LoadChallenge starts the attempt and hands the context from CreateGameContext to the home page.
 * The completion handler put into that context books the result when the game ends. Setup must run
 * before the other instance methods, since they read the controller it stores.
 */
using Ads;
using Analytics;
using GamePlay;
using Menu.HomeScreenTiles.Controllers;
using Network;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;
using VodiPhysics;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Menu.HomeScreenTiles;

/// <summary>
/// The overlay of a challenge tile: the challenge's name, goal and course, and the way to play it. A tile whose attempt is
/// ready plays at once; after a failed attempt a film earns the retry. A challenge tile can also be skipped for a film.
/// </summary>
public class HomeScreenChallengeOverlay : HomeScreenTileOverlay
{
    public const string RetryText = "RETRY";
    public const string GameID = "HomeScreenChallengeTile";

    /// <summary>
    /// Seconds between launching a retry and relabelling the buttons.
    /// </summary>
    private const float RelabelDelay = 0.5f;

    public SceneObject EventGroup = null!;
    public Label? ChallengeNameText;
    public List<Label> EventTitleTexts = [];
    public Label EventDescriptionText = null!;
    public Image ChallengeBackgroundImage = null!;
    public List<CourseBackgroundParticles> ParticleSets = [];
    public Button FreePlayButton = null!;
    public Label FreePlayCaption = null!;
    public Button VideoPlayButton = null!;
    public Label VideoPlayCaption = null!;
    public Button SkipEventButton = null!;
    public SceneObject? ClubhouseChallengeIconGroup;

    private IChallengeTileController _challengeTileController = null!;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    public static IncentivizedAd RetryEventAd => VideDizora.Instance.AdData.RetryChallenge;

    public static IncentivizedAd SkipEventAd => VideDizora.Instance.AdData.SkipChallenge;

    protected IChallengeTileController Controller => _challengeTileController;

    public override void Setup(ITileController tileController)
    {
        base.Setup(tileController);
        _challengeTileController = (IChallengeTileController)tileController;
        EventGroup.SetActive(true);
        EventTitleTexts.ForEach(text => text.Text = tileController.FullName);
        ChallengeNameText?.Text = tileController.DisplayName;
        EventDescriptionText.Text = tileController.DisplayMessage;
        // Both conditions must hold: other tile types sharing this overlay get no skip button, and
        // a challenge gets one only while its film can be shown.
        SkipEventButton.SceneObject.SetActive(tileController.TileType == TileType.Challenge && SkipEventAd.CanDisplay());
        if (FirstCourse is { } course)
        {
            course.LoadChallengeBackground(ChallengeBackgroundImage);
            ParticlesOf(course).ForEach(system => system.Play());
        }

        ShowPlayButtons();
        AnalyticsEvents.ScreenTracking.TileViewed(tileController.TileType.ToString());
        if (tileController.TileType == TileType.Challenge)
        {
            TooltipTutorials.TryRunOneTimeTutorial(Tutorial.HomescreenTileOverlay).FireAndForget();
        }

        ClubhouseChallengeIconGroup?.SetActive(Clubhouse.CurrentClubhouse is not null);
    }

    public void ShowFreePlayButton(bool retry)
    {
        // Without a retry the caption is left as it is, so the scene's own wording stays on a
        // first attempt.
        if (retry)
        {
            FreePlayCaption.Text = RetryText;
        }

        FreePlayButton.SceneObject.SetActive(true);
        VideoPlayButton.SceneObject.SetActive(false);
    }

    public void PlayEvent()
    {
        if (_challengeTileController.IsAttemptReady())
        {
            LoadChallenge();
            return;
        }

        // The callback does the rest once the film ends. An unsuccessful film changes nothing, so
        // the player can press again; having no film to show is asked to count as success.
        RetryEventAd.Display(success =>
        {
            if (!success)
            {
                return;
            }

            _challengeTileController.StartTileAttempt();
            // Goes through the readiness check again, so the game loads only if the controller now
            // reports an attempt ready.
            PlayEvent();
            // Delayed so that LoadChallenge runs while the film button is still the one on show;
            // the free button then appears with the retry caption.
            CallAfter(RelabelDelay, () => ShowFreePlayButton(true));
        }, shouldRewardIfNoAdFill: true);
    }

    public void SkipEvent() => SkipEventAd.Display(success =>
    {
        if (success)
        {
            // Closing comes first, so the controller hears of the closed overlay before its tile
            // is replaced.
            DismissOverlay();
            _challengeTileController.SkipTile();
        }
    }, shouldRewardIfNoAdFill: true);

    public override void DismissOverlay()
    {
        // The base makes the same check, but it is needed here too: a refused dismissal would
        // otherwise leave the overlay open with its buttons hidden and its particles stopped.
        if (!UserDismissalAllowed())
        {
            return;
        }

        FreePlayButton.SceneObject.SetActive(false);
        VideoPlayButton.SceneObject.SetActive(false);
        if (FirstCourse is { } course)
        {
            ParticlesOf(course).ForEach(StopAndClear);
        }

        base.DismissOverlay();
    }

    /// <summary>A Tile game over the challenge's holes, whose end books the tile's attempt.</summary>
    public virtual GameContext CreateGameContext()
    {
        // Needs challenge data to be present; Setup tolerates its absence, but a game cannot be
        // built without it.
        var rules = _challengeTileController.ChallengeData!;
        var context = new GameContext(
            SaveInstanceController.SaveGame, GameType.Tile, GameID, [.. rules.Locations], GroundsKeeper,
            new GameContextChallengeInfo(rules, fromGameBoard: false), attachPartialGame: true, dontSavePartialGame: true);
        context.DisplayStrings.DisplayName = _challengeTileController.DisplayName;
        context.DisplayStrings.DisplayDescription = _challengeTileController.DisplayMessage;
        context.DisplayStrings.GameTypeHeader = "Challenge - " + _challengeTileController.DisplayName;
        // A new handler for each context, because it remembers whether it has already handled a
        // win. Derived overlays may put another in its place.
        context.Results.GameCompletionHandler = new HomeScreenChallengeGameCompletionHandler();
        return context;
    }

    /// <summary>
    /// Only the first location counts: with holes on courses A, B and B the overlay shows A.
    /// Missing data, an empty list or a first location without a hole gives null, and the picture
    /// and particles are then skipped.
    /// </summary>
    private Course? FirstCourse => _challengeTileController.ChallengeData?.Locations is [{ Hole: { } hole }, ..] ? hole.Course : null;

    private static void StopAndClear(ParticleSystem system)
    {
        system.Clear();
        system.Stop();
    }

    /// <summary>
    /// Several sets may name the same course, and their systems are joined; a course with no set
    /// gives an empty list.
    /// </summary>
    private List<ParticleSystem> ParticlesOf(Course course) =>
        [.. ParticleSets.Where(set => set.Course == course).SelectMany(set => set.ParticleSystems)];

    private void ShowPlayButtons()
    {
        if (_challengeTileController.IsAttemptReady())
        {
            // With 0 earlier attempts the caption stays as it is; with 1 or more it becomes the
            // retry text.
            ShowFreePlayButton(_challengeTileController.GetTileAttempts() > 0);
            return;
        }

        FreePlayButton.SceneObject.SetActive(false);
        VideoPlayButton.SceneObject.SetActive(true);
    }

    private void LoadChallenge()
    {
        _challengeTileController.StartTileAttempt();
        var context = CreateGameContext();
        // The button's rectangle is passed only while the button is visible; after a film it is
        // still hidden, so null goes instead.
        HomePageController.Instance?.GoToHole(context, FreePlayButton.SceneObject.ActiveInHierarchy ? FreePlayButton.UiRect : null);
    }
}
