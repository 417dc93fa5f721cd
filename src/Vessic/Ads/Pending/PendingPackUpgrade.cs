namespace Ads;

/// <summary>The outcome of a pack upgrade that an ad owes.</summary>
public sealed class PendingPackUpgrade : PendingAdData
{
    public bool Upgraded;

    public override bool Equals(PendingAdData? other) => other is PendingPackUpgrade upgrade && Upgraded == upgrade.Upgraded;
}
