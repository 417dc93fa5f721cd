namespace Vessic.Scenes;

/// <summary>One tier of a pine's crown, in metres: the height of its hem, of its peak, and its reach at the hem.</summary>
internal readonly record struct PineTier(float Hem, float Peak, float Reach)
{
    /// <summary>How far the far pine's crown reaches to each side on its card, and the heights that the card spans, in metres.</summary>
    public const float CardReach = 4.6f;
    public const float CardFoot = 1.2f;
    public const float CardTop = 15.8f;

    /// <summary>The far pine's trunk: how far it reaches to each side, and where it stands.</summary>
    public const float TrunkReach = 0.35f;
    public const float TrunkFoot = -0.6f;

    /// <summary>The tiers of the coarsest pine, whose picture the far pine's card shows.</summary>
    public const int Coarsest = 3;

    /// <summary>Tier <paramref name="tier"/> of <paramref name="tiers"/>, counted from the ground up.</summary>
    public static PineTier Of(int tier, int tiers)
    {
        float share = (float)tier / tiers;
        float hem = 1.7f + 12.4f * share;
        float peak = Maths.Min(hem + 2.2f + 15f / tiers, 15.6f);
        return new PineTier(hem, peak, 4.3f - 3.7f * share);
    }

    /// <summary>Where a height lies on the far pine's card, from 0 at its foot to 1 at its top.</summary>
    public static float OnCard(float height) => (height - CardFoot) / (CardTop - CardFoot);
}
