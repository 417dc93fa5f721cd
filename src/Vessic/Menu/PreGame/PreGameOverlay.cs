/*
 * Prepares a game for its start: Initialize stores the context, settles which bag is used, fills
 * in the texts and the map, and then opens either the versus introduction or the hole preview.
 * GoButtonClicked checks the bag and then runs the caller's go action or asks TransitionControl to
 * load the hole. The flags started and canBeDismissed guard against a second start and against
 * leaving at the wrong time. Delayed calls release them again or close the overlay. Initialize
 * must run before the other steps, because they read the stored context.
 */
using System.Globalization;
using Audio;
using Cards;
using GamePlay;
using GameUI;
using Network;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The last screen before a game: the hole, the bag, and the button that starts it.</summary>
public sealed partial class PreGameOverlay : OverlayController
{
    public const string HolePreviewState = "Hole Preview Fade In";
    private const float DismissLaterDelay = 1;

    public Animator HolePreviewAnimator = null!;
    public Image CourseNameImage = null!;
    public Label HoleNumberText = null!;
    public Label ParText = null!;
    public SceneObject YourAverageScoreImageObject = null!;
    public Label YourAverageScoreText = null!;
    public Label TournamentHolesText = null!;
    public Label ChallengeGoalText = null!;
    public HandDisplayerController HandDisplayerController = null!;
    public PreGameMap Map = null!;
    public OverlayButton Button = null!;
    public float DismissSpeed = 1.5f;
    public UiRect CenterColumnRT = null!;

    /// <summary>The way out, shown only for a game the player may still back out of.</summary>
    public SceneObject CloseButtonObject = null!;

    private GameContext targetGameContext = null!;
    private Action? onGoButtonClickedAction;
    /// <summary>
    /// Dismiss and DismissOverlay both refuse while this is false. It is set from Initialize,
    /// cleared while a hole loads, and set again by the delayed calls.
    /// </summary>
    private bool canBeDismissed = true;
    /// <summary>
    /// Blocks further clicks from the moment a start is accepted; CancelGoButton clears it if the
    /// overlay outlives the transition's first second.
    /// </summary>
    private bool started;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    private SaveGame SaveGame => VessicSaveManager.CurrentSaveGame!;

    public static Template<PreGameOverlay>? PreGameOverlayPrefab { get; private set; }

    public static void InitializeWithPrefab(Template<PreGameOverlay> prefab) => PreGameOverlayPrefab = prefab;

    /// <summary>
    /// HoleIndex counts from zero, so index 3 is shown as "HOLE 4".
    /// </summary>
    public static string HoleNumString(Hole hole) => $"HOLE {hole.HoleIndex + 1}";

    /// <summary>A go action replaces the start of the game. The offset shows a later hole than the game's current one.</summary>
    public void Initialize(
        GameContext context, bool dismissible, UiRect? startRect = null, bool skipVersusPhase = false, Action? goAction = null,
        string? buttonText = null, int mapHoleOffset = 0)
    {
        (targetGameContext, onGoButtonClickedAction, canBeDismissed) = (context, goAction, dismissible);
        CloseButtonObject.SetActive(dismissible);
        AddressableDownloadManager.EnsureHolesReady(context, LevelDownloadAllowance.WifiOnly);
        Button.InstantHide();
        if (!string.IsNullOrWhiteSpace(buttonText))
        {
            Button.SetRightTextString(buttonText);
        }

        // The steps below read targetGameContext, so it has to be assigned first.
        SetUpBag();
        ShowHeader(context.DisplayStrings);
        ShowGoal(context);
        // The offset is added to the scene the game has reached: with SceneIndex 2 and an offset
        // of 1, GetHole(3) is shown. The sum must name a hole the context has, as the result is
        // used without a null check.
        ShowHole(context.GetHole(mapHoleOffset + context.GameProgress.SceneIndex)!);
        MainMenuSoundPlayer.Instance?.PlaySubscreenInvoke();
        if (context.HasVersusGames && !skipVersusPhase)
        {
            BeginVersusPhase();
        }
        else
        {
            ShowHolePreview();
        }

        Log.CrashlyticsLog("Opened PreGameOverlay");
    }

    public void ShowHolePreview()
    {
        VersusTapToContinuePane.SetActive(false);
        HolePreviewAnimator.Play(HolePreviewState);
        Button.SetIdle();
        OverlayManager.CurrentTapToContinueController?.FadeOutTapToContinueText();
    }

    public void GoButtonClicked()
    {
        if (started || TransitionControl.IsLoading)
        {
            return;
        }

        // Comes before FindObjection, so that the bag is judged after the clubs have been set from
        // the save.
        targetGameContext.SetClubs(SaveGame);
        if (FindObjection() is { } objection)
        {
            ToastManager.PopToast(objection);
            Button.DoFailureFX();
            return;
        }

        started = true;
        Button.DoSuccessFX();
        // A go action takes the place of the transition. The overlay closes itself a second later,
        // and DismissAfterAction lifts canBeDismissed first, so this works even where the player
        // was not allowed to back out.
        if (onGoButtonClickedAction is { } action)
        {
            CallAfter(DismissLaterDelay, DismissAfterAction);
            action();
            return;
        }

        // While the hole loads, the player can neither leave nor change the bag. If the overlay is
        // still there after a second, CancelGoButton unlocks both and accepts clicks again.
        canBeDismissed = false;
        HandDisplayerController.Frozen = true;
        CallAfter(DismissLaterDelay, CancelGoButton);
        TransitionControl.GoToHole(targetGameContext);
        MainMenuSoundPlayer.Instance?.PlayButtonTap();
    }

    /// <summary>
    /// Does nothing when leaving is not allowed, whereas DismissOverlay tells the player why in a
    /// toast.
    /// </summary>
    public void Dismiss()
    {
        EngineLog.Info($"Dismiss on {SceneObject.Name}");
        if (canBeDismissed)
        {
            DismissOverlay();
        }
    }

    public override void DismissOverlay()
    {
        // Asked first, so a refusal here ends the call without the toast about an opponent.
        if (!UserDismissalAllowed())
        {
            return;
        }

        if (!canBeDismissed)
        {
            ToastManager.PopToast("Can't exit after an opponent has been found.");
            return;
        }

        base.DismissOverlay();
        OverlayBackground?.SetSpeed(DismissSpeed);
        OverlayManager.CurrentTapToContinueController?.FadeOutTapToContinueText();
        CanvasUtils.FadeOutAndDestroy(CenterColumnRT, 0.1f);
    }

    private void DismissAfterAction()
    {
        canBeDismissed = true;
        DismissOverlay();
    }

    /// <summary>Runs only if the transition has not taken the overlay away.</summary>
    private void CancelGoButton()
    {
        started = false;
        canBeDismissed = true;
        HandDisplayerController.Frozen = false;
        CancelCalls();
    }

    /// <summary>
    /// Returns the text to show the player, or null if the game may start. A replay is not checked,
    /// as its bag is not the player's choice to make here.
    /// </summary>
    private string? FindObjection()
    {
        if (targetGameContext.GameType == GameType.Replay)
        {
            return null;
        }

        if (!targetGameContext.Hand.IsLegalForPlay(targetGameContext.Challenge?.Challenge, out string message))
        {
            return message;
        }

        // The chosen bag may be legal while the display is still moving to one that is not, so
        // that case is refused separately.
        return HandDisplayerController.IsNavigatingTowardIllegalHand ? "Can't start a game while navigating to an unusable bag." : null;
    }

    private void ShowHole(Hole hole)
    {
        hole.Course.LoadLogoHorizontal(CourseNameImage, blackAndWhite: false);
        HoleNumberText.Text = HoleNumString(hole);
        ParText.Text = $"PAR {hole.Par}";
        YourAverageScoreImageObject.SetActive(targetGameContext.HasVersusGames);
        float average = SaveGame.MatchmakingManager.AverageStrokesOnHole(HoleUtil.LevelIDFromHole(hole), weightedToRecentGames: false);
        // An average below 1 cannot be a real stroke count, so it is shown as a dash. Others get
        // three decimals in the player's culture: 3.5 becomes "3.500" or "3,500".
        YourAverageScoreText.Text = average >= 1 ? average.ToString("F3", CultureInfo.CurrentCulture) : "—";
        Layout.Flush();
        Map.SetMap(hole);
    }

    private void ShowHeader(GameContextDisplayStringInfo texts)
    {
        // A null, empty or default header hides the label, and the text is then cleared as well.
        bool hasHeader = texts.GameTypeHeader is not (null or "" or GameContextDisplayStringInfo.DisplayStringDefaultValue);
        TournamentHolesText.SceneObject.SetActive(hasHeader);
        // GameTypeHeader is itself a format string, with {0} for the display name and {1} for the
        // subheader: "{0} - {1}" with "Cup" and "Round 2" gives "Cup - Round 2". A malformed one,
        // or one asking for {2}, throws FormatException; it is logged and the display name is
        // shown alone, so the overlay still opens.
        try
        {
            TournamentHolesText.Text =
                hasHeader ? string.Format(CultureInfo.CurrentCulture, texts.GameTypeHeader!, texts.DisplayName, texts.TournamentSubheader) : "";
        }
        catch (FormatException)
        {
            Log.CrashlyticsLog($"PreGameOverlay: bad game type header: (GameTypeHeader:{texts.GameTypeHeader}, "
                + $"DisplayName:{texts.DisplayName}, TournamentSubheader:{texts.TournamentSubheader})");
            TournamentHolesText.Text = texts.DisplayName;
        }
    }

    /// <summary>A challenge says what it asks for before the player commits to it.</summary>
    private void ShowGoal(GameContext context)
    {
        string goal = context.DisplayStrings.DisplayDescription;
        // Both a challenge and a real description are needed; a description without a challenge
        // stays hidden.
        bool shown = context.HasChallenge && goal is not ("" or GameContextDisplayStringInfo.DisplayStringDefaultValue);
        ChallengeGoalText.SceneObject.SetActive(shown);
        ChallengeGoalText.Text = shown ? goal : "";
    }

    /// <summary>
    /// Picks the bag in order of precedence: the clubs of a game already begun, then a challenge's
    /// premade clubs, then the player's own. The first two are locked in the display, so they
    /// cannot be swapped.
    /// </summary>
    private void SetUpBag()
    {
        GameContext context = targetGameContext;
        HandManager hands = SaveGame.HandManager;
        HandDisplayerController.activeGameContext = context;
        HandDisplayerController.SceneObject.SetActive(context.GameType != GameType.Replay);
        // A game under way must go on with the clubs it was begun with, so this case comes before
        // the challenge's.
        if (context.GameProgress.PartialGame is { } partial)
        {
            HandDisplayerController.HandNumber = context.BagIndex;
            LockBag(new Hand { Clubs = partial.ClubHand, HandName = context.BagName ?? "" });
        }
        else if (context.Challenge?.Challenge.GetPremadeHand() is { } clubs)
        {
            // The spread builds a new collection, so the hand does not share the challenge's own
            // list of clubs.
            hands.PremadeHand = new Hand { Clubs = [.. clubs] };
            hands.UsePremadeHand = true;
            LockBag(hands.PremadeHand);
        }
        else
        {
            // The flag sits on the save's HandManager, not on this overlay, so one set for an
            // earlier challenge would otherwise still apply.
            hands.UsePremadeHand = false;
            context.SetClubs(SaveGame);
        }
    }

    /// <summary>
    /// Gives the same Hand to the display and to the context, so what is shown is what
    /// FindObjection checks.
    /// </summary>
    private void LockBag(Hand hand)
    {
        HandDisplayerController.LockToHand(hand);
        targetGameContext.Hand = hand;
    }
}
