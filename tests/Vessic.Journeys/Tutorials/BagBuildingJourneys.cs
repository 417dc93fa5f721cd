using static Tutorials.TutorialSaveManager;

namespace Vessic.Journeys;

public class BagBuildingJourneys
{
    [Fact]
    public void The_bag_building_rescue_follows_a_drag_of_the_club_into_its_slot() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var progress = game.CurrentSave.TutorialSaveManager;
        progress.SetTutorialNotDone(Tutorial.BagBuilding);

        // As the home prompts launch it for a player who has played some games and never filled a bag slot.
        game.Service<TutorialManager>().LaunchBagBuildingTutorial(null);
        game.FollowTutorial(() => TutorialPromptManager.Instance!.CurrentTutorialHand is not null && TutorialPromptManager.Instance.ActiveSpot is not null, 60);
        game.Wait(1);
        game.Picture("bag-building-drag");

        var data = VideDizora.Instance.TutorialData;
        var card = SceneObject.FindComponent<InventoryDisplayerController>()!.SlotOfClub(data.DraggedClub!, currentPageOnly: true)!;
        var slot = ((UiRect)game.WaitFor($"Bag Slot {data.DragTargetSlot}").Transform).ScreenCenter;
        game.Press(card.CardArea.ScreenCenter);
        game.Wait(0.5f);
        game.MoveTo(slot, 0.8f);
        game.WaitForText("release!", 10);
        game.Picture("bag-building-release");
        game.Release();
        game.WaitForText("is ready to go!", 10);
        game.Wait(1);
        game.Picture("bag-building-done");
        Assert.True(progress.HasSeenTutorial(Tutorial.BagBuilding));
        Assert.Equal(data.DraggedClub, game.CurrentSave.HandManager.ClubsInHandArray(0)![data.DragTargetSlot]);
    });
}
