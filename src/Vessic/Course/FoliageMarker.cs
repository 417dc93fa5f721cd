using Ormel.Graphics;
using Ormel.Physics;
using VodiPhysics;

/// <summary>
/// On the collider of a tree or bush that is hidden while it stands between the camera and the ball, or held by the
/// <see cref="VodiCollider.Foliage"/> of an obstacle with no object of its own.
/// </summary>
public class FoliageMarker : Component
{
    /// <summary>
    /// Trees are drawn in batches, so this names the batches and <see cref="Instance"/> the tree's place in them. The trees of a
    /// batch may share one list.
    /// </summary>
    public InstancedMeshRenderer[] Renderers = [];
    public int Instance;

    /// <summary>The foliage that a ray hit, if it hit any.</summary>
    public static FoliageMarker? Of(in RaycastHit hit) => hit.Collider?.Get<FoliageMarker>() ?? VodiCollider.Of(hit)?.Foliage;

    /// <summary>A hidden tree keeps its shadow. Batches that have gone with their hole are left alone.</summary>
    public void Toggle(bool on)
    {
        foreach (InstancedMeshRenderer renderer in Renderers)
        {
            renderer.OrNull()?.SetShadowOnly(Instance, !on);
        }
    }
}
