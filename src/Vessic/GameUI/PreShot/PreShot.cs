/*
 * Fills and animates the display around the swing meter, driven by transition events and by the
 * states of the hole. Loading a hole stores its cutoff time and logo, and its start sets the map
 * image and marks the cards stale. Each start of aiming then shows the group and refreshes cards,
 * map, scores and hole. While aiming lasts, OnAiming slides the top and bottom parts in or out,
 * and watches the clock and the back key. The screen outlives a hole, so what belongs to one is
 * released or replaced between holes.
 */
using System.Globalization;
using GamePlay;
using GameUtil;
using Menu;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Tutorials;
using UserData;

namespace GameUI;

/// <summary>What frames the swing meter while the player aims: the hole, the scores, the map, the clubs and the way out.</summary>
public sealed partial class PreShot : HudComponent
{
    public SceneObject UIGroup = null!;
    public AnimationScrubber BottomScrubber = null!;
    public AnimationScrubber TopScrubber = null!;
    public PreShotMap Map = null!;
    public Image LogoImage = null!;
    public Label HoleNumber = null!;
    public Label ParNumber = null!;

    /// <summary>A challenge's count of strokes against what it allows, beside the par rather than in its place.</summary>
    public Label ParProgress = null!;
    public TitleValueLine DarkBlueText = null!;
    public TitleValueLine DarkRedText = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    /// <summary>
    /// Read afresh at each use, so the display follows the tutorial controller as it comes and
    /// goes.
    /// </summary>
    private static bool InTutorial => GameplayTutorialController.Instance.Exists();

    private SaveGame SaveGame => SaveManager.CurrentSaveGame!;

    protected override void OnStart()
    {
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.Medium);
        On(VodiEvents.Event.StartingHole, OnStartingHole);
        AtStartOf(AimingStates, OnStartAiming);
        During(AimingStates, OnAiming);
        AtEndOf(AimingStates, _ => UIGroup.SetActive(false));
        On(VodiEvents.Event.BallStopped, OnBallPutDown, DelegatePriority.Low);
        UIGroup.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // These two handlers must come off because the transition events can outlast this screen
        // and would go on calling a destroyed object. The ?. covers a screen that is destroyed
        // before injection.
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload);
    }

    private void OnHoleLoaded(GameContext context)
    {
        // Lets code that holds the hole's management object reach this screen.
        context.GameManagement.PreShot = this;
        context.CurrentHole!.Course.LoadLogoHorizontal(LogoImage, blackAndWhite: true);
        // Copied once for each hole; CheckForGameTimeCutoff reads this copy, so a later change in
        // the context is not noticed.
        gameCutoffTime = context.GameCutoffTime;
    }

    private void OnHoleWillUnload()
    {
        // Lets go of the hole's images, which a screen that lives on would otherwise keep
        // referenced.
        Map.ReleaseImage();
        LogoImage.Sprite = null;
    }

    private void OnStartingHole(GameContext context)
    {
        Map.SetHoleImage(context);
        UIGroup.SetActive(false);
        // Only marks the cards: the deal waits for the next RefreshCards, when aiming starts.
        cardsAreStale = true;
    }

    private void OnStartAiming(GameContext context)
    {
        EngineLog.Info("Getting ready to set the display for the PreShot screen");
        UIGroup.SetActive(true);
        // The result is kept until the whole screen has been filled, so that the out-of-clubs
        // dialog is queued over a finished display.
        bool anyUsable = RefreshCards(context);
        BottomScrubber.GoToBeginning();
        TopScrubber.GoToBeginning();
        Map.UpdateOpponents(context);
        Map.UpdateTargets(context);
        ShowScores(context);
        ShowHole(context);
        if (!anyUsable)
        {
            ShowOutOfClubs(context);
        }

        EngineLog.Info("Finished setting up the PreShot screen");
    }

    /// <summary>
    /// A ball put down elsewhere while the player aims has a new lie. The bag has taken up its values by now (it hears the
    /// event first), so the cards and the abilities are shown again for it.
    /// </summary>
    private void OnBallPutDown(GameContext context)
    {
        if (Control.IsPlayerAiming)
        {
            _ = RefreshCards(context);
        }
    }

    private void OnAiming(GameContext context)
    {
        // Stored on each pass and before the early return, since both the quit button and the time
        // check depend on it.
        gameContextForQuitButton = context;
        bool pulling = context.GameManagement.VodiSwingUI.BallNormalizedDistanceToBottom >= 0;
        // Direction -1 runs the scrubber back towards its beginning and 1 runs it forward. A pull
        // sends both back; a tutorial holds the top one back throughout, but the bottom one only
        // while it hides club selection.
        BottomScrubber.ChangeDirection(pulling || (InTutorial && GameplayTutorialController.HideClubSelection) ? -1 : 1);
        TopScrubber.ChangeDirection(pulling || InTutorial ? -1 : 1);
        // During a pull neither the clock nor the back key is looked at, so no dialog opens in the
        // middle of a stroke. Both are taken up again if the pull is given up.
        if (pulling)
        {
            return;
        }

        Map.UpdatePoints(context);
        CheckForGameTimeCutoff();
        // A missing OverlayManager gives null, which counts as an empty stack. ConsumeBack is
        // tested last so that a press meant for an open overlay is not used up here.
        if (OverlayManager.Instance?.StackEmpty != false && Input.ConsumeBack())
        {
            QuitButton();
        }
    }

    private void ShowHole(GameContext context)
    {
        Hole hole = context.CurrentHole!;
        string? progress = context.Challenge?.Challenge.GetParProgress(context, context.GolferRecord);
        // HoleIndex counts from zero, so index 0 is shown as hole 1.
        HoleNumber.Text = (hole.HoleIndex + 1).ToString(CultureInfo.InvariantCulture);
        ParNumber.Text = hole.Par.ToString(CultureInfo.InvariantCulture);
        ParProgress.SceneObject.SetActive(!string.IsNullOrWhiteSpace(progress));
        ParProgress.Text = progress ?? "";
    }

    private void ShowScores(GameContext context)
    {
        (string Title, string Value) second = SecondLine(context);
        DarkBlueText.SceneObject.SetActive(!InTutorial);
        // A pair of empty strings is SecondLine's way of saying there is nothing to show, and
        // hides the red line.
        DarkRedText.SceneObject.SetActive(!InTutorial && second != ("", ""));
        string name = NameReplacer.Shown(SaveGame.GameData.ClubhouseData.Name, "You");
        DarkBlueText.SetText(name.ToUpperInvariant(), ScoreUtil.GetScoreString(context.Golfer.Score));
        DarkRedText.SetText(second.Title.ToUpperInvariant(), second.Value);
    }

    /// <summary>The leading opponent, or else the challenge's progress.</summary>
    private static (string Title, string Value) SecondLine(GameContext context)
    {
        // A rival comes first, except in CrowdPlay. If GetLowestScore finds none, the challenge
        // below gets its chance.
        if (context is { HasVersusGames: true, GameType: not GameType.CrowdPlay } && VersusOpponentManager.GetLowestScore(0) is { } rival)
        {
            // Takes the rival's score as it stood before the current stroke, not one that includes
            // it.
            return (rival.Name, ScoreUtil.GetScoreString(rival.GetScoreBeforeStroke(VersusOpponentManager.StrokeIndex)));
        }

        if (context.Challenge?.Challenge is not { } challenge)
        {
            return ("", "");
        }

        // The timer wins over other progress, so a challenge that has both shows only TIME.
        string? timer = challenge.GetTimerProgress(context.GolferRecord);
        if (!string.IsNullOrWhiteSpace(timer))
        {
            return ("TIME", timer);
        }

        string? progress = challenge.GetOtherProgress(context, context.GolferRecord);
        // Blank progress drops the title too, so that the line is hidden instead of showing a
        // title with no value.
        return string.IsNullOrWhiteSpace(progress) ? ("", "") : (challenge.GetOtherTitle(context) ?? "", progress);
    }
}
