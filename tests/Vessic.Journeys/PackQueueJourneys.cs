/*
 * Runs the game through the queue that holds packs until they can be opened, checking packs that
 * find the slots full, come behind another opening or wait on a transition. Each journey gets a
 * driver from Player.PlayOnce, gives packs through it, and reads the outcome from
 * CardPackQueueView or from quest notifications. The presenter is a singleton that exists only
 * once home is reached, so WaitForHome comes first in each.
 */
using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using static Cards.CardPackController;

namespace Vessic.Journeys;

public sealed class PackQueueJourneys
{
    [Fact]
    public void OnlyAPackGivenToOpenCountsAsOpenedNotOneThatFindsTheSlotsFull() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        while (game.PackSlots.Exists(static slot => slot.State == PackSlot.SlotState.Empty))
        {
            // Leaves no empty slot, so the slotNow pack below has to be opened instead of slotted.
            game.SlotPack();
        }

        List<object?> opened = [];
        // A note without the OpenPack key adds null, so progress on another quest would also break
        // both asserts.
        var observer = NotificationCenter.DefaultCenter.AddObserver(
            note => opened.Add(note.UserInfo?.GetValueOrDefault(nameof(QuestType.OpenPack))), QuestManager.QuestProgressMadeNotification);
        game.GivePack("Silver Pack", PackResult.slotNow);
        game.OpenPack();
        Assert.Empty(opened);

        game.GivePack("Silver Pack");
        game.OpenPack();
        Assert.Equal([1], opened);
        NotificationCenter.DefaultCenter.RemoveObserver(observer);
    });

    // A transition that completes while a pack is being opened, as one to the menu may, opens nothing over it.
    [Fact]
    public void APackQueuedBehindAnOpeningWaitsForItThoughTheQueueIsAskedForTheNext() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        game.GivePack("Silver Pack");
        var first = game.Opening;
        game.GivePack("Gold Pack");
        CardPackQueueView.Instance!.GiveNextQueuedPack();
        game.Step();
        Assert.Same(first, CardPackQueueView.Instance.CurrentPackController);

        game.OpenPack();
        Assert.Equal("Gold Pack", game.Opening.PackData.ID);
        game.OpenPack();
    });

    [Fact]
    public void APackHeldForATransitionOpensOnceTheMenuLayerThatWasMissingIsBack() => Player.PlayOnce(static game =>
    {
        game.WaitForHome();
        var presenter = CardPackQueueView.Instance!;
        var menuLayer = OverlayManager.Instance.OverlayFromMenuTransform!.SceneObject.Get<OverlayArea>()!;
        presenter.DelayPacksUntilTransitionComplete();
        game.GivePack("Silver Pack");
        Assert.False(presenter.IsGivingPack);

        // A stand-in layer takes the menu's place and goes, as while a scene loads; the transition then completes.
        var standIn = new SceneObject("Layer stand-in", new UiRect());
        standIn.Add<Canvas>();
        standIn.Add<OverlayArea>();
        standIn.Destroy();
        game.Step();
        presenter.GiveNextQueuedPack();
        // Asking for the next pack with no menu layer must leave it pending, not lose it.
        Assert.True(presenter.GivingPackPending);
        OverlayManager.Instance.RegisterLayer(menuLayer);

        game.WaitUntil(() => presenter.IsGivingPack, 5, "the held pack to open");
        game.OpenPack();
    });
}
