using Ormel.UI;

namespace Vessic.Scenes;

/// <summary>How a tier strip shows: its names, the colour of its bar and points, and its sizes.</summary>
/// <param name="Name">The name of the area that holds the blocks and takes the drags.</param>
/// <param name="PointsName">The name of the pill of the player's points.</param>
/// <param name="Fill">The colour of the bar and the pill.</param>
/// <param name="Height">The strip's whole height, blocks and bar.</param>
public sealed record TierStripLook(string Name, string PointsName, BoxStyle Fill, float Height)
{
    /// <summary>The room below the blocks, where the bar and the pill stand.</summary>
    public float FootHeight { get; init; } = 40;

    public float BarHeight { get; init; } = 10;

    /// <summary>How far above the strip's foot the pill stands.</summary>
    public float PointsRise { get; init; } = 20;
}
