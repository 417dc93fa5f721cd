using Cards;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using Trellon.Util;
using UserData;

namespace GamePlay;

// The clubs in play, and their levels in this game.
public partial class GameContext
{
    private static readonly string[] DefaultClubIDs = ["Rurizozer", "Homestead", "Sandsend"];

    private readonly List<ClubItem> clubHand = new(Hand.SlotCount);

    /// <summary>A copy of the hand. Empty slots are dropped when it is set.</summary>
    public ClubItem[] ClubHand
    {
        get => [.. clubHand];
        set => SetClubHand(value);
    }

    public Hand Hand
    {
        get => new() { Clubs = [.. clubHand] };
        set => SetClubHand(value.Clubs);
    }

    public int BagIndex { get; set; }

    public string? BagName { get; set; }

    private IEnumerable<string> SortedClubIDs => clubHand.Select(club => club.ID).Order(StringComparer.Ordinal);

    /// <summary>Takes the clubs of a resumed game, else those that the challenge hands out, else the player's own.</summary>
    public void SetClubs(SaveGame? saveGame)
    {
        if (HasPartialGame)
        {
            SetClubHand(GameProgress.PartialGame!.ClubHand);
        }
        else if (Challenge?.Challenge.GetPremadeHand() is { Length: > 0 } premade)
        {
            SetClubHand(premade);
        }
        else if (saveGame != null)
        {
            TakeSelectedBag(saveGame.HandManager);
        }
    }

    public void SetDefaultClubs(VideDizora config) => SetClubHand(DefaultClubIDs.Select(config.Inventory.Get<ClubItem>));

    /// <summary>The level at which a club plays in this game: the player's own, unless the challenge fixes or raises it.</summary>
    public int GetClubLevel(ClubItem club, SaveGame saveGame)
    {
        int owned = club.GetCurrentLevel(saveGame);
        int level = owned < 1 ? club.Rarity.StartLevel : owned;
        if (Challenge?.Challenge is not { } rules)
        {
            return level;
        }

        int position = rules.GetPremadeHand() is { } premade ? Array.IndexOf(premade, club) : clubHand.IndexOf(club);
        if (position < 0)
        {
            return level;
        }

        return rules.CheckRequirements<ClubLevels>() is { } fixedLevels
            ? Math.Max(LevelAt(fixedLevels.Levels, position), club.Rarity.StartLevel)
            : Math.Max(LevelAt(rules.CheckRequirements<ClubMinLevels>()?.MinLevels ?? [], position), level);
    }

    private static int LevelAt(int[] levels, int position) => levels.Length == 0 ? 0 : levels[Math.Min(position, levels.Length - 1)];

    private void TakeSelectedBag(HandManager hands)
    {
        BagIndex = hands.GetLastSelectedHand();
        Hand? selected = hands.UsePremadeHand ? hands.PremadeHand : hands.GetHand(BagIndex);
        Hand bag = selected?.Clubs?.Any(club => club != null) == true ? selected : Hand.Empty;
        Hand = bag;
        BagName = bag.HandName;
    }

    private void SetClubHand(IEnumerable<ClubItem?> clubs)
    {
        clubHand.Clear();
        clubHand.AddRange(clubs.OfType<ClubItem>());
    }
}
