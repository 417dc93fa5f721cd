using Cards;
using Ormel.UI;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>A club dragged out of the bag and back in, and the collection with only owned clubs shown.</summary>
public sealed class BagDragShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var save = game.CurrentSave;

        // A few clubs of the first type are owned, so that the owned view leaves room on its first page.
        Array.ForEach([.. DataLibrary.LoadAll<ClubItem>().Take(6)], club => club.GainCopy(save, 1));
        game.Tap("Previous Page");
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1.5f);
        var grid = game.WaitFor<InventoryDisplayerController>();
        game.Tap("Edit Bag Button");
        game.Wait(0.5f);
        Vec2 Slot(int index) => ((UiRect)game.WaitFor($"Bag Slot {index}").Transform).ScreenCenter;
        var gridPoint = grid.CardSlots[0].CardArea.ScreenCenter;
        game.Press(Slot(1));
        game.MoveTo(gridPoint, 0.5f);
        game.Release();
        game.Wait(1);
        game.Picture("bag-1-dragged-out");
        game.Press(gridPoint);
        game.MoveTo(Slot(1), 0.5f);
        game.Release();
        game.Wait(1);
        game.Picture("bag-2-dragged-back");
        game.Tap("Edit Bag Button");
        game.Wait(0.5f);
        game.Tap("Owned Toggle Button");
        game.Wait(1);
        game.Picture("bag-3-owned-only");
    }
}
