/*
 * Builds the dirty lens as a tinted, alpha-blended quad, which the component keeps as DirtyPlane
 * so that it can reach it; with depth testing off, nearer scenery does not hide the grit.
 */
using GameEffects;
using Ormel.Graphics;

namespace Vessic.Scenes;

/// <summary>Effects on the golf camera's lens.</summary>
public static class LensEffects
{
    public static readonly Template<DirtyLens> Dirt = new("Dirty Lens", lens =>
    {
        var grit = new Material("dirty_lens") { Blend = BlendMode.Alpha, Cull = CullMode.None, DepthTest = false };
        grit.SetColor("_TintColor", Color.Hex("#E3CC96"));
        lens.FadeSpeed = 4;
        lens.DirtyPlane = new SceneObject("Dirty Plane").Attach(new MeshRenderer { Mesh = Primitives.Quad, Material = grit });
        return new SceneObject().With(lens.DirtyPlane);
    });
}
