namespace RedaRuzaRavi;

/// <summary>The chances that a pack won in a versus game turns into a better one.</summary>
public class PackUpgradeLuck : DataAsset
{
    public float BaseChance;
    public List<float> BonusChancePerTie = [];
    public float ChanceMultiplierPerUpgrade;

    /// <summary>The chance of the next upgrade, after some have succeeded already.</summary>
    public float ChanceWith(int ties, int upgradesSoFar) =>
        (BaseChance + CardPack.AtLevel(BonusChancePerTie, ties)) * Maths.Pow(ChanceMultiplierPerUpgrade, upgradesSoFar);
}
