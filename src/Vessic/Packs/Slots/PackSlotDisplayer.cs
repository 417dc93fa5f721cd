/*
 * Draws one slot and carries out its changes of state, each of which updates the PackSlot first
 * and then plays the matching animation. Init binds the slot and shows it at rest; OnUpdate
 * follows the countdown and turns the slot ready when it ends. SetPackState jumps straight to a
 * resting picture, while Transition plays a change and blocks taps until the animation reports
 * that it is done. ShowSlot redraws everything that depends on the state, so it has to come after
 * the state has changed.
 */
using Audio;
using GameEffects;
using Notifications;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using static Cards.PackSlot;

namespace Cards;

/// <summary>One pack slot on screen. It also moves the slot from state to state.</summary>
public partial class PackSlotDisplayer : Component, IInjectOnLoad, IChecked
{
    public const string RestingState = "Slot EmptyOrFull Idle";
    public const string CountingState = "Slot Counting Idle";
    public const string ReadyState = "Slot Ready Idle";
    public const string ToCountingState = "Slot EmptyOrFull To Counting";
    public const string ToReadyState = "Slot Counting to Ready";
    public const string ToEmptyState = "Slot Ready to EmptyOrFull";

    public Label TimerText = null!;
    public Label EarlyUnlockText = null!;
    public Graphic BackgroundImage = null!;
    public RawImage PackImage = null!;
    public Texture? EmptyPackTexture;
    public Texture? LoadingPackTexture;
    public Color EmptySlotPackColor;
    public SceneObject EmptyHint = null!;

    /// <summary>Shown on a full slot while no timer runs.</summary>
    public SceneObject StartHint = null!;
    public Animator StateAnimator = null!;
    public Animator SlottingFlashPackAnimator = null!;
    public Animator SlottingFlashBackgroundAnimator = null!;
    public Animator StopwatchAnimator = null!;
    public FxPackageController FxSlotting = null!;
    public PackSlotFlowbar Flowbar = null!;

    private SaveGame saveGame = null!;
    private PackSlotManager owner = null!;
    private PackSlot? packSlot;
    private TimeSpan displayedTime;
    /// <summary>
    /// Set by Transition, and cleared by the animation's closing event or by SetPackState. Were the
    /// event missing from a clip, the slot would go on ignoring taps.
    /// </summary>
    private bool isDoingTransitionAnimation;
    /// <summary>
    /// The frame starts at -1 so that the first read does not match and works out a value.
    /// </summary>
    private (int Frame, DateTime OpeningTime, TimeSpan Left) lastTimeLeft = (-1, default, default);

    /// <summary>Raised once, when the slot turns ready in view.</summary>
    public event Action<PackSlotDisplayer>? OnPackReady;

    [InjectedProperty]
    public ILocalNotifications? LocalNotifications { get; set; }

    public SlotState State => packSlot?.State ?? SlotState.Empty;

    /// <summary>While the slot moves between states it takes no taps.</summary>
    public bool IsDoingTransitionAnimation => isDoingTransitionAnimation;

    public CardPack? Contents => packSlot?.Pack;

    /// <summary>Read once a frame, so that the timer, the price and the turn to ready all agree on one moment.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            if (packSlot is not { Pack: not null } slot)
            {
                return TimeSpan.Zero;
            }

            // The opening time is compared as well as the frame, since a boost can move it after
            // the value was read in the same frame.
            if (lastTimeLeft.Frame != Time.Frame || lastTimeLeft.OpeningTime != slot.OpeningTime)
            {
                lastTimeLeft = (Time.Frame, slot.OpeningTime, slot.OpeningTime - GameTime.Now);
            }

            return lastTimeLeft.Left;
        }
    }

    /// <summary>
    /// A pack without a timer gives 0 rather than a division by zero. Boosts are already in
    /// TimeLeft, so a 3600 s pack that a boost will open in 2400 s starts at about 0.67, and its
    /// price is worked out from that.
    /// </summary>
    public float PercentLeft =>
        Contents is { RewardTimerSeconds: > 0 } pack ? Maths.Clamp01((float)TimeLeft.TotalSeconds / pack.RewardTimerSeconds) : 0;

    private PackSlot Slot => packSlot!;

    public void Init(SaveGame game, PackSlotManager bar, int slotNumber)
    {
        saveGame = game;
        owner = bar;
        // A slot number out of range is moved to the nearest slot. The owner is set before
        // SetPackState, which reads its colours.
        packSlot = game.GameData.PackSlotData.Slots[Math.Clamp(slotNumber, 0, PackSlotData.SlotCount - 1)];
        SetPackState();
    }

    /// <summary>
    /// Also ends any transition in progress, as the resting states played here do not wait for its
    /// closing event.
    /// </summary>
    public void SetPackState()
    {
        if (packSlot is { State: SlotState.Full, Pack: null })
        {
            EngineLog.Error("No pack in full slot. Setting to empty");
            packSlot.SetToEmpty();
        }

        isDoingTransitionAnimation = false;
        StateAnimator.Play(State == SlotState.Ready ? ReadyState : State == SlotState.Counting ? CountingState : RestingState);
        StopwatchAnimator.Play(State == SlotState.Counting ? "stopwatchIdle" : "stopwatchHidden");
        ShowSlot();
    }

    public void SetSlotToEmpty()
    {
        Slot.SetToEmpty();
        Transition(ToEmptyState, "stopwatchHidden");
        LocalNotifications?.UpdateBadgeNumber();
    }

    public void SetSlotToFull(CardPack pack, string? source, int seed)
    {
        // The pack leaves the waiting list and enters the slot before the one save, so the save
        // holds it in one place.
        saveGame.GameData.PendingRewardsData.RemoveWaitingPack(pack, seed);
        Slot.SetToFull(pack, source, seed);
        SetPackState();
        saveGame.SaveIfCurrent();
    }

    public void SetSlotToCounting()
    {
        // A slot that is already counting keeps its timer and only replays the animation. For a
        // new one the reminder is scheduled after SetToCounting, when the opening time is known.
        if (State != SlotState.Counting)
        {
            Slot.SetToCounting(saveGame);
            LocalNotifications?.SchedulePackReadyNotification(Slot);
            saveGame.SaveIfCurrent();
        }

        Transition(ToCountingState, "stopwatchIdle");
    }

    public void SetSlotToReady()
    {
        Slot.SetToReady();

        // A window behind others goes on running: a slot that comes ready there leaves its reminder to show.
        if (LocalNotificationManager.IsGameInFront)
        {
            LocalNotifications?.CancelPackReadyNotification(Slot);
        }

        Transition(ToReadyState, "stopwatchReady");
        // The event is cleared before the listeners run, so each hears it once, and one that
        // subscribes again while being called is kept for the next time.
        var listeners = OnPackReady;
        OnPackReady = null;
        listeners?.Invoke(this);
    }

    public void StartSlottingFlash(CardPack pack, string? source, int seed)
    {
        SetSlotToFull(pack, source, seed);
        SlottingFlashBackgroundAnimator.Play("BackgroundFlash Flash", 0);
        SlottingFlashPackAnimator.Play("PackFlash Flash", 0);
        FxSlotting.TriggerAll();
        MainMenuSoundPlayer.Instance?.PlayCardSlot();
    }

    public void ReportDoneWithTransitionAnimation() => isDoingTransitionAnimation = false;

    /// <summary>
    /// Besides the states, this checks that each transition calls
    /// ReportDoneWithTransitionAnimation, without which taps would stay blocked.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
    [
        .. StateAnimator.MissingStates(RestingState, CountingState, ReadyState),
        .. new[] { ToCountingState, ToReadyState, ToEmptyState }
            .SelectMany(state => StateAnimator.MissingEvents(state, ReportDoneWithTransitionAnimation)),
        .. StopwatchAnimator.MissingStates("stopwatchHidden", "stopwatchIdle", "stopwatchReady"),
        .. SlottingFlashBackgroundAnimator.MissingStates("BackgroundFlash Flash"),
        .. SlottingFlashPackAnimator.MissingStates("PackFlash Flash"),
    ];

    protected override void OnEnable()
    {
        // Enabling can come before Init, when there is no slot to show. Afterwards it redraws the
        // slot and clears a transition that was cut short.
        if (packSlot is not null)
        {
            SetPackState();
        }
    }

    protected override void OnUpdate()
    {
        StartHint.SetActive(State == SlotState.Full && !owner.HasASlotCountingDown());
        if (State != SlotState.Counting)
        {
            return;
        }

        var left = TimeLeft;
        // The slot turns ready here, in the first update that finds its time over. A timer that
        // ran out while this component was not updating is caught on its next update.
        if (left <= TimeSpan.Zero)
        {
            SetSlotToReady();
            return;
        }

        // Only the stopwatch's picture runs faster; the boost itself is already in OpeningTime.
        StopwatchAnimator.Speed = owner.BoostTimeLeft > TimeSpan.Zero ? 2 : 1;
        FollowPrice();
        // The label is rewritten only when the units shown differ from those in displayedTime, not
        // in every frame.
        if (TimeUtil.UpdateTimespanUnits(TimeUtil.CountdownLeft(left), 2, ref displayedTime))
        {
            ShowTimeLeft();
        }
    }

    /// <summary>
    /// Callers change the slot's state first, because ShowSlot draws whatever state it finds.
    /// </summary>
    private void Transition(string state, string stopwatchState)
    {
        isDoingTransitionAnimation = true;
        StateAnimator.Play(state, 0);
        StopwatchAnimator.Play(stopwatchState);
        ShowSlot();
    }

    private void ShowSlot()
    {
        BackgroundImage.Color = State switch
        {
            SlotState.Full => owner.FullColor,
            SlotState.Counting => owner.CountingColor,
            SlotState.Ready => owner.ReadyColor,
            _ => owner.EmptyColor,
        };
        EmptyHint.SetActive(State == SlotState.Empty);
        EarlyUnlockText.Text = PriceString;
        Flowbar.Show(State);
        if (State == SlotState.Counting)
        {
            ShowTimeLeft();
        }

        ShowPack();
    }

    private void ShowTimeLeft() => TimerText.Text = TimeUtil.StringFromTimespan(TimeUtil.CountdownLeft(TimeLeft), 2, showSmallestEmptyUnits: true);

    private void ShowPack()
    {
        var pack = Contents;
        // A slot with a pack keeps the texture it has until the new one loads, and uses the
        // loading texture only when it has none.
        PackImage.Texture = pack is null ? EmptyPackTexture : PackImage.Texture ?? LoadingPackTexture;
        PackImage.Color = PackImage.Texture is null || pack is null ? EmptySlotPackColor : Color.White;
        // The slot may have been emptied by the time the load ends, so the callback looks at the
        // contents again instead of the pack it was started for.
        pack?.LoadDisplayMaterial(PackImage, -1, () => PackImage.Color = Contents is null ? EmptySlotPackColor : Color.White);
    }
}
