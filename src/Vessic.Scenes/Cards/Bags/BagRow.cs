/*
 * Builds the panel for one bag and wires two controllers: the bag's, which handles the arrows, and
 * the slot row's, which holds the number, the name and the card slots. Build creates both
 * controllers first, because Header and Slots store their nodes in them as the tree grows. The
 * inventory's version adds purchase and inspection overlays and a bar under each slot. Build
 * returns the bag's controller, already attached to the panel.
 */
using Cards;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A bag's five clubs in a panel, with its number, name and the arrows to the other bags.</summary>
public static class BagRow
{
    public const float CardWidth = 88;
    /// <summary>
    /// Follows from the width, so that a slot keeps the proportions of a club card.
    /// </summary>
    public const float CardHeight = CardWidth * ClubCards.Height / ClubCards.Width;

    /// <summary>One colour for each bag.</summary>
    public static readonly List<Color> HandColors =
        [Palette.Action, Palette.Teal, Palette.Epic, Palette.Gold, Palette.Alert, Palette.Lime];

    public static HandDisplayerController Build(bool isInventory)
    {
        var bag = new HandDisplayerController
        {
            IsInventory = isInventory,
            SlotPurchaseOverlayTemplate = isInventory ? SlotPurchaseScreen.Template : null,
        };
        // The glow falls slowly and then fast: from 1 to 0.9 over the first 0.7 of the distance,
        // and to 0.45 over the last 0.3.
        var row = new HandSlotController { HandColors = HandColors, SlotGlowByDistance = Curve.Through((0, 1), (0.7f, 0.9f), (1, 0.45f)) };
        bag.ActiveSlotController = row;
        var left = MenuWheel.Arrow("ChevronLeft", "Previous Bag", bag.NavigateUp);
        var right = MenuWheel.Arrow("ChevronRight", "Next Bag", bag.NavigateDown);
        bag.LeftArrowController = left;
        bag.RightArrowController = right;
        // Looked up before the lock badge is hung on the same button, so the search cannot find a
        // picture belonging to the badge.
        bag.RightArrow = right.GetInChildren<Image>()!;
        var lockBadge = Disc(Theme.Quiet, 22, Icon("Lock", 14)).At(Anchor.TopRight, 2, 2).IgnoresPointer();
        bag.RightArrowLockedImage = lockBadge;
        bag.RightArrowLockedObject = lockBadge.SceneObject;
        right.SceneObject.GetInChildren<Button>()!.UiRect.With(lockBadge);
        Panel(Theme.Card,
                Column(Space.S,
                    Header(bag, row, left, right),
                    Slots(row, isInventory).Effect(out var bounce, Fx.Squash()).Do(_ => bag.FxHandSwapBounce.Add(bounce))))
            .Padding(Space.S, Space.S).Named("Bag").Attach(bag);
        return bag;
    }

    private static RowLayout Header(HandDisplayerController bag, HandSlotController row, NavArrow left, NavArrow right)
    {
        // The number and the lock share one disc; the lock starts inactive, so the number shows at
        // first.
        var number = Disc(Theme.Action, 30,
                row.HandNumberText = Label(Theme.Number with { Size = 18 }, "1"),
                Icon("Lock", 16).At(Anchor.Center).Inactive().Into(out row.HandLockedObject))
            .AddTo(row.ColorIdentifiers);
        row.NameText = TextField("Name this bag", limit: 16).Flex().Named("Bag Name");
        return Row(Space.S,
            ArrowPlace(Group(left).Size(40).Into(out bag.LeftArrowHolder)),
            number,
            Label(Theme.Heading with { Size = 20 }, "BAG").Hug(),
            row.NameText,
            ArrowPlace(Group(right).Size(40).Into(out bag.RightArrowHolder))).Height(40);
    }

    /// <summary>A bag shown locked hides its arrows; their places stay, so the number and the name keep where they are.</summary>
    private static UiRect ArrowPlace(UiRect holder) => Group(holder).Size(40);

    private static RowLayout Slots(HandSlotController row, bool isInventory)
    {
        // The inventory's row is 18 higher, to make room for the bar of 10 under each card and the
        // gap between them.
        var line = Row(Space.XS, [.. Enumerable.Range(0, Hand.SlotCount).Select(i => Slot(row, i, isInventory))])
            .Align(Anchor.Center).Height(CardHeight + (isInventory ? 18 : 0)).Attach(row);
        // The row flips in two halves. It flattens to 0.05 of its height in 0.12 seconds, and only
        // then is the owner told to make the new bag current, so the cards change while they are
        // barely visible. The second half starts from the same 0.05, which avoids a jump, and
        // opens in 0.18 seconds with a slight overshoot before the owner checks for more.
        return line.Into(out row.Animator)
            .Animate("Idle")
            .Animate(HandSlotController.FlipOutState, state => state
                .Scale(line.Transform, (0, Vec2.One), (0.12f, new Vec2(1, 0.05f)))
                .AtEnd(row.Owner_BecomeCurrentHand))
            .Animate(HandSlotController.FlipInState, state => state
                .Scale(line.Transform, (0, new Vec2(1, 0.05f)), (0.18f, Vec2.One, Ease.OutBack))
                .AtEnd(row.Owner_CheckForMore));
    }

    private static UiRect Slot(HandSlotController row, int number, bool isInventory)
    {
        // Outside the inventory the inspection template stays null, as does the slider below.
        var slot = new HandSlotCardController
        {
            CardArea = Group().Stretch(),
            InspectionOverlayTemplate = isInventory ? InspectionScreen.Template : null,
        };
        // Slots are built in ascending order, so a slot's place in this list equals the number in
        // its name, counted from 0.
        row.CardSlots.Add(slot);
        // The dragged card covers the slot it would land in, so the slot's rim is drawn over the dragged card.
        var halo = Picture("art/kit/glow", CardWidth * 1.8f, CardHeight * 1.5f).At(Anchor.Center).IgnoresPointer();
        var rim = Shape(new BoxStyle(Color.Clear) { Radius = 12, Border = 4, BorderColor = Palette.White }).Stretch(-6).IgnoresPointer()
            .SortedAt(DraggableCard.SortOrder + 1);
        slot.GlowController = new CardSlotGlowController { Image = halo, Rim = rim, RimColor = Palette.Gold };
        // The children's order matters: the halo comes first, then the plus sign and the card, and
        // the rim last.
        var well = Shape(Theme.Slot.Box with { Radius = 9 },
                halo.Attach(slot.GlowController),
                Icon("Plus", 28).Tinted(Palette.Muted.WithAlpha(0.5f)).At(Anchor.Center).Into(out slot.SlotAvailableObject),
                Group(slot.CardArea).Stretch().Into(out slot.CardAreaObject).Into(out slot.FXTarget),
                rim)
            .Size(CardWidth, CardHeight).Into(out slot.SlotCenter).Effect(out slot.ClubSlottedFx, Fx.Pulse(0.12f), Fx.Flash(Palette.White));
        // Null outside the inventory, where the column receives it as a missing child; code that
        // uses the slot's slider must allow for that.
        var slider = isInventory ? Bar(Theme.Action, height: 10).Width(CardWidth - 8) : null;
        slot.Slider = slider;
        // Both states kick only the well, so the bar below it keeps still.
        return Column(Space.XS, well, slider).Width(CardWidth).Named($"Bag Slot {number}").Attach(slot).UiRect
            .Into(out slot.Animator)
            .Animate("Idle")
            .Animate(SlottedCardController.CreateDraggableState, state => state.Kick(well))
            .Animate(SlottedCardController.TransitionFlashState, state => state.Kick(well));
    }
}
