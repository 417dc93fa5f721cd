namespace Cards;

// TODO(packs): the opening itself
/// <summary>Opens one card pack on screen.</summary>
public class CardPackController : Component
{
    /// <summary>What becomes of a pack that is given. The numbers are saved.</summary>
    public enum PackResult
    {
        openNow = 0,
        slotNow = 1,
        upgradeThenSlot = 2,
        visualOpenNow = 3,
        upgradeAdCrash = 4,
    }
}
