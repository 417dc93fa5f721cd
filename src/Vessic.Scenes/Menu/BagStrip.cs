namespace Vessic.Scenes;

/// <summary>The five clubs of a bag in a row.</summary>
internal static class BagStrip
{
    private const float CardScale = 0.54f;

    public static HandDisplayerController Build()
    {
        var bag = new HandDisplayerController();
        Column(Space.S, Section("Your bag"), Row(Space.XS, [.. Enumerable.Range(0, Hand.SlotCount).Select(_ => Slot(bag))])).Attach(bag);
        return bag;
    }

    private static Box Slot(HandDisplayerController bag)
    {
        var slot = new CardController { CardArea = Group().Size(ClubCards.Width, ClubCards.Height).At(Anchor.Center).Scaled(CardScale) };
        bag.Slots.Add(slot);
        return Shape(Theme.Slot.Box with { Radius = 9 }, slot.CardArea).Size(ClubCards.Width * CardScale, ClubCards.Height * CardScale).Attach(slot);
    }
}
