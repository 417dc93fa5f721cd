using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>The item whose count is a club's spare copies.</summary>
public class CollectibleClub : InventoryItem
{
    public ClubItem Club = null!;

    public override string Name => Club.Name;
}
