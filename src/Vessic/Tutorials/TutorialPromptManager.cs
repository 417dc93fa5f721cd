/*
 * Holds the tutorial queue, its widgets and the flags that decide whether it may step, and offers
 * them through the static Instance. StepForward consumes ActiveQueue and sets the time at which
 * the tap-to-continue text is due; OnUpdate compares that time with the clock and fades the text
 * in. OnStart registers ClearQueue for the loading of a hole or a menu, and OnDestroy takes the
 * same handlers off again. A widget may be destroyed while a field still refers to it, so the
 * fields are read through OrNull or Exists.
 */
using GamePlay;
using Menu;
using Trellon.DependencyInjection;
using Trellon.Messages;
using UserData;
using static Menu.TransitionEvents;

namespace Tutorials;

/// <summary>
/// The one queue of tutorial steps, for the menus and the holes alike. It shows one step at a time and owns the widgets on
/// screen, the click blocker, the tap-to-continue timing, the tutorial hand and the navigation panel.
/// </summary>
public partial class TutorialPromptManager : Component, IInjectOnLoad
{
    /// <summary>
    /// In seconds, and added to the step's own DelayTime.
    /// </summary>
    public const float DelayBeforeTapToContinue = 2.0f;

    public Template<TutorialDot> DotPrefab = null!;
    public Template<TutorialSpotlight> SpotlightPrefab = null!;
    public Template<TutorialBackground> BackgroundPrefab = null!;
    public Template ClickBlockPrefab = null!;
    public Template<TutorialNavigationPanel> NavigationTutorialPrefab = null!;
    public Template<TutorialHand> TutorialHandPrefab = null!;
    public TutorialData? TutorialData;
    public bool AllowMenuNavigation;
    public bool BlockCardInspection;

    /// <summary>
    /// Holds only the steps still to come: a step leaves the list before it is shown.
    /// </summary>
    public List<TutorialQueueStep> ActiveQueue = [];

    private readonly List<Action> queueEndActions = [];
    private TutorialQueueStep? activeQueueStep;
    private TutorialDot? activeDot;
    private TutorialSpotlight? activeSpot;
    private TutorialBackground? activeBackground;
    private bool animatingInElement;
    private bool queueBlockedByDelay;
    private SceneObject? clickBlockObject;
    private Color elementColor = new(0, 0, 0, 1);
    private TutorialHand? curTutorialHand;
    private TutorialNavigationPanel? activeNavigationPanel;
    private bool tapToContinueBlocked;
    /// <summary>
    /// Infinity means that no text is due, since Time.Now can't exceed it.
    /// </summary>
    private float timeOfTapToContinue = float.PositiveInfinity;

    public static TutorialPromptManager? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    /// <summary>
    /// Both checks are needed: when the last step is on screen the list is already empty, and
    /// before the first call to StepForward there is no active step.
    /// </summary>
    public bool TutorialIsActive => ActiveQueue.Count > 0 || activeQueueStep is not null;

    public bool TutorialBlocksMenuNavigation => TutorialIsActive && !AllowMenuNavigation;

    public bool TutorialBlocksCardInspection => TutorialIsActive && BlockCardInspection;

    public TutorialQueueStep? LatestAddedStep => ActiveQueue.Count > 0 ? ActiveQueue[^1] : null;

    public TutorialDot? ActiveDot => activeDot.OrNull();

    public TutorialSpotlight? ActiveSpot => activeSpot.OrNull();

    public TutorialNavigationPanel? ActiveNavigationPanel => activeNavigationPanel.OrNull();

    public TutorialHand? CurrentTutorialHand => curTutorialHand.OrNull();

    /// <summary>The step on screen now, with what it points at.</summary>
    public TutorialQueueStep? ActiveStep => activeQueueStep;

    /// <summary>
    /// Answers Dot when there is no step at all, so a caller that must tell the two apart has to
    /// check ActiveStep too.
    /// </summary>
    public TutorialQueueStep.StepType ActiveStepType => activeQueueStep?.Type ?? TutorialQueueStep.StepType.Dot;

    public bool QueueCanTakeSteps => !animatingInElement && !queueBlockedByDelay;

    /// <summary>Where the widgets go: the golf tutorial layer while a hole is played, the menu's otherwise.</summary>
    private static Transform? WidgetParent => TutorialCanvas.In(OverlayManager.CurrentOverlayTransform(overHud: true, forTutorial: true));

    public void EndAnimatingInElement() => animatingInElement = false;

    /// <summary>
    /// Holds the text back without moving its due time, so if that time passes meanwhile, the text
    /// fades in on the first update after AllowTapToContinue.
    /// </summary>
    public void BlockTapToContinue() => tapToContinueBlocked = true;

    public void AllowTapToContinue() => tapToContinueBlocked = false;

    public void FadeInTTC() => OverlayManager.CurrentTapToContinueController?.FadeInTapToContinueText();

    public void FadeOutTTC() => OverlayManager.CurrentTapToContinueController?.FadeOutTapToContinueText();

    public void KillBackground() => activeBackground.OrNull()?.AnimateOut();

    /// <summary>
    /// Only animates the spotlight out: the step stays active and the queue doesn't advance.
    /// </summary>
    public void CloseActiveSpotlight() => activeSpot.OrNull()?.AnimateOut();

    public void ImmediatelySetClickBlockerState(bool on) => clickBlockObject.OrNull()?.SetActive(on);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        TransitionControl.Events.RegisterForEvent(SceneEvent.HoleLoaded, ClearQueue, DelegatePriority.Medium);
        TransitionControl.Events.RegisterForEvent(SceneEvent.MenuLoaded, ClearQueue, DelegatePriority.Medium);
    }

    protected override void OnUpdate()
    {
        if (activeBackground.Exists() && Time.Now > timeOfTapToContinue && activeQueueStep is not null && !tapToContinueBlocked)
        {
            // Reset so that the text fades in once for each due time, not again on every frame
            // after it.
            timeOfTapToContinue = float.PositiveInfinity;
            FadeInTTC();
        }

        StandAside();
        KeepSpotsPageInView();
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.HoleLoaded, ClearQueue);
        TransitionControl?.Events.UnRegisterForEvent(SceneEvent.MenuLoaded, ClearQueue);
        // A newer manager may have taken Instance over in its OnCreate, and it must not be cleared
        // by the older one's end.
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
