/*
 * Runs the indicator's entrance in steps: ScheduleEntry pops it out and sets a time, OnUpdate
 * calls Enter once that time comes, and FlyToPlace then carries a first-time indicator from its
 * start position to its end one. The list of seen IDs in the save game decides whether the
 * introduction plays or the indicator simply pops in at its place. An introduction blocks input
 * through TutorialManager from scheduling until EndIntroduction, and its flight waits for an
 * outside call to BeginTransitioningFromIntroRegionToFinalRegion.
 */
using Audio;
using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;
using Tutorials;
using UserData;

namespace GameUI;

/// <summary>
/// A small gauge beside the meter. The first time a player meets it, it pops up in the middle of the screen and holds play until its
/// animation calls <see cref="BeginTransitioningFromIntroRegionToFinalRegion"/> and it has flown to its place.
/// </summary>
public abstract class GameplayAuxIndicator : HudComponent
{
    public DotPopInPopOut DotPopController = null!;
    public float PopInDelayFirstTime;
    public float PopInDelay;
    public string IndicatorID = "";
    public Curve PositionTransitionCurveX = null!;
    public Curve PositionTransitionCurveY = null!;
    public UiRect TransitionStartPosRT = null!;
    public UiRect TransitionEndPosRT = null!;
    public Button HintLauncherButton = null!;

    private float transitionStartTime;
    private bool isDoingFirstTimeTransition;
    private float timeOfEntry;
    private bool entryScheduled;
    /// <summary>
    /// Leaves the first entry to OnStart: an OnEnable that runs before it does nothing, and later
    /// ones schedule again.
    /// </summary>
    private bool hasStarted;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public AudioManager AudioManager { get; set; } = null!;

    public bool HasSeenThisIndicator
    {
        get => Seen.Contains(IndicatorID);
        set
        {
            // Removing first means that setting true twice does not list the ID twice.
            Seen.Remove(IndicatorID);
            if (value)
            {
                Seen.Add(IndicatorID);
            }
        }
    }

    protected abstract bool CanShowIndicator { get; }

    private SaveGame SaveGame => VessicSaveManager.CurrentSaveGame!;

    private List<string> Seen => SaveGame.GameData.Player.GameplayIndicatorsSeen;

    public void BeginTransitioningFromIntroRegionToFinalRegion()
    {
        isDoingFirstTimeTransition = true;
        transitionStartTime = Time.Now;
    }

    protected override void OnStart()
    {
        hasStarted = true;
        ScheduleEntry();
    }

    protected override void OnEnable()
    {
        if (hasStarted)
        {
            ScheduleEntry();
        }
    }

    protected override void OnUpdate()
    {
        if (entryScheduled && Time.Now >= timeOfEntry)
        {
            Enter();
        }

        if (isDoingFirstTimeTransition)
        {
            FlyToPlace(Time.Now - transitionStartTime);
        }
    }

    /// <summary>An introduction that is cut short must not leave play blocked.</summary>
    protected override void OnDisable()
    {
        entryScheduled = false;
        if (hasStarted)
        {
            EndIntroduction();
        }
    }

    private void ScheduleEntry()
    {
        DotPopController.PopOut(instant: true);
        // Returning here leaves the indicator popped out and input unblocked, and the conditions
        // are not tested again until the next enable.
        if (!TutorialManager.HasReachedTileQuestSequence || !CanShowIndicator)
        {
            return;
        }

        bool seen = HasSeenThisIndicator;
        Transform.Position = (seen ? TransitionEndPosRT : TransitionStartPosRT).Position;
        if (!seen)
        {
            // The block starts here rather than in Enter, so it also covers the wait of
            // PopInDelayFirstTime.
            HintLauncherButton.Interactable = false;
            TutorialManager.AddVodiInputBlockedSource(this);
        }

        timeOfEntry = Time.Now + (seen ? PopInDelay : PopInDelayFirstTime);
        entryScheduled = true;
    }

    private void Enter()
    {
        entryScheduled = false;
        if (HasSeenThisIndicator)
        {
            DotPopController.PopIn();
        }
        else
        {
            DotPopController.DramaticPopIn();
            // Marked as seen on popping in, not on landing: an introduction cut short after this
            // is not repeated, but one cut short during the delay is.
            HasSeenThisIndicator = true;
        }

        SaveGame.TutorialSaveManager.RecordFirstVsGameEvent(TutorialSaveManager.FirstVsGameHudIntroduced);
    }

    private void FlyToPlace(float seconds)
    {
        Vec3 from = TransitionStartPosRT.Position;
        Vec3 to = TransitionEndPosRT.Position;
        // The curves take seconds and give the share of the way, unclamped so that they may
        // overshoot: from 100 to 300, a value of 1.1 gives 320.
        Transform.Position = new Vec3(
            Maths.LerpUnclamped(from.X, to.X, PositionTransitionCurveX.Evaluate(seconds)),
            Maths.LerpUnclamped(from.Y, to.Y, PositionTransitionCurveY.Evaluate(seconds)),
            0);
        // The X curve alone ends the flight, so a longer Y curve is cut off here.
        if (seconds > PositionTransitionCurveX.EndTime)
        {
            EndIntroduction();
        }
    }

    private void EndIntroduction()
    {
        isDoingFirstTimeTransition = false;
        HintLauncherButton.Interactable = true;
        TutorialManager.RemoveVodiInputBlockedSource(this);
    }
}
