using Audio;
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>
/// A club card that can be pressed and dragged into a bag. A short tap inspects it; a hold, or a move, starts a drag in bag edit
/// mode and reminds the player of the edit button otherwise. A sideways swipe is handed to the menu wheel.
/// </summary>
public class SlottedCardController : CardController, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IInjectOnLoad
{
    public const float DraggableCreationDelay = 0.08f;
    public const string IdleState = "Idle";
    public const string CreateDraggableState = "Create Draggable";
    public const string TransitionFlashState = "Transition Flash";
    public const string TutorialEnticeState = "Dragging Tutorial Entice";

    /// <summary>Degrees a second above which a press on a card is taken as a press on the turning wheel.</summary>
    private const float FastWheelSpeed = 5;

    public float InfoClickTimeMax = 0.5f;

    /// <summary>A fraction of the screen's height.</summary>
    public float InfoClickRangeMax = 0.01f;

    public Template<CardInspectionOverlay>? InspectionOverlayTemplate;

    /// <summary>What the effects move; the card area when unset.</summary>
    public SceneObject? FXTarget;

    /// <summary>Plays the card's own motion: a press, a flash, a wiggle.</summary>
    public Animator? Animator;

#pragma warning disable IDE0052 // the press is kept as the design has it; the hand-over to the carousel takes the live pointer
    private PointerEvent? storedEventData;
#pragma warning restore IDE0052
    private bool dragIsOurs;

    public Vec2 InputStartPosition { get; private set; }

    public float InputStartTime { get; private set; }

    public bool PlayerInputBeingInterpreted { get; private set; }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    protected static InventoryPageController? Page => InventoryPageController.Instance;

    private static bool WheelIsSpinningFast =>
        MenuNavigationController.Instance is { IsTweening: true } wheel && Maths.Abs(wheel.CurEstTweenSpeed) > FastWheelSpeed;

    protected SceneObject EffectTarget => FXTarget ?? CardArea.SceneObject;

    public virtual void Initialize(ClubItem? club)
    {
        if (IsLoadingCard)
        {
            LoadComplete.Add(() => SetClub(club));
        }
        else if (CardObject is null)
        {
            SetCardObject(startActive: true, pullFromSimplifiedPool: true, () => SetClub(club));
        }
        else
        {
            SetClub(club);
        }
    }

    public virtual void SetClub(ClubItem? club)
    {
        ClubItem = club;
        if (club is not null && CardFaceConfiguration is { } face)
        {
            ApplyClubItemToCardFace(SaveInstanceController.SaveGame!);
            face.Transform.SetAsLastSibling();
        }

        CardFaceConfiguration?.Simplify(keepCanvas: false, keepCreateDraggable: true, keepQuantityIndicator: false);
    }

    /// <summary>Copies towards the next level; full, and in the maxed colour, at the top level.</summary>
    public static void SetSliderValue(SaveGame saveGame, ClubItem club, FillBar slider)
    {
        var level = club.GetCurrentLevel(saveGame);
        var needs = club.Rarity.QuantityToUpgrade;
        if (level >= needs.Count)
        {
            slider.Value = 1;
            Colour(slider, StylingConstants.CollectionBarMaxed);
            return;
        }

        var copies = saveGame.Inventory.Item(club.Collectible.ID);
        slider.Value = needs[level] < 1 ? 0 : Maths.Clamp01((float)copies / needs[level]);
        Colour(slider, slider.Value >= 1 ? StylingConstants.CollectionBarFull : StylingConstants.CollectionBarPartial);
    }

    private static void Colour(FillBar slider, Color color) => slider.Fill.Style = slider.Fill.Style with { Top = color, Bottom = color };

    public void PlayAnimation(string state)
    {
        if (Animator is not null && Animator.HasState(state))
        {
            Animator.Enabled = true;
            Animator.Play(state);
        }
    }

    public void DoTutorialEnticePulse() => PlayAnimation(TutorialEnticeState);

    public void StopFlashingWhenDraggableIsDropped()
    {
        Page?.OnDrop.Remove(StopFlashingWhenDraggableIsDropped);
        // The card rests again once its dragged copy has landed somewhere.
        if (this.Exists() && Animator is not null && Animator.HasState(IdleState))
        {
            Animator.Play(IdleState);
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (PlayerInputBeingInterpreted || WheelIsSpinningFast)
        {
            // A press made while the wheel still spins fast catches the wheel, as a press beside the card would.
            MenuNavigationController.Instance?.OnPointerDown(pointer);
            return;
        }

        InputStartPosition = Input.PointerPosition;
        InputStartTime = Time.Now;
        storedEventData = pointer;
        dragIsOurs = false;
        PlayerInputBeingInterpreted = ClubItem is not null;
    }

    /// <summary>The wheel hears every release, so that one it was given the press of, or the drag, lets go of it.</summary>
    public virtual void OnPointerUp(PointerEvent pointer)
    {
        PlayerInputBeingInterpreted = false;
        MenuNavigationController.Instance?.OnPointerUp(pointer);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
    }

    /// <summary>A drag that makes a draggable card stays here; any other turns the menu wheel.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!dragIsOurs && !(Page is { BagEditingEnabled: true } && PlayerInputBeingInterpreted))
        {
            HandToWheel(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    /// <summary>True when the tap was short and still enough to mean "show me this card".</summary>
    protected bool WasInfoTap() =>
        Time.Now - InputStartTime < InfoClickTimeMax
        && (Input.PointerPosition - InputStartPosition).Length < InfoClickRangeMax * Screen.Height;

    protected virtual void CreateDraggableCard()
    {
        PlayerInputBeingInterpreted = false;
        CardFaceConfiguration?.FxCreateDraggable.TriggerAll();
        var save = SaveInstanceController.SaveGame!;
        if (ClubItem is not { } club || !club.OwnAny(save))
        {
            ToastManager.PopToast("You do not own that card!");
            return;
        }

        club.GetRecord(save).isNew = false;
        PlayAnimation(CreateDraggableState);
        Page?.CreateDraggableCard(club, this);
        MainMenuSoundPlayer.Instance?.PlayCardDrag();
    }

    protected override void OnStart()
    {
        NotificationCenter.DefaultCenter.AddObserver(StartWiggling, InventoryPageController.EnterEditModeNotification);
        NotificationCenter.DefaultCenter.AddObserver(StopWiggling, InventoryPageController.ExitEditModeNotification);
    }

    protected override void OnUpdate()
    {
        if (PlayerInputBeingInterpreted)
        {
            InterpretPress();
        }
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        Page?.OnDrop.Remove(StopFlashingWhenDraggableIsDropped);
    }

    // Neighbours wiggle out of step, so that the grid seems to shiver rather than sway.
    private void StartWiggling(Notification note) =>
        UIObjectFX.ToggleEffect(UIObjectFX.EffectType.EditModeWiggle, EffectTarget, true, 1, WiggleOffset);

    private void StopWiggling(Notification note) => UIObjectFX.ToggleEffect(UIObjectFX.EffectType.EditModeWiggle, EffectTarget, false);

    private float WiggleOffset => (Transform.SiblingIndex + (Transform.Parent?.SiblingIndex ?? 0)) * 0.6f;

    private void InterpretPress()
    {
        var travel = Input.PointerPosition - InputStartPosition;
        var moved = travel.Length > InfoClickRangeMax * Screen.Height;
        if (!moved && Time.Now - InputStartTime <= DraggableCreationDelay)
        {
            return;
        }

        if (Page is { BagEditingEnabled: true })
        {
            dragIsOurs = true;
            CreateDraggableCard();
            Page?.OnDrop.Remove(StopFlashingWhenDraggableIsDropped);
            Page?.OnDrop.Add(StopFlashingWhenDraggableIsDropped);
        }
        else if (Page is not null && Input.PointerHeld)
        {
            Page.RemindUserAboutBagEditButton();
            if (moved)
            {
                UIObjectFX.DoEffect(UIObjectFX.EffectType.ButtonClickFailure, EffectTarget);
            }
        }

        PlayerInputBeingInterpreted = false;
    }

    private void HandToWheel(PointerEvent pointer)
    {
        var travel = Input.PointerPosition - InputStartPosition;
        if (MenuNavigationController.Instance is { } wheel && Maths.Abs(travel.X) >= Maths.Abs(travel.Y))
        {
            PlayerInputBeingInterpreted = false;
            pointer.HandDragTo(wheel.SceneObject);
        }
    }
}
