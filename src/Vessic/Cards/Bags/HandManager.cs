using RedaRuzaRavi;
using UserData;

namespace Cards;

/// <summary>The player's bags: which are open, which is selected and what they hold.</summary>
public class HandManager(SaveGame saveGame, VideDizora videDizora)
{
    public const int HandLimit = HandData.HandCount;
    public const int StartingHands = 2;
    public const int CardSlotLimit = Hand.SlotCount;
    public const int StartingCardSlots = CardSlotLimit;

    private readonly HandData handData = saveGame.GameData.Hands;

    public bool UsePremadeHand { get; set; }

    /// <summary>The bag that a challenge supplies for the next game. It is not saved.</summary>
    public Hand? PremadeHand { get; set; }

    public bool HasReceivedStarterClubs
    {
        get => handData.HasReceivedStarterClubs;
        set => handData.HasReceivedStarterClubs = value;
    }

    public bool HasEverSlottedAClub
    {
        get => handData.HasEverSlottedAClub;
        set => handData.HasEverSlottedAClub = value;
    }

    public IEnumerable<int> OpenHands => Enumerable.Range(0, Math.Clamp(GetHandsUnlocked(), 0, HandLimit));

    /// <summary>
    /// The bags bought, counted from the slots that their purchases put into the inventory. The purchase saves them with
    /// its price, so a bag that was paid for is open even when the game stopped before it was shown.
    /// </summary>
    private int HandsBought
    {
        get
        {
            var bought = 0;
            foreach (var id in HandSlotIds)
            {
                bought += saveGame.Inventory.Item(id);
            }

            return bought;
        }
    }

    /// <summary>The items that the bags for sale put into the inventory; the catalogue does not change during a run.</summary>
    private string[] HandSlotIds => field ??= videDizora.Store?.GetItems(SlotItem.HandTag)
        .SelectMany(item => item.InventoryItems.OfType<SlotItem>())
        .Where(slot => slot.Type == SlotItem.SlotType.Hand)
        .Select(slot => slot.ID)
        .Distinct()
        .ToArray() ?? [];

    public Hand? GetHand(int handNumber)
    {
        // Slots used to be bought one by one; now every save has them all.
        handData.CardSlotsUnlocked = CardSlotLimit;
        if (handNumber is < 0 or >= HandLimit)
        {
            EngineLog.Error("ClubsInHand called for invalid hand number");
            return null;
        }

        if (handNumber >= GetHandsUnlocked())
        {
            EngineLog.Warning($"ClubsInHand called for locked hand {handNumber}. Are you sure you meant to do that?");
        }

        return handData.Hands[handNumber];
    }

    public int GetHandLimit() => HandLimit;

    public int GetHandsUnlocked() => Math.Max(handData.HandsUnlocked, StartingHands + HandsBought);

    public void SetHandsUnlocked(int count) => handData.HandsUnlocked = count;

    public int GetCardSlotsUnlocked() => handData.CardSlotsUnlocked;

    public void SetCardSlotsUnlocked(int count) => handData.CardSlotsUnlocked = count;

    public int GetLastSelectedHand() => handData.LastSelectedHand;

    public void SetLastSelectedHand(int handNumber)
    {
        if (IsOpen(handNumber))
        {
            handData.LastSelectedHand = handNumber;
        }
    }

    public ClubItem? ClubInSlot(int handNum, int slotNum) =>
        IsOpen(handNum) && slotNum < handData.CardSlotsUnlocked ? GetHand(handNum)?.Clubs[slotNum] : null;

    /// <summary>Null for a closed bag.</summary>
    public ClubItem[]? ClubsInHandArray(int handNum) => IsOpen(handNum) && GetHand(handNum) is { } hand ? ClubsInHand(hand) : null;

    /// <summary>The clubs in slot order, without gaps.</summary>
    public ClubItem[] ClubsInHand(Hand hand) =>
        [.. hand.Clubs.Take(Math.Max(handData.CardSlotsUnlocked, hand.ClubCount())).OfType<ClubItem>()];

    public List<int> BagsWithClub(ClubItem club) => [.. OpenHands.Where(number => ClubsInHandArray(number)!.Contains(club))];

    public bool HasLegalHandForVersusPlay() => OpenHands.Any(number => GetHand(number)!.IsLegalForPlay());

    /// <summary>Gives the starter clubs that the player lacks, and puts them all into the first bag.</summary>
    public void AwardStarterClubs()
    {
        var starters = videDizora.TutorialData.StarterClubs;
        foreach (var club in starters.Where(club => !saveGame.Inventory.OwnAny(club.ID)))
        {
            club.GainCopy(saveGame, 1);
            club.GetRecord(saveGame).isNew = false;
        }

        starters.CopyTo(handData.Hands[0].Clubs!);
    }

    private bool IsOpen(int handNumber) => handNumber >= 0 && handNumber < GetHandsUnlocked();
}
