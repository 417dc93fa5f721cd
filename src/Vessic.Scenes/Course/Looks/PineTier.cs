namespace Vessic.Scenes;

/// <summary>One tier of a pine's crown, in metres: the height of its hem, of its peak, and its reach at the hem.</summary>
internal readonly record struct PineTier(float Hem, float Peak, float Reach)
{
    /// <summary>The tiers of the coarsest pine, whose picture the far pine's card shows.</summary>
    public const int Coarsest = 3;

    /// <summary>What the far pine's card spans.</summary>
    public static readonly CardExtent Card = new(4.6f, 1.2f, 15.8f);

    /// <summary>Tier <paramref name="tier"/> of <paramref name="tiers"/>, counted from the ground up.</summary>
    public static PineTier Of(int tier, int tiers)
    {
        float share = (float)tier / tiers;
        float hem = 1.7f + 12.4f * share;
        float peak = Maths.Min(hem + 2.2f + 15f / tiers, 15.6f);
        return new PineTier(hem, peak, 4.3f - 3.7f * share);
    }
}
