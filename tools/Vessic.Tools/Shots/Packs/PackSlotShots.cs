/*
 * Follows one pack through its upgrade and flight to a slot, then fills more slots and pictures
 * their states, the prompt to open early and the speed-up screen. The steps build on the packs,
 * slots and clock left by those before them, so they can't be reordered freely.
 */
using static Cards.CardPackController;

namespace Vessic.Tools;

/// <summary>A won pack's luck and its flight to a slot, the slots in each state, and the speed-up screen.</summary>
public sealed class PackSlotShots : ShotSet
{
    public override void Run(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.CurrentSave.GameData.PendingRewardsData.TieCount = 18;
        game.GivePack("Silver Pack", PackResult.upgradeThenSlot, seed: 3);
        game.Wait(1.9f);
        game.Picture("slots-1-ties");
        // The silver pack is upgraded within the same opening, so the change of ID marks the
        // moment to picture.
        game.WaitUntil(() => game.Opening.PackData.ID == "Gold Pack");
        game.Wait(0.35f);
        game.Picture("slots-2-upgraded");
        game.WaitUntil(() => game.Opening.Slotting_Mult > 1.2f);
        game.Picture("slots-3-flying");
        game.GivePack("Silver Pack", PackResult.slotNow);
        game.GivePack("Ruby Pack", PackResult.slotNow);
        game.WaitForPacks();
        game.Wait(1);
        game.Picture("slots-4-full");

        game.TapPackSlot(2);
        // An hour passes between the taps on slots 2 and 3, so the next picture catches them in
        // different states.
        game.Leave(TimeSpan.FromHours(1));
        game.TapPackSlot(3);
        game.Wait(1);
        game.Picture("slots-5-states");
        game.TapPackSlot(3);
        game.Wait(0.6f);
        game.Picture("slots-6-open-early");
        game.Tap("Cancel Button");

        game.Tap("Speed Up Button");
        game.Tap("Add Time Button");
        game.WatchFilmToTheEnd();
        game.WaitForRewards();
        game.Wait(1);
        game.Picture("slots-7-speed-up");
    }
}
