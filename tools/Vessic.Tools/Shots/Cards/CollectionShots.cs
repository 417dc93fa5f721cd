/*
 * Walks through the collection in one continuous session, where each step starts from the page and
 * the save that the last one left. A pack supplies the first card to inspect, then copies and
 * currency are added and the grid is sorted, paged and filtered. After that come a card from the
 * bag with its spin explained and its upgrade, a drag into the bag, and a bag on offer. Reordering
 * the steps would leave buttons and cards missing.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Tutorials;
using UserData;

namespace Vessic.Tools;

/// <summary>The collection page by type and by brand, a card inspected and upgraded, bag edit mode, a drag, and a bag on offer.</summary>
public sealed class CollectionShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        var save = game.CurrentSave;
        var clubs = DataLibrary.LoadAll<ClubItem>();
        FromAPack(game, clubs);
        Sorting(game, save, clubs);
        // The grid is looked up only now, because Sorting is what opens the collection page.
        var grid = game.WaitFor<InventoryDisplayerController>();
        InspectionAndUpgrade(game);
        Dragging(game, save, grid);
        BagOffer(game);
    }

    private static void FromAPack(GameDriver game, List<ClubItem> clubs)
    {
        // Skipping three and taking five gives the clubs at indexes 3 to 7.
        game.GivePackOf([.. clubs.Skip(3).Take(5).Select(club => new RewardData(RewardData.RewardType.Inventory, 4, "", club))]);
        game.SkipToSummary();
        game.Wait(2);
        game.TapAt(game.Opening.Summary_ItemControllers[1].CardArea.ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Picture("collection-0-from-a-pack");
        game.Escape();
        game.Wait(1);
        // Escape only leaves the inspected card; the pack itself still has to be finished before
        // the page can be changed.
        game.OpenPack();
    }

    private static void Sorting(GameDriver game, SaveGame save, List<ClubItem> clubs)
    {
        // These fourteen take in the five clubs from the pack. They are added before the page is
        // opened, so its first picture shows them.
        Array.ForEach([.. clubs.Take(14)], club => club.GainCopy(save, 3));
        save.Currency.Basic.AwardInGame(2000, "shots");
        game.Tap("Previous Page");
        // The pattern is also false while there is no controller yet, so this waits for it both to
        // exist and to be active.
        game.WaitUntil(() => InventoryPageController.Instance is { IsActive: true });
        game.Wait(1.5f);
        game.Picture("collection-1-by-type");
        game.Tap("Brand Toggle");
        game.Wait(1.2f);
        game.Picture("collection-2-by-brand");
        game.Tap("Next Clubs");
        game.Wait(1.2f);
        game.Picture("collection-3-next-page");
        game.Tap("Owned Toggle Button");
        game.Wait(1.2f);
        game.Picture("collection-3-owned-only");

        // Back to all clubs, the grid opens on the first page of the brand shown.
        game.Tap("Owned Toggle Button");
        game.Wait(1.2f);
        // Turning the filter off went back to the first page, so this returns to the second, from
        // which Dragging steps back again.
        game.Tap("Next Clubs");
        game.Wait(1.2f);
    }

    private static void InspectionAndUpgrade(GameDriver game)
    {
        game.TapAt(((UiRect)game.WaitFor("Bag Slot 0").Transform).ScreenCenter);
        game.WaitFor("Upgrade Button");
        game.Wait(1.5f);
        game.Picture("collection-4-inspection");
        var face = CardInspectionOverlay.CurrentInspectionOverlay!.CurCardFaceConfiguration!;
        // The press is held for 0.8 seconds before letting go, and the explanation is awaited
        // after that.
        game.Press(face.TutorialSpinArea.ScreenCenter);
        game.Wait(0.8f);
        game.Release();
        game.WaitForText("This is the <style=spin>", 10);
        game.Wait(0.8f);
        game.Picture("collection-4-spin-explained");
        game.TapAt(new Vec2(40, Screen.Size.Y - 40));
        game.Wait(0.8f);
        game.Picture("collection-4-spin-explained-further");
        // The condition acts as well as tests: each failed try taps once more, so the number of
        // prompts left need not be known. They must be gone before the upgrade button is tapped.
        game.WaitUntil(() => ClearExplanation(game), 10, "the explanation to be put away");
        game.Tap("Upgrade Button");
        game.Wait(0.8f);
        game.Picture("collection-5-upgrading");
        game.Wait(1.5f);
        game.Picture("collection-6-upgraded");
        game.Escape();
        game.Wait(1);
    }

    private static void Dragging(GameDriver game, SaveGame save, InventoryDisplayerController grid)
    {
        game.Tap("Previous Clubs");
        game.Wait(1);
        game.Tap("Edit Bag Button");
        game.Wait(0.5f);
        // Empty slots have no club and are passed over. The page shown must hold at least one
        // owned club, or First throws.
        var card = grid.CardSlots.First(slot => slot.ClubItem?.OwnAny(save) == true);
        game.Press(card.CardArea.ScreenCenter);
        game.MoveTo(((UiRect)game.WaitFor("Bag Slot 4").Transform).ScreenCenter, 0.5f);
        // The card is still held here, so the picture catches it over the slot before the drop.
        game.Wait(0.4f);
        game.Picture("collection-7-dragging");
        game.Release();
        game.Wait(1);
        game.Picture("collection-8-dropped");
    }

    private static void BagOffer(GameDriver game)
    {
        game.Tap("Next Bag");
        game.Wait(1);
        TapAndPicture(game, "Next Bag", "Buy Bag Button", "collection-9-bag-offer");
    }

    private static bool ClearExplanation(GameDriver game)
    {
        // A missing manager counts as clear, the same as one with no active tutorial.
        if (TutorialPromptManager.Instance?.TutorialIsActive != true)
        {
            return true;
        }

        // The tap lands near a corner of the screen, 40 in from two edges, and false makes the
        // caller try again.
        game.TapAt(new Vec2(40, Screen.Size.Y - 40));
        game.Wait(0.5f);
        return false;
    }
}
