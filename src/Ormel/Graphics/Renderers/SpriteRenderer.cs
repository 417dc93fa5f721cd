/*
 * Turns a sprite into a grid of sixteen vertices and nine quads, so that its borders keep their
 * size while the middle stretches. Submit rebuilds the mesh only when the area, UV or colour
 * differs from the last build, then sets the texture and queues the mesh. Build reads its area and
 * UV from built, so that is assigned first.
 */
namespace Ormel.Graphics;

/// <summary>Draws a sprite in its transform's x-y plane.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;

    /// <summary>The drawn size in local units, with the sprite's border unstretched; null for the sprite's own size.</summary>
    public Vec2? Size;

    private readonly Mesh mesh = new();
    private (Rect Area, Rect Uv, Color Color) built;

    public override Bounds? WorldBounds =>
        Sprite is null ? null : new Bounds(AreaOf(Sprite).Center, AreaOf(Sprite).Size).Transformed(Matrix);

    /// <summary>
    /// The pivot lies at the local origin, so a negative scale mirrors the sprite about its pivot
    /// and needs no rebuild.
    /// </summary>
    private Mat4 Matrix => Transform.LocalToWorld * Mat4.Scaling(new Vec3(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f));

    public override void Submit(DrawQueue queue)
    {
        if (!Sprite.Exists() || Color.A <= 0f)
        {
            return;
        }

        (Rect, Rect, Color) wanted = (AreaOf(Sprite), Sprite.Uv, Color);
        if (wanted != built)
        {
            built = wanted;
            Build(Sprite);
        }

        Overrides.SetTexture(ShaderId.MainTexture, Sprite.Texture);
        queue.Add(ItemFor(mesh, Matrix));
    }

    protected override void OnDestroy() => mesh.FreeDeviceCopy();

    /// <summary>Where the four cuts across one axis fall, from 0 to 1. Borders too wide for the length shrink to fit.</summary>
    private static Vec4 Cuts(float start, float end, float length)
    {
        // Borders of 30 and 10 on a length of 20 make whole 40, so both inner cuts fall at 0.75
        // and the middle vanishes.
        float whole = MathF.Max(MathF.Max(length, start + end), Maths.Tiny);
        return new Vec4(0f, start / whole, 1f - end / whole, 1f);
    }

    private Rect AreaOf(Sprite sprite)
    {
        Vec2 size = Size ?? sprite.Size / sprite.PixelsPerUnit;
        return new Rect(-sprite.Pivot * size, size);
    }

    private void Build(Sprite sprite)
    {
        Vec4 border = sprite.Border;
        // Back in the border's units, so positions are cut by the drawn size and UVs by the
        // sprite's own.
        Vec2 drawn = built.Area.Size * sprite.PixelsPerUnit;
        (Vec4 x, Vec4 y) = (Cuts(border.X, border.Z, drawn.X), Cuts(border.Y, border.W, drawn.Y));
        (Vec4 u, Vec4 v) = (Cuts(border.X, border.Z, sprite.Size.X), Cuts(border.Y, border.W, sprite.Size.Y));
        mesh.Clear();
        for (int i = 0; i < 16; i++)
        {
            (int row, int column) = Math.DivRem(i, 4);
            mesh.Positions.Add(built.Area.PointAt(new Vec2(x[column], y[row])));
            mesh.Uvs.Add(built.Uv.PointAt(new Vec2(u[column], v[row])));
            mesh.Colors.Add(Color);
            if (row < 3 && column < 3)
            {
                mesh.AddQuad(i, i + 4, i + 5, i + 1);
            }
        }
    }
}
