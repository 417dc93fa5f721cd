/*
 * Draws either a forced bag or the displayer's current saved bag: Initialize fills DisplayedBag
 * first, then the slots, whose card faces are given it, then the number and name. Afterwards the
 * slots write their clubs into the saved bag and RefreshBag rebuilds DisplayedBag from there.
 * During a drag OnUpdate picks the hovered slot, and DropDraggableCard acts on that pick and
 * clears it. A forced bag makes CurHand null, which keeps club changes and names out of the saved
 * bags. The row also passes the ends of both flip animations on to the displayer.
 */
using Audio;
using GamePlay;
using Menu;
using Network;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>
/// The five slots of the shown bag: its number, colour and name, which slot a dragged card is over, and what a drop does.
/// It is also the list that the inspection steps through when it was opened from a slot.
/// </summary>
public class HandSlotController : Component, ItemCarouselController.ICarouselElementList, IChecked
{
    public const string HandsWereChanged = "HandsChanged";
    public const string FlipOutState = "Flip Out";
    public const string FlipInState = "Flip In";

    public List<HandSlotCardController> CardSlots = [];
    /// <summary>
    /// Read at distance divided by SlotRadius: 0 is the slot's centre with full glow, 1 the edge of
    /// its reach with none.
    /// </summary>
    public Curve SlotGlowByDistance = Curve.Through((0, 1), (1, 0));

    /// <summary>In halves of the screen's height, which is what the menu camera shows.</summary>
    public float SlotRadius = 0.1f;

    public Label? HandNumberText;

    /// <summary>Shown in the number's place on a bag that is not one of the saved ones, which has no number.</summary>
    public SceneObject? HandLockedObject;
    public List<Graphic> ColorIdentifiers = [];
    public List<Color> HandColors = [];
    public TextField? NameText;
    public Animator Animator = null!;

    /// <summary>
    /// True while Initialize fills the name field, so an edit event raised by that is not stored as
    /// the player's own name.
    /// </summary>
    private bool initializingBag;
    private Hand? forcedBag;

    public HandDisplayerController Owner { get; private set; } = null!;

    public VodiBag DisplayedBag { get; } = new();

    public HandSlotCardController? CurrentHoveredSlot { get; private set; }

    public List<HandSlotCardController> AvailableCardSlots => CardSlots.FindAll(slot => slot.Available);

    /// <summary>
    /// Null for a forced bag and for a number outside the bag limit. Code that changes the bag must
    /// go through this and skip the write on null.
    /// </summary>
    public Hand? CurHand => forcedBag is null ? Owner.SaveGame.HandManager.GetHand(Owner.HandNumber) : null;

    public int CurHandNumber => Owner.HandNumber;

    private SaveGame Save => Owner.SaveGame;

    /// <summary>
    /// Bags beyond the last colour share it: with four colours, bag 6 takes index 3.
    /// </summary>
    public Color HandColor(int handNumber) => HandColors.Count == 0 ? Color.Hex("#2B8FE0") : HandColors[Math.Clamp(handNumber, 0, HandColors.Count - 1)];

    public void Initialize(HandDisplayerController owner, bool isInventory, Hand? forced, GameContext? gameContext)
    {
        EngineLog.Assert(owner is not null, "Owner is null when initializing HandSlotController");
        (Owner, forcedBag, initializingBag) = (owner!, forced, true);
        // The shared empty bag is used only when there is neither a forced nor a saved one.
        // CurHand is null then too, so the slots do not write into it.
        var source = forced ?? Save.HandManager.GetHand(Owner.HandNumber) ?? Hand.Empty;
        DisplayedBag.IsInventory = isInventory;
        DisplayedBag.SetHand(Save, [.. source.Clubs.OfType<ClubItem>()], gameContext);
        ShowSlots(i => source.Clubs.ElementAtOrDefault(i), gameContext);
        ShowIdentity(forced is null);
        initializingBag = false;
    }

    public void Refresh()
    {
        if (!Owner.Exists())
        {
            Log.CrashlyticsLog("HandSlotController " + SceneObject.Name);
            EngineLog.Assertion("Reference to owner was lost. Destroying object.");
            SceneObject.Destroy();
            return;
        }

        RefreshBag();
        // The saved bag is read through ClubInSlot, which gives null for closed slots, and a
        // forced bag shorter than the row gives null past its end.
        ShowSlots(i => forcedBag is null ? Save.HandManager.ClubInSlot(CurHandNumber, i) : forcedBag.Clubs.ElementAtOrDefault(i), null);
    }

    public void RefreshBag()
    {
        // A forced bag keeps the values it got in Initialize, including those from its game
        // context; only a saved bag is rebuilt.
        if (forcedBag is null && CurHand is { } hand)
        {
            DisplayedBag.SetHand(Save, [.. hand.Clubs.OfType<ClubItem>()]);
        }

        // Posted on plain redraws too, since a slot that shows a club of an unlocked bag calls
        // this method. An observer that answered with Refresh would call itself without end.
        NotificationCenter.DefaultCenter.PostNotification(HandsWereChanged);
    }

    /// <summary>
    /// Gives each slot its own club again so that the faces are worked out against the present bag.
    /// Pass -1 to leave none out.
    /// </summary>
    public void RefreshAllCards(int exceptSlot)
    {
        foreach (var slot in CardSlots.Where(slot => slot.SlotNumber != exceptSlot))
        {
            slot.SetClub(slot.ClubItem, false, false, null);
        }
    }

    public void RefreshAllCardsIfCardIsInHand(ClubItem club)
    {
        if (SlotContainingClub(club) is not null)
        {
            RefreshAllCards(-1);
        }
    }

    /// <summary>Puts the dragged club where it was let go, swapping or moving so that a club is never in a bag twice.</summary>
    /// <returns>The slot that took the club, or -1.</returns>
    public int DropDraggableCard(DraggableCardController draggable, int requiredSlot)
    {
        var result = -1;
        // A requiredSlot of -1 accepts any slot. With another number, a drop elsewhere changes
        // nothing and returns -1.
        if (CurrentHoveredSlot is { } target && (requiredSlot == -1 || requiredSlot == target.SlotNumber) && draggable.ClubItem is { } club)
        {
            var displaced = target.ClubItem;
            if (displaced is not null && draggable.OriginSlot is HandSlotCardController origin)
            {
                // A swap: A dragged from slot 1 onto B in slot 3 puts B into slot 1, and A goes to
                // slot 3 below.
                origin.SetClub(displaced, true, false, null);
            }
            else if (SlotContainingClub(club) is { } holder && holder != target)
            {
                // The club came from outside the row, or the target was empty, yet another slot
                // still holds it. That slot takes what the target had; if this is null it is
                // emptied, so the club moves rather than doubles.
                holder.SetClub(displaced, false, false, null);
            }

            if (CurHand is { } hand)
            {
                // Written before RefreshBag so that DisplayedBag already counts the club when the
                // target slot draws it.
                hand.Clubs[target.SlotNumber] = club;
            }

            RefreshBag();
            target.SetClub(club, true, true, null);
            // The other cards are redrawn because the bag around them changed; the target was
            // drawn just above.
            RefreshAllCards(target.SlotNumber);
            result = target.SlotNumber;
            MainMenuSoundPlayer.Instance?.PlayCardSlot();
            Save.SaveIfCurrent();
        }

        // Cleared after a failed drop as well, so another drop needs a fresh hover first.
        CurrentHoveredSlot = null;
        CardSlots.ForEach(slot => slot.GlowController.SetGlowLevel(0));
        return result;
    }

    public HandSlotCardController? SlotContainingClub(ClubItem club) => CardSlots.Find(slot => slot.ClubItem == club);

    public int IdxContainingClub(ClubItem club) => CardSlots.FindIndex(slot => slot.ClubItem == club);

    public HandSlotCardController? SlotByNumber(int n) => n >= 0 && n < CardSlots.Count ? CardSlots[n] : null;

    /// <summary>
    /// Searches downward from just below i. With clubs in slots 0 and 3, slot 3 gives 0, and slot 0
    /// gives -1.
    /// </summary>
    public int PrevFullSlot(int i) => Enumerable.Range(0, Math.Max(i, 0)).Reverse().FirstOrDefault(n => CardSlots[n].ClubItem is not null, -1);

    /// <summary>
    /// Searches upward from just above i. With five slots and clubs in 0 and 3, slot 0 gives 3, and
    /// slot 3 gives -1.
    /// </summary>
    public int NextFullSlot(int i) => Enumerable.Range(i + 1, Math.Max(CardSlots.Count - i - 1, 0)).FirstOrDefault(n => CardSlots[n].ClubItem is not null, -1);

    public void ElementFromRootElement(SceneObject rootObject, int offset, Action<SceneObject> callback)
    {
        EngineLog.Assert(rootObject.Exists(), "currentElement");
        var face = rootObject.OrNull()?.Get<CardFaceConfiguration>();
        EngineLog.Assert(face is not null, "cardFaceConfiguration");
        EngineLog.Assert(face?.ClubItem is not null, "clubItem");

        // A card that shows no club has no place in the bag, and so no neighbours: it must not be taken for an empty slot.
        var index = face?.ClubItem is { } shown ? IdxContainingClub(shown) : -1;
        // One step per full slot, so an offset of -2 skips gaps and lands two clubs to the left.
        // Running off either end gives -1 and stops the loop.
        for (var step = 0; step < Math.Abs(offset) && index >= 0; step++)
        {
            index = offset < 0 ? PrevFullSlot(index) : NextFullSlot(index);
        }

        // With no neighbour the callback is never called, so a caller must not wait for it.
        if (SlotByNumber(index)?.ClubItem is not { } club)
        {
            return;
        }

        CardPooler.Instance?.NextCard(simple: false, card =>
        {
            var neighbour = card.Require<CardFaceConfiguration>();
            neighbour.ApplyClubItem(club, Save, null, DisplayedBag);
            neighbour.CardUpgradeBar.Init(club);
            neighbour.CardUpgradeBar.ShowBarInstant();
            callback(card);
        });
    }

    /// <summary>Bound to the name field: the player's own name for the bag, filtered.</summary>
    public void UpdateHandName(string name)
    {
        if (!initializingBag && forcedBag is null && CurHand is { } hand)
        {
            hand.HandName = ProfanityFilter.FilterStringImmediate(name);
            Save.SaveIfCurrent();
        }
    }

    /// <summary>
    /// Reports a flip animation that lacks its event. Without the events a started flip never
    /// counts as finished, which blocks further flips and keeps the cards locked.
    /// </summary>
    public IEnumerable<string> FindProblems() =>
        [.. Animator.MissingEvents(FlipOutState, Owner_BecomeCurrentHand), .. Animator.MissingEvents(FlipInState, Owner_CheckForMore)];

    public void Owner_BecomeCurrentHand() => Owner.BecomeCurrentHand();

    public void Owner_CheckForMore() => Owner.CheckForAdditionalNavigationAfterAnimation();

    protected override void OnCreate()
    {
        NameText?.EditEnded += UpdateHandName;
        NotificationCenter.DefaultCenter.AddObserver(OnClubUpgraded, ClubItem.UpgradedNotification);
    }

    protected override void OnUpdate()
    {
        if (Owner is { IsInventory: true } && Page?.CurrentDraggedCard is { } dragged)
        {
            FollowDraggedCard(dragged);
        }
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    private void OnClubUpgraded(Notification note) => DisplayedBag.UpdateCachedValues();

    private static InventoryPageController? Page => InventoryPageController.Instance;

    private void FollowDraggedCard(DraggableCardController dragged)
    {
        var point = dragged.Transform.Position.XY;
        var nearest = AvailableCardSlots.MinBy(slot => (slot.SlotCenter.Position.XY - point).Length);
        // On a screen 1080 high, 54 units become 0.1, which still counts as a hit at the default
        // radius. With no available slot the distance is the largest float, so nothing is hovered.
        var distance = nearest is null ? float.MaxValue : (nearest.SlotCenter.Position.XY - point).Length / (Screen.Height / 2f);
        CurrentHoveredSlot = distance > SlotRadius ? null : nearest;
        foreach (var slot in CardSlots)
        {
            slot.GlowController.SetGlowLevel(slot == CurrentHoveredSlot ? SlotGlowByDistance.Evaluate(distance / SlotRadius) : 0);
        }
    }

    /// <summary>A bag shown locked opens as many slots as it has, and an empty slot of it stays empty.</summary>
    private void ShowSlots(Func<int, ClubItem?> clubInSlot, GameContext? gameContext)
    {
        var open = forcedBag?.Clubs.Length ?? Save.HandManager.GetCardSlotsUnlocked();
        for (var i = 0; i < CardSlots.Count; i++)
        {
            CardSlots[i].Available = i < open;
            // Filling a slot of an unlocked bag writes to the save, so clubInSlot must return what
            // the bag really holds: a null here empties that slot for good.
            CardSlots[i].Initialize(this, clubInSlot(i), i, gameContext);
        }
    }

    private void ShowIdentity(bool showNumber)
    {
        var number = Owner.HandNumber;
        // Bags are numbered from 0 in the code and from 1 for the player.
        HandNumberText?.Text = showNumber ? $"{number + 1}" : "";
        HandLockedObject?.SetActive(!showNumber);
        ColorIdentifiers.ForEach(graphic => graphic.Color = HandColor(number));
        if (NameText is not null)
        {
            NameText.Text = Save.HandManager.GetHand(number)?.HandName ?? "";
            NameText.Interactable = Owner.AllowCardInteraction;
        }
    }
}
