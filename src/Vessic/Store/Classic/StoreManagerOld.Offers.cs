/*
 * Swaps single items in a grid that is already filled: avatar offers, clubhouse points, and
 * successors to bought packs and cards. SetStoreItems starts both offer checks once the shared
 * slots list is rebuilt. A check finds the offer's present slot by ID, or takes a free place
 * through FirstSlotFor, and ReplaceItemInSlot then changes the saved store front before the slot.
 * An offer that no longer applies gives way to a random card item. The points check awaits network
 * data, so it tests that the manager still exists before it touches slots.
 */
using Network;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Support;
using Trellon.Util;
using UserData;

namespace Menu.Store;

public partial class StoreManagerOld
{
    /// <summary>The first slot that no false flag rules out.</summary>
    public StoreSlotOld? GetFirstSlotMatchingConditions(bool bundle, bool cards, bool pack, bool currency, bool clubhousePoints, bool avatar) =>
        slots.Find(slot => (bundle || !slot.IsBundle) && (cards || !slot.IsCards) && (pack || !slot.IsPack)
            && (currency || !slot.IsCurrency) && (clubhousePoints || !slot.IsClubhouseChallengePoints) && (avatar || !slot.IsAvatar));

    /// <summary>
    /// The allow flags concern the item being displaced, not the new one. With allowCards false, a
    /// slot that holds cards stays as it is, while a pack's slot can still be taken.
    /// </summary>
    public void ReplaceItemInSlot(IStoreItem? newItem, StoreSlotOld? slot, bool allowCards = true, bool allowCurrency = true, bool allowBundles = true)
    {
        if (slot is null || newItem is null || slot.StoreItem is not { } oldItem)
        {
            EngineLog.Warning("Attempting to replace an item in a null slot or with a null StoreItem.");
            return;
        }

        if ((slot.IsCards && !allowCards) || (slot.IsCurrency && !allowCurrency) || (slot.IsBundle && !allowBundles))
        {
            return;
        }

        // The saved front changes first because the slot asks that front whether its new item is
        // used when the picture arrives.
        SaveGame.StoreFrontOld.ReplaceItem(oldItem, newItem, completeOldItem: false);
        slot.Initialize(SaveGame, this, newItem);
    }

    /// <summary>
    /// A null slot or a null pick ends in the warning of ReplaceItemInSlot and changes nothing.
    /// </summary>
    public void ReplaceSlotWithClub(StoreSlotOld? slot) =>
        ReplaceItemInSlot(StoreItemPickerOld.RandomCardItem(Rng.Range(int.MinValue, int.MaxValue), SaveGame), slot);

    /// <summary>A bought pack or club card that may be sold again makes way for another of its kind.</summary>
    public void ReplaceStoreItemAfterPurchase(IStoreItem oldItem, StoreSlotOld slot)
    {
        // The pack test comes first and decides for an item that is both kinds. For an item that
        // is neither, next is null and the slot and the saved front stay as they are.
        var seed = Rng.Range(int.MinValue, int.MaxValue);
        IStoreItem? next = oldItem.IsPack() ? StoreItemPickerOld.RandomPackItem(seed, SaveGame)
            : oldItem.IsCards() ? StoreItemPickerOld.RandomCardItem(seed, SaveGame)
            : null;
        if (next is null)
        {
            return;
        }

        SaveGame.StoreFrontOld.ReplaceItem(oldItem, next, completeOldItem: false);
        slot.Initialize(SaveGame, this, next);
    }

    /// <summary>
    /// Takes owned avatars out of the grid and puts each one not yet owned into the first slot that may hold it. An offer
    /// that may take an avatar's slot puts each avatar in turn into the same place, so the grid shows the last of them.
    /// </summary>
    public void CheckAvatarOffers()
    {
        var log = new System.Text.StringBuilder();
        // Ownership is compared by ID, as GetSlotForItem does, so the owned item and the offer
        // need not be the same object.
        var owned = StoreAvatarItems.GetOwnedAvatars().Select(item => item.ID).ToHashSet();
        var offers = VideDizora.AvatarOfferData;
        foreach (var offer in offers.GetStoreItems())
        {
            // The slot is looked up anew for each offer, since an earlier turn of the loop may
            // have changed what the slots hold.
            var slot = GetSlotForItem(offer);
            if (owned.Contains(offer.ID))
            {
                log.Append("Avatar ").Append(offer.ID).Append(" is already owned; ");
                if (slot is not null)
                {
                    log.Append("Avatar ").Append(offer.ID).Append(" is already owned and slotted in the store, replacing with club; ");
                    ReplaceSlotWithClub(slot);
                }
            }
            else if (slot is not null)
            {
                log.Append("Avatar ").Append(offer.ID).Append(" is already slotted in the store; ");
            }
            else if (FirstSlotFor(offers) is { } free)
            {
                // Logged before the swap, because afterwards the slot would report the avatar
                // instead of the item it displaced.
                log.Append("Adding avatar ").Append(offer.ID).Append(" to slot with item ").Append(free.StoreItem?.ID).Append("; ");
                ReplaceItemInSlot(offer, free);
            }
            else
            {
                log.Append("Tried to add avatar ").Append(offer.ID).Append(" but could not find viable slot; ");
            }
        }

        IssueManager.LogIssue(IssueType.IAP, "CheckAvatarOffers:" + log);
    }

    /// <summary>Offers the clubhouse event's points in its last day while the player can still earn some; withdraws them otherwise.</summary>
    public void CheckClubhouseChallengePointOffers() => CheckClubhouseChallengePointOffersAsync().FireAndForget();

    /// <summary>The same check, when a points slot's countdown ends.</summary>
    public void CheckClubhouseChallengePointPurchaseFromEvent() => CheckClubhouseChallengePointOffers();

    /// <summary>
    /// Ends with the points offer placed, kept or withdrawn. Callers don't wait for the result.
    /// </summary>
    private async Task CheckClubhouseChallengePointOffersAsync()
    {
        if (VideDizora.StoreConfig.ClubhouseChallengePointOfferData?.ClubhouseChallengePointsPurchase is not { } purchase)
        {
            return;
        }

        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            WithdrawPoints(purchase);
            return;
        }

        try
        {
            var events = await clubhouse.LoadClubhouseEventsAsync();
            if (events.Count == 0)
            {
                WithdrawPoints(purchase);
                return;
            }

            // The first event decides; later entries in the list are not looked at.
            var teamEvent = events[0];
            var scores = await teamEvent.EventLeaderboard.GetScoresAsync(ClubhouseLeaderboard.CurrentVersion);
            // A player without a leaderboard entry counts as having 0 points.
            var score = (int)(scores.FirstOrDefault(entry => entry.playerId == clubhouse.LocalMember?.ProfileId)?.score ?? 0);
            var left = teamEvent.ResetAt - TimeSource.Now.ToUniversalTime();
            // All bounds are strict: a score equal to the maximum, or a time left equal to either
            // limit, means no offer.
            var offered = score < teamEvent.MaxPointsPerUser && left < ClubhousePointsStoreItemFactory.OfferedFor
                && left > ClubhousePointsStoreItemFactory.LeastTimeLeft;
            // The manager may have been destroyed during the awaits. WithdrawPoints tests this
            // itself, but ReplaceItemInSlot does not.
            if (!this.Exists())
            {
                return;
            }

            if (!offered)
            {
                WithdrawPoints(purchase);
            }
            else if (GetSlotForItem(purchase) is null)
            {
                // Reached when no slot holds the offer yet, so repeated checks don't take a second
                // slot.
                ReplaceItemInSlot(purchase, FirstSlotFor(VideDizora.StoreConfig.ClubhouseChallengePointOfferData!));
            }
        }
        catch (Exception failure) when (failure is BrainCloudFailureException or InvalidOperationException)
        {
            // These two failure types count as no offer; other exceptions leave the method through
            // its task.
            EngineLog.Info("StoreManagerOld: clubhouse points offer withdrawn: " + failure.Message);
            WithdrawPoints(purchase);
        }
    }

    /// <summary>
    /// Returns the earliest slot in placing order whose kind the offer may displace, or null.
    /// </summary>
    private StoreSlotOld? FirstSlotFor(ReplacementOfferData offer) => GetFirstSlotMatchingConditions(
        offer.CanReplaceBundles, offer.CanReplaceCards, offer.CanReplacePacks, offer.CanReplaceCurrency,
        offer.CanReplaceClubhouseChallengePoints, offer.CanReplaceAvatar);

    /// <summary>
    /// Does nothing when the offer is not in the grid, so callers need not check first.
    /// </summary>
    private void WithdrawPoints(IStoreItem purchase)
    {
        if (this.Exists() && GetSlotForItem(purchase) is { } slot)
        {
            ReplaceSlotWithClub(slot);
        }
    }
}
