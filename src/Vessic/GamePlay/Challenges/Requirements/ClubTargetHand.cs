using RedaRuzaRavi.ClubAbilities;
using UserData;

namespace RedaRuzaRavi.Challenges;

/// <summary>Hands out every club of the catalogue that a target matches, if asked only those that the player owns.</summary>
public class ClubTargetHand : Requirement, IPremadeHand
{
    public ClubTarget clubTarget = new();
    public bool onlyOwned;
    public BadTargetPairings? badTargetPairings = new();

    public IEnumerable<ClubItem> GetClubs()
    {
        SaveGame? save = onlyOwned ? SaveInstanceController.SaveGame : null;
        List<ClubItem> kept =
        [
            .. VideDizora.Instance.Inventory.GetItems<ClubItem>()
                .Where(club => club.Exists() && clubTarget.ClubMatchesTarget(club) && (save is null || club.OwnAny(save))),
        ];
        return badTargetPairings?.Sort(kept) is { } sorted && sorted.Any() ? sorted : kept;
    }
}
