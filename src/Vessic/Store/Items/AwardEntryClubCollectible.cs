using Cards;
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Gives the copies of a club that its rarity's lot of one size holds.</summary>
public class AwardEntryClubCollectible(ClubItem club, ClubLot.ClubLotSize lotSize)
    : AwardEntryInventory(club.ID, club.Rarity.GetClubLot(lotSize)?.ClubQuantity ?? 0)
{
    public override void Apply(ISaveGameBase saveGame, string? source) => CollectibleCardAwardHandler.AwardCard(club, Amount, (SaveGame)saveGame);
}
