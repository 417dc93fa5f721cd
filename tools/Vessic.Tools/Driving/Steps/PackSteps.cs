using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using UserData;
using static Cards.CardPackController;

namespace Vessic.Tools;

/// <summary>Steps through the pack slots and a pack's opening.</summary>
public static class PackSteps
{
    /// <summary>Beside the pack, its cards and its summary, where a tap moves the opening on.</summary>
    public static Vec2 OpeningSpot => Screen.Size * new Vec2(0.04f, 0.12f);

    extension(GameDriver game)
    {
        public List<PackSlot> PackSlots => game.CurrentSave.GameData.PackSlotData.Slots;

        /// <summary>The pack on screen. Waits for one.</summary>
        public CardPackController Opening
        {
            get
            {
                game.WaitUntil(() => CardPackQueueView.Instance?.CurrentPackController is { IsBeingDismissed: false });
                return CardPackQueueView.Instance!.CurrentPackController!;
            }
        }

        /// <summary>Queues a pack, as a win would. With no seed it gets a random one.</summary>
        public void GivePack(string id, PackResult result = PackResult.openNow, int seed = 0)
        {
            var pack = Assets.Require<CardPack>(id).ToRewardData(CardPackSource.VersusGameVictory, seed, RewardData.NoLevelOverride);
            game.Service<ICardPackQueueService>().GivePack(game.CurrentSave, pack, result, null, null, RewardData.NoLevelOverride, null, false);
            game.Step();
        }

        /// <summary>Queues a Silver Pack that offers its upgrade to a Gold Pack as it opens.</summary>
        public void GivePackOfferingAnUpgrade(int seed)
        {
            Assets.Require<CardPack>("Silver Pack").UpgradeButtonChance = 2;
            game.GivePack("Silver Pack", seed: seed);
        }

        /// <summary>Taps the upgrade that the pack on screen offers.</summary>
        public void TakeTheUpgradeOffer() => game.TapAt(((UiRect)game.WaitFor("Upgrade Button").Transform).ScreenCenter);

        /// <summary>Queues a pack that holds exactly this.</summary>
        public void GivePackOf(params IEnumerable<RewardData> contents)
        {
            var generator = game.Service<ICardPackGenerator>();
            generator.SetNextScriptedPack(contents);
            game.GivePack(generator.ScriptedPackID);
        }

        /// <summary>Puts a pack in the first empty slot and waits for it to land.</summary>
        public void SlotPack(string id = "Silver Pack", int seed = 0)
        {
            game.GivePack(id, PackResult.slotNow, seed);
            game.WaitForPacks();
        }

        /// <summary>From the home page: opens the speed-up screen, first putting a pack in a slot if none holds one.</summary>
        public void OpenSpeedUp()
        {
            if (game.PackSlots.TrueForAll(static slot => slot.State == PackSlot.SlotState.Empty))
            {
                game.SlotPack();
            }

            game.Tap("Speed Up Button");
            game.WaitFor<SpeedUpOverlay>();
        }

        public void WaitForPacks() => game.WaitUntil(() => !CardPackQueueView.Instance!.BlocksSequence, limit: 60);

        /// <param name="number">From 1.</param>
        public void TapPackSlot(int number)
        {
            game.Wait(0.5f);
            game.Tap($"Pack Slot {number}");
        }

        /// <summary>Starts a full slot's timer, lets the time pass and opens its pack.</summary>
        public void UnlockAndOpenSlot(int number)
        {
            var slot = game.PackSlots[number - 1];
            game.TapPackSlot(number);
            game.Leave(TimeSpan.FromSeconds(slot.Pack!.RewardTimerSeconds + 1));
            game.WaitUntil(() => slot.State == PackSlot.SlotState.Ready);
            game.TapPackSlot(number);
            game.OpenPack();
        }

        /// <summary>Taps beside the pack, its cards or its summary.</summary>
        public void TapOpening() => game.TapAt(OpeningSpot);

        /// <summary>Tears the pack open, and waits until its first card has turned over.</summary>
        public void TearPack()
        {
            var opening = game.Opening;
            game.Wait(0.6f);
            game.LetUpgradeOfferPass(opening);
            game.TapOpening();
            game.WaitUntil(() => opening.RevealedCard is not null);
        }

        /// <summary>
        /// An offer to upgrade the pack by watching a film holds the pack still while it shows: its Skip is taken, and the
        /// pack can be torn once the offer lets go of it.
        /// </summary>
        public void LetUpgradeOfferPass(CardPackController opening)
        {
            for (var waited = 0f; opening.OpeningBlockedByUpgradeButton; waited += 0.25f)
            {
                if (waited > 30)
                {
                    throw new DriverException("The pack's upgrade offer never let go of the pack.");
                }

                if (game.CanTap("Skip Button"))
                {
                    game.Tap("Skip Button");
                }

                game.Wait(0.25f);
            }
        }

        public void RevealNextCard()
        {
            game.TapOpening();
            game.WaitUntil(() => game.Opening.RevealedCard is not null);
        }

        /// <summary>Taps on from wherever the opening is, until its summary is complete.</summary>
        public void SkipToSummary()
        {
            var opening = game.Opening;
            game.TapOpeningUntil(() => opening.IsDoingPackSummary);
            game.WaitUntil(() => opening.Summary_PackSummaryCanEnd);
        }

        /// <summary>Taps on from wherever the opening is, until the pack has left.</summary>
        public void OpenPack()
        {
            var opening = game.Opening;
            game.TapOpeningUntil(() => opening.IsBeingDismissed);
            game.WaitUntil(() => !opening.Exists());
        }

        private void TapOpeningUntil(Func<bool> isDone)
        {
            for (var taps = 0; !isDone(); taps++)
            {
                if (taps > 1000)
                {
                    throw new DriverException("The pack's opening is stuck.");
                }

                if (SceneObject.FindComponent<CardPackController>() is { } opening)
                {
                    game.LetUpgradeOfferPass(opening);
                }

                game.TapOpening();
            }
        }
    }
}
