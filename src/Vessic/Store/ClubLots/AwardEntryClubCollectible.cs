using Cards;
using RedaRuzaRavi;
using Trellon.Saving;
using UserData;

namespace Menu.Store;

/// <summary>Gives copies of one club through the card award, which also counts them toward its upgrades.</summary>
public class AwardEntryClubCollectible(ClubItem club, int quantity) : AwardEntryInventory(club.ID, quantity)
{
    public ClubItem Club => club;

    public override void Apply(ISaveGameBase saveGame, string? source) => CollectibleCardAwardHandler.AwardCard(club, Amount, (SaveGame)saveGame);
}
