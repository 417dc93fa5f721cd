/*
 * Builds one cell of the club grid: a face that holds the card, and under it a strip shared by the
 * copies bar, its flash and the unlock level. Build creates the cell's InventoryCardController,
 * adds it to the grid's CardSlots and fills its fields as the nodes are made. At the end it
 * attaches the controller to the column and registers the animation states under the names the
 * controllers define.
 */
using Cards;
using Ormel.UI;
using static Vessic.Scenes.Kit;

namespace Vessic.Scenes;

/// <summary>A slot of the collection grid: the card, the copies it has towards its next level, or the level that unlocks it.</summary>
public static class CollectionCard
{
    public static UiRect Build(InventoryDisplayerController grid, int index)
    {
        var card = new InventoryCardController
        {
            CardArea = Group().Stretch(),
            InspectionOverlayTemplate = InspectionScreen.Template,
        };
        grid.CardSlots.Add(card);
        var face = Shape(Theme.Slot.Box with { Radius = 12 }, Group(card.CardArea).Stretch().Into(out card.FXTarget))
            .Size(CollectionPage.CardWidth, CollectionPage.CardHeight);
        card.LevelUpSlider = Bar(Theme.Action, height: 18).Width(CollectionPage.CardWidth - 6);
        card.LevelUpSlider.Caption.FontSize = 13;
        var flash = Fill(Palette.White, 9).Stretch().IgnoresPointer().Tinted(Color.Clear);
        card.LevelUpSliderCoverFlashTarget = flash.SceneObject;
        card.UnlockLevelText = Label(Theme.Number with { Size = 16, Color = Palette.Night });
        // Starts inactive and is the last child of the bar's 20-unit strip, so once shown it lies
        // over the bar.
        card.UnlockLevelIndicator = Shape(Theme.Gold with { Radius = 10 },
                Row(3, Icon("Lock", 14).Tinted(Palette.Night), Label(Theme.Tag with { Color = Palette.Night }, "LEVEL").Hug(), card.UnlockLevelText.Hug())
                    .Align(Anchor.Center).Stretch())
            .Size(96, 20).At(Anchor.Center).IgnoresPointer().Inactive().PopsIn(InventoryCardController.UnlockPopInState)
            .Into(out card.UnlockLevelAnimator).SceneObject;
        // The pop-out acts on the face's first child, which is the wrapper around CardArea and not
        // CardArea itself; a node put ahead of that wrapper would be animated in its place.
        return Column(Space.XS, face, Group(card.LevelUpSlider, flash, card.UnlockLevelIndicator.Transform as UiRect).Height(20))
            .Align(Anchor.Center).Width(CollectionPage.CardWidth).Named($"Collection Card {index}").Attach(card).UiRect
            .Into(out card.Animator)
            .Animate("Idle")
            .Animate(InventoryCardController.ToEmptySlotState, state => state.PopOut(face.CardAreaNode()).Then("Idle"))
            .Animate(InventoryCardController.TransitionFlashState, state => state.Kick(face, 1.08f))
            .Animate(SlottedCardController.CreateDraggableState, state => state.Kick(face, 0.92f));
    }

    private static UiRect CardAreaNode(this Box face) => (UiRect)face.Transform.Children[0];
}
