/*
 * Shows a club or an empty frame, and with the same calls edits the bag: filling or emptying the
 * slot also writes to the saved bag's array unless the bag is locked. The card object may arrive
 * later than the club, so Initialize holds the club back until the card has loaded. Dragging a
 * card out empties the slot at once, and the slot row then refreshes the bag and the other cards;
 * dropping is handled by the row.
 */
using GameEffects;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using UserData;

namespace Cards;

/// <summary>One of the five slots of the shown bag. What it shows is written into the saved bag, unless the bag is locked.</summary>
public class HandSlotCardController : SlottedCardController
{
    public UiRect SlotCenter = null!;
    public CardSlotGlowController GlowController = null!;
    public SceneObject CardAreaObject = null!;
    public SceneObject SlotAvailableObject = null!;
    public FxPackageController? ClubSlottedFx;
    public FillBar? Slider;

    public HandSlotController Owner { get; private set; } = null!;

    public int SlotNumber { get; private set; }

    /// <summary>
    /// Set by the slot row; only available slots are considered as the target of a drag.
    /// </summary>
    public bool Available { get; set; }

    private bool Locked => Owner.Owner is { LockedToPremadeHand: true };

    private SaveGame Save => SaveInstanceController.SaveGame!;

    public void Initialize(HandSlotController owner, ClubItem? club, int slotNumber, GameContext? gameContext)
    {
        (Owner, SlotNumber) = (owner, slotNumber);
        // A card that is present or on its way is reused; asking for another would leave this slot
        // with two requests.
        if (CardObject is not null || IsLoadingCard)
        {
            AfterLoad(() => SetClub(club, false, false, gameContext));
        }
        else
        {
            SetCardObject(startActive: true, pullFromSimplifiedPool: true, () => SetClub(club, false, false, gameContext));
        }
    }

    public override void SetClub(ClubItem? club) => SetClub(club, false, false, null);

    /// <summary>
    /// The two flags differ: doClubSlottedFx only plays the effect, while fromHoveredClub marks a
    /// drop by the player and is remembered in the save.
    /// </summary>
    public void SetClub(ClubItem? club, bool doClubSlottedFx, bool fromHoveredClub, GameContext? gameContext)
    {
        if (club is null)
        {
            SetEmpty();
        }
        else
        {
            ShowClub(club, doClubSlottedFx, fromHoveredClub, gameContext);
        }

        CardFaceConfiguration?.Simplify(keepCanvas: false, keepCreateDraggable: true, keepQuantityIndicator: false);
    }

    public void SetEmpty()
    {
        ClubItem = null;
        CardAreaObject.SetActive(false);
        if (!Locked && Owner.CurHand is { } hand)
        {
            // Emptying the view removes the club from the saved bag as well, so this must not be
            // called merely to hide a card.
            hand.Clubs[SlotNumber] = null;
        }

        SlotAvailableObject.SetActive(true);
        Slider?.SceneObject.SetActive(false);
    }

    public void PlayClubSlottedFx()
    {
        ClubSlottedFx?.TriggerAll();
        PlayAnimation(TransitionFlashState);
    }

    public void InspectCard(ClubItem club)
    {
        if (InspectionOverlayTemplate is null || OverlayManager.Instance.OverlayFromMenuTransform is not { } layer)
        {
            return;
        }

        var overlay = DI.Instantiate(InspectionOverlayTemplate, layer);
        // Looks up the slot that holds the club now, since the inspection can call back later with
        // the same club after it has moved. If no slot holds it, this slot's own area serves as
        // the start.
        var start = Owner.SlotContainingClub(club)?.CardArea ?? CardArea;
        overlay.Setup(club, Save, Owner.DisplayedBag, start, Owner, _ => InspectCard(club), false);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Taken before the base call, whose handling of the release could change the answer;
        // WasInfoTap is then asked again afterwards, and both must hold.
        var tapped = PlayerInputBeingInterpreted || WasInfoTap();
        base.OnPointerUp(pointer);
        if (Owner.Owner is not { AllowCardInteraction: true })
        {
            return;
        }

        if (tapped && WasInfoTap() && TutorialPromptManager.Instance.OrNull() is not { TutorialBlocksCardInspection: true } && ClubItem is { } club
            && Page is { IsActive: true })
        {
            InspectCard(club);
        }
    }

    protected override void CreateDraggableCard()
    {
        // Cards leave a slot only in the inventory; elsewhere a drag does nothing and the bag
        // stays as it is.
        if (Owner.Owner is not { AllowCardInteraction: true, IsInventory: true })
        {
            return;
        }

        base.CreateDraggableCard();
        ClubItem = null;
        // For the length of the drag the club is missing from the saved bag, and the refreshes
        // below let the remaining cards show their values without it. The base call comes before
        // this, while the slot still has its club.
        SetEmpty();
        Owner.RefreshBag();
        Owner.RefreshAllCards(-1);
    }

    private void ShowClub(ClubItem club, bool doClubSlottedFx, bool fromHoveredClub, GameContext? gameContext)
    {
        ClubItem = club;
        CardAreaObject.SetActive(true);
        if (!Locked && Owner.CurHand is { } hand)
        {
            hand.Clubs[SlotNumber] = club;
            // Or-ed in, so a plain redraw with false never clears what an earlier drop recorded.
            Owner.Owner.SaveGame.HandManager.HasEverSlottedAClub |= fromHoveredClub;
            // Has to come before ApplyClubItem below, which is given DisplayedBag and should find
            // the new club in it.
            Owner.RefreshBag();
        }

        if (doClubSlottedFx)
        {
            PlayClubSlottedFx();
        }

        if (Slider is not null)
        {
            Slider.SceneObject.SetActive(true);
            SetSliderValue(Save, club, Slider);
        }

        // A pooled card arrives at no size and is grown by its pop-in; one that was emptied before that finished would stay
        // an empty frame under the club's progress bar.
        if (CardObject is { } card && card.Transform.LocalScale == Vec3.Zero)
        {
            card.Transform.LocalScale = Vec3.One;
        }

        // Without a game context, as in ordinary refreshes, the level passed on is -1.
        var level = gameContext?.GetClubLevel(club, Save) ?? -1;
        CardFaceConfiguration?.ApplyClubItem(club, Save, null, Owner.DisplayedBag, false, level);
        CardFaceConfiguration?.Transform.SetAsFirstSibling();
        SlotAvailableObject.SetActive(false);
    }

    private void AfterLoad(Action action)
    {
        if (IsLoadingCard)
        {
            LoadComplete.Add(action);
        }
        else
        {
            action();
        }
    }
}
