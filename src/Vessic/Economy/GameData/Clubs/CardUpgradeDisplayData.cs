namespace RedaRuzaRavi;

/// <summary>For screens that show a maximum level without having a club to ask.</summary>
public class CardUpgradeDisplayData : DataAsset
{
    public Rarity SampleRarity = null!;

    public int MaxClubLevel => SampleRarity.PriceToUpgrade.Count;
}
