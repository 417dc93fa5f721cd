/*
 * Finds the slot displayers among its children, hands each one its number and the save, and
 * answers searches over them by state or by pack. OnStart fetches the save, publishes Instance and
 * then fills the list, so the searches find nothing before that. Each frame OnUpdate keeps the
 * speed-up button's caption in step with the boost time read from the save.
 */
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using static Cards.PackSlot;

namespace Cards;

/// <summary>The bar of pack slots, and its speed-up button.</summary>
public class PackSlotManager : Component, IInjectOnLoad
{
    private const string SpeedUpCaption = "SPEED UP";
    private const string NothingToSpeedUp = "You must fill a pack slot before speeding it up!";

    public Color EmptyColor;
    public Color FullColor;
    public Color CountingColor;
    public Color ReadyColor;
    public OverlayButton? SpeedUpButton;
    public Label? ButtonTimeText;

    private readonly List<PackSlotDisplayer> displayers = [];
    private TimeSpan displayedTime;
    private bool showsBoost;
    private SaveGame saveGame = null!;

    public static PackSlotManager? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// False as well when no manager is alive, not only when the slots are full.
    /// </summary>
    public static bool HasRoom => Instance?.FirstEmptyDisplayer() is not null;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public TimeSpan BoostTimeLeft => saveGame.BoostTimeLeft();

    public string TimeString => TimeUtil.StringFromTimespan(TimeUtil.CountdownLeft(BoostTimeLeft), 2, showSmallestEmptyUnits: true);

    /// <summary>
    /// Needs saveGame to be set, because Init passes it on. Clearing first keeps a second call from
    /// listing displayers twice; numbers count from 0 in the order the children are collected.
    /// </summary>
    public void RefreshSlots()
    {
        displayers.Clear();
        this.CollectInChildren(displayers, includeInactive: true);
        foreach (var (number, displayer) in displayers.Index())
        {
            displayer.Init(saveGame, this, number);
        }
    }

    public void OpenReadySlot() => FirstReadyDisplayer()?.ButtonClick();

    /// <summary>
    /// Out-of-range numbers go to the nearest end: with four slots, 9 gives slot 3 and -1 gives
    /// slot 0. With no slots at all Math.Clamp throws, since its upper bound would be -1.
    /// </summary>
    public PackSlotDisplayer DisplayerByNumber(int number) => displayers[Math.Clamp(number, 0, displayers.Count - 1)];

    public PackSlotDisplayer? DisplayerWithPack(CardPack pack) => displayers.Find(displayer => displayer.Contents == pack);

    public bool HasASlotCountingDown() => displayers.Exists(static displayer => displayer.State == SlotState.Counting);

    public PackSlotDisplayer? FirstReadyDisplayer() => displayers.Find(displayer => displayer.State == SlotState.Ready);

    public PackSlotDisplayer? FirstEmptyDisplayer() => displayers.Find(displayer => displayer.State == SlotState.Empty);

    public PackSlotDisplayer? FirstNonEmptyDisplayer() => displayers.Find(displayer => displayer.State != SlotState.Empty);

    /// <summary>The speed-up button's action: a boost runs down whether or not a pack waits, so it is sold only once one does.</summary>
    public void OfferSpeedUp()
    {
        if (FirstNonEmptyDisplayer() is null)
        {
            SpeedUpButton?.DoFailureFX();
            ToastManager.PopToast(NothingToSpeedUp);
            return;
        }

        SpeedUpButton?.OpenOverlay();
    }

    public void ClearAllPacks() => displayers.ForEach(displayer => displayer.SetSlotToEmpty());

    protected override void OnStart()
    {
        saveGame = SaveManager.CurrentSaveGame;
        Instance = this;
        RefreshSlots();
        ButtonTimeText?.Text = SpeedUpCaption;
    }

    protected override void OnUpdate()
    {
        // While the button is active, whatever other state it has entered is turned back to Idle
        // on the next frame.
        if (SpeedUpButton is { CurState: not OverlayButton.State.Idle, IsActiveAndEnabled: true })
        {
            SpeedUpButton.SetIdle();
        }

        var left = BoostTimeLeft;
        var boosted = left > TimeSpan.Zero;
        // The unit check stands first so that displayedTime is brought up to date every frame. The
        // second test catches a boost starting or ending, when the caption must change kind even
        // if the shown units did not.
        if (TimeUtil.UpdateTimespanUnits(TimeUtil.CountdownLeft(left), 2, ref displayedTime) || boosted != showsBoost)
        {
            showsBoost = boosted;
            ButtonTimeText?.Text = boosted ? TimeString : SpeedUpCaption;
        }
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
