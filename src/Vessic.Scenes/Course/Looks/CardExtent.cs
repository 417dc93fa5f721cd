namespace Vessic.Scenes;

/// <summary>What a far tree's card spans, in metres: how far its crown reaches to each side, and the heights of its foot and top.</summary>
internal readonly record struct CardExtent(float Reach, float Foot, float Top)
{
    /// <summary>Where a height lies on the card, from 0 at its foot to 1 at its top.</summary>
    public float OnCard(float height) => (height - Foot) / (Top - Foot);

    /// <summary>Where a point beside the trunk lies on the card, from (0, 0) at its bottom left to (1, 1).</summary>
    public Vec2 Within(float across, float height) => new((across / Reach * 0.5f) + 0.5f, OnCard(height));
}
