/*
 * Colors the trees once at start, each from its distance plus a little chance, and skips the work
 * at quality level 0.
 */
using Ormel.Graphics;

namespace Courses;

/// <summary>Tints trees from spring to fall by their distance from this object.</summary>
public sealed class TreeColors : Component
{
    public Renderer?[] TreeRenderers = [];
    public Color SpringColor;
    public Color FallColor;
    public float FullRange = 100f;
    public float ColorVariation = 0.2f;

    protected override void OnStart()
    {
        if (GraphicsQuality.Level == 0)
        {
            return;
        }

        foreach (Renderer tree in TreeRenderers.OfType<Renderer>().Where(tree => tree.Exists()))
        {
            // With the default range and variation, a tree 50 units away gets 0.5 to 0.7, and one
            // 100 units away is already clamped to the full fall color.
            float fall = Rng.Range(0f, ColorVariation) + Vec3.Distance(tree.Transform.Position, Transform.Position) / FullRange;
            tree.OwnMaterial.Color = Color.Lerp(SpringColor, FallColor, Maths.Clamp01(fall));
        }
    }
}
