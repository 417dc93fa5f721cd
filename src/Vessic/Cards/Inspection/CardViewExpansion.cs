/*
 * Grows a pooled card from a tapped card's place to a large area, and later shrinks it back.
 * SetClubItem must come first, since it fetches the card and gives it its face; AnimateToLarge
 * then moves MyRectTransform and, when the growth ends, hands the card to the carousel. From there
 * a change of the middle card replaces CardObject and looks up its counterpart on the source
 * screen, kept in lastStartRT. AnimateToSmall takes the middle card back and shrinks onto
 * StartRect, which holds a copy of that counterpart's size, position and rotation.
 */
using Cards;
using GamePlay;
using Menu;
using Ormel.UI;
using Trellon.Ui;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>
/// The inspection's enlarged card: it grows from the card that was tapped, joins a carousel of that screen's other cards, and
/// shrinks back onto whichever card is in the middle when the inspection closes.
/// </summary>
public class CardViewExpansion : Component
{
    public UiRect ExpandedCardArea = null!;
    public UiRect MyRectTransform = null!;

    /// <summary>Follows the card on the screen underneath, to shrink onto.</summary>
    public UiRect StartRect = null!;

    /// <summary>Holds still where the shrink begins.</summary>
    public UiRect ShrinkOrigin = null!;
    public ItemCarouselController CarouselController = null!;
    public float TransitionTime = 0.45f;
    /// <summary>
    /// Divides the growing time, so the shrink is quicker: 0.45 / 1.33 is about 0.34 seconds.
    /// </summary>
    public float ShrinkingMultiplier = 1.33f;
    public Curve XCurve = Curve.EaseInOut();
    public Curve YCurve = Curve.Through((0, 0), (0.6f, 1.06f), (1, 1));
    public Curve ScaleCurve = Curve.Through((0, 0), (0.7f, 1.08f), (1, 1));
    public Curve RotationCurve = Curve.EaseInOut();

    private CardInspectionOverlay overlay = null!;
    private Action<ClubItem>? centerChangedOverlayAction;
    /// <summary>
    /// The source screen's rect to shrink onto. Its object can vanish first, hence the Exists
    /// checks in AnimateToSmall and OnUpdate.
    /// </summary>
    private UiRect? lastStartRT;

    public SceneObject? CardObject { get; private set; }

    /// <summary>The card is in the carousel, which can step to its neighbours.</summary>
    public bool HandedOff { get; private set; }

    public CardFaceConfiguration? CardFace => CardObject.OrNull()?.Get<CardFaceConfiguration>();

    public ItemCarouselController.ICarouselElementList? ElementListSource { get; private set; }

    public static UiRect RectTransformFromCardObject(SceneObject cardObject) => (UiRect)cardObject.Transform.Parent!;

    public void SetClubItem(
        SaveGame saveGame, CardInspectionOverlay owner, ClubItem club, VodiBag? inBag, bool forInspectionOnly,
        Action<ClubItem> onCenterChanged, Action onComplete)
    {
        (overlay, centerChangedOverlayAction) = (owner, onCenterChanged);
        // A later call only changes the face of the card already held, and onComplete runs before
        // the method returns.
        if (CardObject is not null)
        {
            ApplyFace(club, saveGame, inBag, forInspectionOnly);
            onComplete();
            return;
        }

        if (CardPooler.Instance is not { } pool)
        {
            EngineLog.Error("No CardObject available");
            return;
        }

        // CardObject is first set inside this callback, so a caller must wait for onComplete
        // before animating; without a pool onComplete is not called.
        pool.NextCard(forInspectionOnly, card =>
        {
            CardObject = card;
            var rect = (UiRect)card.Transform;
            rect.SetParent(MyRectTransform, keepWorldPose: false);
            rect.StretchToParent();
            rect.LocalScale = Vec3.One;
            ApplyFace(club, saveGame, inBag, forInspectionOnly);
            onComplete();
        });
    }

    public void AnimateToLarge(UiRect startRect, ItemCarouselController.ICarouselElementList elementList)
    {
        ElementListSource = elementList;
        lastStartRT = startRect;
        Copy(startRect, StartRect);
        CardObject!.SetActive(true);
        MyRectTransform.GetActionRunner().RemoveAllActions();
        MyRectTransform.AddAction(Grow(ExpandedCardArea, TransitionTime, startRect) + HandOffToCarouselController);
    }

    public void AnimateToSmall()
    {
        if (HandedOff && CarouselController.DismissAndReturnCenterObject(out _) is { } centre)
        {
            CardObject = centre;
        }

        if (CardObject is { } card)
        {
            // MyRectTransform takes the place of the card's present parent before the card moves
            // under it, so the shrink starts where the card was seen. Before a hand-off that
            // parent is MyRectTransform itself and the copy changes nothing.
            Copy(RectTransformFromCardObject(card), MyRectTransform);
            card.Transform.SetParent(MyRectTransform, keepWorldPose: false);
            ((UiRect)card.Transform).StretchToParent();
            card.Transform.LocalScale = Vec3.One;
        }

        // If the source card is gone, StartRect keeps the last pose copied into it, and the shrink
        // still has a target.
        if (lastStartRT?.SceneObject.Exists() == true)
        {
            Copy(lastStartRT!, StartRect);
        }

        // Closing in mid-growth also discards the pending hand-off here, so the carousel does not
        // take the card during the shrink.
        MyRectTransform.GetActionRunner().RemoveAllActions();
        // The animation moves MyRectTransform, so its starting pose has to be kept in a separate
        // rect.
        Copy(MyRectTransform, ShrinkOrigin);
        MyRectTransform.AddAction(Grow(StartRect, TransitionTime / ShrinkingMultiplier, ShrinkOrigin));
    }

    public void RemoveStatUpgradePluses() => overlay.CurCardFaceConfiguration?.HideUpgradePluses(instant: false);

    public void SetCardOriginOnCarouselChange(SceneObject newCardObject)
    {
        // CardFace reads CardObject, so the old card's buttons must go before CardObject is
        // replaced.
        CardFace?.DestroyTooltipButtons();
        RemoveStatUpgradePluses();
        CardObject = newCardObject;
        var club = CardFace!.ClubItem;
        CardFace.SetupTooltipButtons();
        centerChangedOverlayAction?.Invoke(club);
        // Without a counterpart that has a card object, the shrink keeps aiming at the previous
        // one.
        if (SourceCardOf(club) is { CardObject: { } source })
        {
            lastStartRT = RectTransformFromCardObject(source);
            Copy(lastStartRT, StartRect);
        }
    }

    // A card of a pack's summary drifts about its place, and the shrink follows it there.
    protected override void OnUpdate()
    {
        // The pattern also fails while overlay is null, which it is until SetClubItem has run.
        if (overlay is { IsFromPackSummaryScreen: true } && lastStartRT?.SceneObject.Exists() == true)
        {
            Copy(lastStartRT, StartRect);
        }
    }

    protected override void OnDestroy() => CarouselController.OrNull()?.OnCenterChanged -= SetCardOriginOnCarouselChange;

    private AnimateRectTransformAction Grow(UiRect to, float seconds, UiRect from) =>
        new(seconds, MyRectTransform, from, to, XCurve, YCurve, ScaleCurve, null, RotationCurve);

    private static void Copy(UiRect from, UiRect to)
    {
        to.Size = from.Size;
        to.Position = from.Position;
        to.Rotation = from.Rotation;
    }

    /// <summary>
    /// More than a query: the grid may turn its page and the overlay may receive the summary card.
    /// Other list types, and a level page that no longer exists, give null.
    /// </summary>
    private CardController? SourceCardOf(ClubItem club) => ElementListSource switch
    {
        InventoryDisplayerController grid => NavigatedSlot(grid, club),
        HandSlotController row => row.SlotContainingClub(club),
        CardPackController opening => SummaryCard(opening, club),
        PlayerLevelPage page when page.Exists() => page.ControllerOfCard(club),
        _ => null,
    };

    private CardController? SummaryCard(CardPackController opening, ClubItem club)
    {
        var card = opening.SummaryCardControllerOfCard(club);
        if (card is not null)
        {
            overlay.SetPackSummaryCardData(card);
        }

        return card;
    }

    private static CardController? NavigatedSlot(InventoryDisplayerController grid, ClubItem club)
    {
        grid.NavigateToPageWithClub(club);
        return grid.SlotOfClub(club, false);
    }

    private void HandOffToCarouselController()
    {
        HandedOff = true;
        CarouselController.Initialize(CardObject!, ElementListSource!);
        // Removing the handler first keeps a single subscription if the hand-off runs again.
        CarouselController.OnCenterChanged -= SetCardOriginOnCarouselChange;
        CarouselController.OnCenterChanged += SetCardOriginOnCarouselChange;
        CardFace?.SetupTooltipButtons();
    }

    private void ApplyFace(ClubItem club, SaveGame saveGame, VodiBag? inBag, bool forInspectionOnly)
    {
        var face = CardFace!;
        // A card shown for inspection only is not greyed; otherwise it is grey when the save owns
        // none of it.
        face.ApplyClubItem(club, saveGame, null, inBag, grayscale: !forInspectionOnly && !club.OwnAny(saveGame));
        if (forInspectionOnly)
        {
            face.Simplify(keepCanvas: false, keepCreateDraggable: true, keepQuantityIndicator: false);
        }
    }
}
