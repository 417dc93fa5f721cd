/*
 * Keeps the number of the shown bag and drives the slot row that draws it. A navigation press
 * changes the number at once and starts a flip; the end of the flip out loads that bag into the
 * slots and stores it as the selection, and the end of the flip in compares the two and flips
 * again if they differ. Both ends are reported by animation events that the slot row passes on. A
 * game context reaches the slots only when they are next initialized, so it has to be set before
 * the bag is set up or locked.
 */
using Audio;
using GameEffects;
using GamePlay;
using Menu;
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Cards;

/// <summary>
/// Shows one of the player's bags, moves between them with a flip, and offers the next bag for sale past the last open one.
/// Locked to a bag that is not one of the saved ones, it shows that bag and writes nothing.
/// </summary>
public class HandDisplayerController : Component, IInjectOnLoad
{
    public const float ScalingRatioWidest = 1.333f;

    public bool IsInventory;
    public HandSlotController ActiveSlotController = null!;
    public SceneObject LeftArrowHolder = null!;
    public SceneObject RightArrowHolder = null!;
    public NavArrow LeftArrowController = null!;
    public NavArrow RightArrowController = null!;
    public Image RightArrow = null!;
    public Sprite? RightArrowTexture;
    public Sprite? LockedArrowTexture;
    public Graphic? LeftArrowBackground;
    public Graphic? RightArrowBackground;
    public SceneObject RightArrowLockedObject = null!;
    public Graphic? RightArrowLockedImage;
    public Template<SlotPurchaseOverlay>? SlotPurchaseOverlayTemplate;
    public List<FxPackageController> FxHandSwapBounce = [];
    public float ScalingRatio = 0.1f;

    [Transient]
    public GameContext? activeGameContext;

    public bool _allowCardInteraction;

    private SaveGame? _saveGame;
    /// <summary>
    /// OnStart and RefreshActiveHand both ask for the setup; this lets whichever comes first do it,
    /// once.
    /// </summary>
    private bool activeHandInitialized;
    /// <summary>
    /// True from the start of a flip out until the end of the flip in. It holds back a second flip
    /// and card interaction, but not further changes of HandNumber.
    /// </summary>
    private bool isDoingFlipAnimation;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public InventoryPageController? Owner { get; set; }

    /// <summary>
    /// Read from the manager on first use and kept, so a later change of the manager's current save
    /// is not seen here.
    /// </summary>
    public SaveGame SaveGame => _saveGame ??= SaveManager.CurrentSaveGame;

    public int HandNumber { get; set; }

    public bool LockedToPremadeHand { get; private set; }

    /// <summary>Set once a game starts from the screen that shows this bag.</summary>
    public bool Frozen { get; set; }

    public bool AllowCardInteraction =>
        _allowCardInteraction && (!TutorialManager.TutorialSequenceActive || TutorialScriptBagBuilding.DragPhaseIsOn) && !isDoingFlipAnimation;

    /// <summary>
    /// HandNumber already names the destination while the flip runs, so this judges the bag that is
    /// coming, not the one still in view.
    /// </summary>
    public bool IsNavigatingTowardIllegalHand => isDoingFlipAnimation && SaveGame.HandManager.GetHand(HandNumber) is { } hand && !hand.IsLegalForPlay();

    private HandManager Hands => SaveGame.HandManager;

    private bool InspectionIsOnTop => OverlayManager.Instance.OrNull()?.TopOverlay is CardInspectionOverlay;

    /// <summary>
    /// The number of bags there can be in all, not those still unsold: three items in the store and
    /// the two starting bags give 5.
    /// </summary>
    private int BagsForSale => VideDizora.Store.GetItems(SlotItem.HandTag).Length + HandManager.StartingHands;

    /// <summary>The name can be typed while the page lets the player touch the bag, and never into a bag shown locked.</summary>
    public void RefreshNameField()
    {
        if (!LockedToPremadeHand)
        {
            ActiveSlotController.NameText?.Interactable = AllowCardInteraction;
        }
    }

    public void SetupActiveHand()
    {
        if (activeHandInitialized)
        {
            return;
        }

        activeHandInitialized = true;
        if (!LockedToPremadeHand)
        {
            HandNumber = Hands.GetLastSelectedHand();
            ActiveSlotController.Initialize(this, IsInventory, null, activeGameContext);
            ActiveSlotController.NameText?.Interactable = true;
            UpdateNavigationArrows();
        }

        // Taller screens get smaller cards: 1920 by 1080 upright is a ratio of 1.778, so the scale
        // is 1 - 0.1 * 0.445, about 0.96. At 1.333 it is exactly 1.
        var scale = 1 - (ScalingRatio * (((float)Screen.Height / Screen.Width) - ScalingRatioWidest));
        foreach (var slot in ActiveSlotController.CardSlots)
        {
            slot.Transform.LocalScale = Vec3.One * scale;
        }
    }

    public void RefreshActiveHand()
    {
        SetupActiveHand();
        ActiveSlotController.Refresh();
    }

    public void SetHand(Hand? forced) => ActiveSlotController.Initialize(this, IsInventory, forced, activeGameContext);

    public void NavigateUp()
    {
        if (!TutorialManager.TutorialSequenceActive && HandNumber > 0 && !Frozen && !InspectionIsOnTop)
        {
            // Changed even during a flip, where DoFlipAnimation then returns early. From bag 3,
            // two quick presses ask for bag 1: if the second comes before the row has turned, bag
            // 1 is loaded directly, otherwise a second flip follows.
            HandNumber--;
            DoFlipAnimation();
        }
    }

    public void NavigateDown()
    {
        // Numbers start at 0, so with a limit of 8 the last bag is 7, and 7 > 6 stops here.
        if (TutorialManager.TutorialSequenceActive || HandNumber > HandManager.HandLimit - 2 || Frozen || InspectionIsOnTop)
        {
            return;
        }

        // With three bags open, bag 1 passes (1 < 2) and flips to bag 2. From bag 2 the press
        // offers a purchase, or shakes the arrow when the cards may not be touched.
        if (HandNumber < Hands.GetHandsUnlocked() - 1)
        {
            HandNumber++;
            DoFlipAnimation();
        }
        else if (AllowCardInteraction)
        {
            ShowPurchaseSlotOverlay();
        }
        else
        {
            RightArrowController.FailureShake();
        }
    }

    public void DoFlipAnimation()
    {
        if (isDoingFlipAnimation)
        {
            return;
        }

        isDoingFlipAnimation = true;
        ActiveSlotController.Animator.Enabled = true;
        ActiveSlotController.Animator.Play(HandSlotController.FlipOutState);
        FxHandSwapBounce.ForEach(fx => fx.TriggerAll());
        MainMenuSoundPlayer.Instance?.PlayCardShuffling();
    }

    /// <summary>Called by the end of the slot row's flip out.</summary>
    public void BecomeCurrentHand()
    {
        // A locked displayer keeps its forced bag through the flip and leaves the saved selection
        // alone.
        if (!LockedToPremadeHand)
        {
            SetHand(null);
        }

        UpdateNavigationArrows();
        ActiveSlotController.Animator.Enabled = true;
        ActiveSlotController.Animator.Play(HandSlotController.FlipInState);
        ActiveSlotController.NameText?.Interactable = true;
        if (!LockedToPremadeHand)
        {
            // The check after the flip in compares against this value. A closed bag's number is
            // refused by SetLastSelectedHand, so HandNumber must stay on an open bag or the two
            // would never agree and the flip would repeat.
            Hands.SetLastSelectedHand(HandNumber);
        }
    }

    /// <summary>Called by the end of the flip in. Presses made during the flip end on the last bag asked for.</summary>
    public void CheckForAdditionalNavigationAfterAnimation()
    {
        isDoingFlipAnimation = false;
        if (!LockedToPremadeHand && Hands.GetLastSelectedHand() != HandNumber)
        {
            DoFlipAnimation();
        }
    }

    /// <summary>
    /// Jumps without a flip, so the steps that the animation events would trigger are done here
    /// directly.
    /// </summary>
    public void NavigateToFirst()
    {
        if (HandNumber != 0)
        {
            HandNumber = 0;
            SetHand(null);
            UpdateNavigationArrows();
            Hands.SetLastSelectedHand(0);
        }
    }

    public void UpdateNavigationArrows()
    {
        Toggle(LeftArrowController, HandNumber != 0);
        Toggle(RightArrowController, HandNumber < HandManager.HandLimit - 1);
        var nextIsOpen = HandNumber < Hands.GetHandsUnlocked() - 1;
        // With three bags open and five in all, bag 2 shows the lock, since bag 3 is closed but
        // can be bought. With only three in all the arrow keeps its plain look.
        var forSale = !nextIsOpen && HandNumber + 1 < BagsForSale;
        RightArrow.Sprite = (forSale ? LockedArrowTexture : RightArrowTexture) ?? RightArrow.Sprite;
        RightArrowLockedObject.SetActive(forSale);
        var color = ActiveSlotController.HandColor(HandNumber);
        RightArrowLockedImage?.Color = color;
        // Dimmed when the next bag is closed and the cards may not be touched, which is when a
        // press would only shake the arrow.
        RightArrow.Color = AllowCardInteraction || nextIsOpen ? Color.White : Color.Hex("#9DB8D2");
        LeftArrowBackground?.Color = color;
        RightArrowBackground?.Color = color;
    }

    public void ShowPurchaseSlotOverlay()
    {
        if (SlotPurchaseOverlayTemplate is null || OverlayManager.Instance.OverlayFromMenuTransform is not { } layer)
        {
            return;
        }

        var overlay = DI.Instantiate(SlotPurchaseOverlayTemplate, layer);
        overlay.InitForHandSlot(RightArrow.UiRect, ShowPurchaseSlotOverlay);
        overlay.PromptOverlayStreaks();
    }

    public void LockToHand(Hand hand)
    {
        // Set before the bag is handed over, so the slots already see the lock while they are
        // filled and write nothing. Nothing in this class lifts it again, and a later
        // SetupActiveHand leaves the forced bag in place.
        LockedToPremadeHand = true;
        LeftArrowHolder.SetActive(false);
        RightArrowHolder.SetActive(false);
        SetHand(hand);
    }

    public void LockToPremadeHand()
    {
        if (Hands.PremadeHand is { } premade)
        {
            LockToHand(premade);
        }
        else
        {
            EngineLog.Error("No Premade Hand Set");
        }
    }

    public void SetActiveGameContext(GameContext? context) => activeGameContext = context;

    protected override void OnStart()
    {
        if (Owner is not null)
        {
            UpdateNavigationArrows();
        }

        EngineLog.Info("Starting HandDisplayerController");
        SetupActiveHand();
    }

    private static void Toggle(NavArrow arrow, bool on)
    {
        if (on)
        {
            arrow.Activate();
        }
        else
        {
            arrow.Deactivate();
        }
    }
}
