namespace RedaRuzaRavi;

// TODO(economy): launch values and stat formulas
/// <summary>What all clubs of one kind share.</summary>
public class ClubType : DataAsset
{
    public enum BroadClubCategory
    {
        Putter,
        Driver,
        Wood,
        Hybrid,
        Iron,
        Wedge,
        Chipper,
        Custom,
    }
}
