using RedaRuzaRavi;
using Trellon.Saving;

namespace UserData;

/// <summary>Swaps two clubs in a save: whatever the player has of the one becomes the other's.</summary>
public class UserDataClubUpgrade : UserDataUpgrade
{
    public ClubItem FirstClub = null!;
    public ClubItem SecondClub = null!;

    public UserDataClubUpgrade()
    {
    }

    public UserDataClubUpgrade(ClubItem firstClub, ClubItem secondClub, int appVersion)
    {
        FirstClub = firstClub;
        SecondClub = secondClub;
        AppVersion = appVersion;
    }

    public override void Initialize() => EngineLog.Assert(
        !string.IsNullOrEmpty(FirstClub?.Collectible?.ID) && !string.IsNullOrEmpty(SecondClub?.Collectible?.ID),
        "Both clubs of an upgrade need a collectible item.");

    public override void ApplyUpgrade(MainData root)
    {
        SwapInventory(root, FirstClub.ID, SecondClub.ID);
        SwapInventory(root, FirstClub.Collectible.ID, SecondClub.Collectible.ID);
        foreach (var hand in root.GameData.Hands.Hands)
        {
            hand.Clubs = Array.ConvertAll(hand.Clubs, Swapped);
        }
    }

    private static void SwapInventory(MainData root, string first, string second)
    {
        var inventory = root.GameData.Inventory;
        Swap(inventory.GetOwned, inventory.SetOwned);
        Swap(inventory.GetEarned, inventory.SetEarned);
        Swap(inventory.GetSpent, inventory.SetSpent);
        foreach (var transaction in root.TransactionData.AllTransactions)
        {
            SwapEntries(transaction.Contents, first, second);
        }

        // Counts that are the same are left as they are, so that a player who has neither club gains no entries of zero,
        // which would make an empty inventory look like one with something in it.
        void Swap<T>(Func<string, T> get, Action<string, T> set)
        {
            var (ofFirst, ofSecond) = (get(first), get(second));
            if (EqualityComparer<T>.Default.Equals(ofFirst, ofSecond))
            {
                return;
            }

            set(first, ofSecond);
            set(second, ofFirst);
        }
    }

    private static void SwapEntries(AwardData contents, string first, string second)
    {
        var ofFirst = contents.GetInventory(first);
        var ofSecond = contents.GetInventory(second);

        // By identity, not by key: entries that were read from a save all have the same placeholder key.
        contents.Entries.RemoveAll(entry => entry == ofFirst || entry == ofSecond);
        contents.AddInventory(second, ofFirst?.Amount ?? 0);
        contents.AddInventory(first, ofSecond?.Amount ?? 0);
    }

    private ClubItem? Swapped(ClubItem? club) => club == FirstClub ? SecondClub : club == SecondClub ? FirstClub : club;
}
