using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>A stretch of one surface. The ball, the ground's shader and the maps all go by these.</summary>
/// <param name="Priority">Where patches overlap, the highest is on top.</param>
public sealed record Patch(SurfaceType Surface, Contour Contour, int Priority, Feature Feature)
{
    /// <summary>The height of the water, for a patch of water.</summary>
    public float Level { get; set; }
}
