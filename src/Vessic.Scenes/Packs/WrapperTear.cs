using Ormel.UI;
using Trellon.Util;

namespace Vessic.Scenes;

/// <summary>Tears the top off the picture of a pack: the strip curls up from the left, and then flies away.</summary>
public sealed class WrapperTear : MeshEffect
{
    /// <summary>The height of the seam, and the clear margin at each side, as shares of the picture.</summary>
    public const float Seam = 0.862f;
    public const float Margin = 0.1f;

    private const int Columns = 30;
    private const float Curl = 1.5f;

    /// <summary>How far along the seam the tear has run, from 0 to 1.</summary>
    public float Torn { get; set => SetForMesh(ref field, value); }

    /// <summary>How far the loose strip has flown, from 0 to 1.</summary>
    public float Flown { get; set => SetForMesh(ref field, value); }

    protected override void Modify(UiMesh mesh)
    {
        if (Torn <= 0 || this.Get<RawImage>() is not { Texture: { } texture } image)
        {
            return;
        }

        var area = UiRect.Rect;
        mesh.Clear();
        mesh.Use(texture);
        mesh.AddRect(area with { Height = area.Height * Seam }, image.Color, image.Color, new Rect(0, 0, 1, Seam), UiPaint.Textured);

        var color = image.Color.WithAlpha(1 - (Flown * Flown));
        for (var column = 0; column < Columns; column++)
        {
            var (left, right) = (Edge(area, (float)column / Columns, color), Edge(area, (column + 1f) / Columns, color));
            mesh.AddQuad(left.Bottom, left.Top, right.Top, right.Bottom);
        }
    }

    /// <summary>The loose part of the strip lies on a circle that touches the seam where the tear has got to.</summary>
    private (UiVertex Bottom, UiVertex Top) Edge(Rect area, float across, Color color)
    {
        var front = Maths.Lerp(Margin, 1 - Margin, Torn);
        var angle = Maths.Max(front - across, 0) * Curl;
        var bend = new Vec2(-Maths.Sin(angle), 1 - Maths.Cos(angle)) * area.Width / Curl;
        var bottom = area.PointAt(new Vec2(Maths.Max(across, front), Seam)) + bend + (new Vec2(0.6f, 0.9f) * area.Width * Flown);
        var top = bottom + (new Vec2(Maths.Sin(angle), Maths.Cos(angle)) * area.Height * (1 - Seam));
        return (new(bottom, color, new Vec2(across, Seam), UiPaint.Textured), new(top, color, new Vec2(across, 1), UiPaint.Textured));
    }
}
