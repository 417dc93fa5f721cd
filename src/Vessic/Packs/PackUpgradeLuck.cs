namespace RedaRuzaRavi;

/// <summary>The chances that a pack won in a versus game turns into a better one.</summary>
public class PackUpgradeLuck : DataAsset
{
    public float BaseChance;
    public List<float> BonusChancePerTie = [];
    public float ChanceMultiplierPerUpgrade;
}
