/*
 * Builds the dragged card, a tenth larger than a grid card and tilted, with states to pop in and
 * out.
 */
using Cards;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>The card that follows the finger while a club is dragged into a bag.</summary>
public static class DraggableCard
{
    public const int SortOrder = 4000;

    public static readonly Template<DraggableCardController> Template = new("Draggable Card", card =>
    {
        card.CardArea = Group().Stretch();
        // The pivot is the centre, so a position counted from the bottom left places the card's
        // middle. The states act on CardArea and leave the outer node alone, and DestroySelf waits
        // for the pop-out to end.
        return Group(Group(card.CardArea).Stretch().Rotated(-6))
            .Size(CollectionPage.CardWidth * 1.1f, CollectionPage.CardHeight * 1.1f).At(Anchor.BottomLeft).Pivot(0.5f, 0.5f)
            .IgnoresPointer().SortedAt(SortOrder)
            .Into(out card.Animator)
            .Animate(DraggableCardController.EnterState, state => state.PopIn(card.CardArea))
            .Animate(DraggableCardController.DisposeState, state => state.PopOut(card.CardArea).AtEnd(card.DestroySelf));
    });
}
