using Ormel.Graphics;

/// <summary>On the collider of a tree or bush that is hidden while it stands between the camera and the ball.</summary>
public class FoliageMarker : Component
{
    /// <summary>
    /// Trees are drawn in batches, so this names the batches and <see cref="Instance"/> the tree's place in them. The trees of a
    /// batch may share one list.
    /// </summary>
    public InstancedMeshRenderer[] Renderers = [];
    public int Instance;

    /// <summary>A hidden tree keeps its shadow.</summary>
    public void Toggle(bool on)
    {
        foreach (InstancedMeshRenderer renderer in Renderers)
        {
            renderer.SetShadowOnly(Instance, !on);
        }
    }
}
