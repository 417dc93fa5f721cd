using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>A sprite, or a plain rectangle of colour while it has none.</summary>
public class Image : Graphic, ILayoutElement
{
    private const int MaxTiles = 64;

    public Sprite? Sprite { get; set => SetForMeshAndLayout(ref field, value); }

    public ImageKind Kind { get; set => SetForMesh(ref field, value); }

    /// <summary>Whether a simple image shrinks on one axis to keep the sprite's shape. With no sprite, it is then blank.</summary>
    public bool PreserveAspect { get; set => SetForMesh(ref field, value); }

    /// <summary>The share of a simple image that shows.</summary>
    public float FillAmount { get; set => SetForMesh(ref field, Fraction(value)); } = 1;

    public FillMethod FillMethod { get; set => SetForMesh(ref field, value); }

    public float PreferredWidth => Sprite?.Size.X ?? -1;

    public float PreferredHeight => Sprite?.Size.Y ?? -1;

    public void SetNativeSize() => UiRect.Size = Sprite?.Size ?? UiRect.Size;

    /// <summary>
    /// Makes vector art ready at the size that this image would show it, so that the sprite can be swapped in later without
    /// rasterising it in the frame that it first shows.
    /// </summary>
    public void Ready(Sprite other) => other.Ready(DensityOf(UiRect.Rect, other));

    /// <summary>
    /// As <see cref="Ready(Sprite)"/>, for an image of a template's prototype whose copies will show on this canvas: a
    /// screen's art can then be painted before the screen is made. The image's own size is used, as set, without a layout.
    /// </summary>
    public void ReadyAsShownOn(Canvas canvas, Sprite other) =>
        other.Ready(canvas.ScaleFactor * UiRect.InheritedDetail * Magnification(UiRect.Rect, other));

    protected internal override void BuildMesh(UiMesh mesh)
    {
        Rect area = UiRect.Rect;
        if (area.Width <= 0 || area.Height <= 0 || Color.A <= 0 || (Sprite is null && PreserveAspect))
        {
            return;
        }

        if (Sprite is null && FillAmount >= 1 && Material is null)
        {
            new BoxShape(area, 0, Color, Color).AddTo(mesh);
            return;
        }

        Sprite? sprite = Sprite?.ForDensity(DensityOf(area, Sprite));
        mesh.Use(sprite?.Texture);
        switch (Kind)
        {
            case ImageKind.Sliced when sprite is { HasBorder: true }:
                AddSlices(mesh, area, sprite);
                break;
            case ImageKind.Tiled when sprite is not null:
                AddTiles(mesh, area, sprite);
                break;
            default:
                AddFilled(mesh, PreserveAspect && sprite is not null ? Fitted(area, sprite.Size) : area, sprite?.Uv ?? Rect.Unit);
                break;
        }
    }

    private static Rect Fitted(Rect area, Vec2 shape) =>
        Rect.FromCenter(area.Center, shape * Math.Min(area.Width / shape.X, area.Height / shape.Y));

    private static Rect Part(Rect whole, Rect fractions) =>
        Rect.FromMinMax(whole.PointAt(fractions.Min), whole.PointAt(fractions.Max));

    /// <summary>One cell of a three-by-three grid, as fractions of the whole.</summary>
    private static Rect Slice(int cell, Vec2 low, Vec2 high)
    {
        ReadOnlySpan<Vec2> cuts = [Vec2.Zero, low, Vec2.One - high, Vec2.One];
        return Rect.FromMinMax(cuts[cell % 3].X, cuts[cell / 3].Y, cuts[cell % 3 + 1].X, cuts[cell / 3 + 1].Y);
    }

    private float DensityOf(Rect area, Sprite sprite) => PixelsPerUnit * UiRect.InheritedDetail * Magnification(area, sprite);

    private float Magnification(Rect area, Sprite sprite)
    {
        Vec2 stretch = area.Size / sprite.Size;
        bool keepsSize = Kind == ImageKind.Tiled || (Kind == ImageKind.Sliced && sprite.HasBorder);
        return keepsSize ? 1 : PreserveAspect ? Math.Min(stretch.X, stretch.Y) : Math.Max(stretch.X, stretch.Y);
    }

    private void AddFilled(UiMesh mesh, Rect area, Rect uv)
    {
        if (FillAmount < 1 && FillMethod is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            Span<Vec2> points =
                RadialFill.Points(stackalloc Vec2[RadialFill.MaxPoints], FillAmount, FillMethod == FillMethod.Clockwise);
            foreach (Vec2 point in points)
            {
                mesh.AddVertex(area.PointAt(point / 2 + Vec2.Half), Color, uv.PointAt(point / 2 + Vec2.Half));
            }

            RadialFill.Join(mesh, points.Length);
            return;
        }

        Rect shown = FillMethod switch
        {
            FillMethod.RightToLeft => new Rect(1 - FillAmount, 0, FillAmount, 1),
            FillMethod.BottomToTop => new Rect(0, 0, 1, FillAmount),
            FillMethod.TopToBottom => new Rect(0, 1 - FillAmount, 1, FillAmount),
            _ => new Rect(0, 0, FillAmount, 1),
        };
        mesh.AddRect(Part(area, shown), Color, Part(uv, shown));
    }

    private void AddSlices(UiMesh mesh, Rect area, Sprite sprite)
    {
        Vec2 low = new(sprite.Border.X, sprite.Border.Y);
        Vec2 high = new(sprite.Border.Z, sprite.Border.W);
        Vec2 room = Vec2.Max(area.Size, low + high);
        for (int cell = 0; cell < 9; cell++)
        {
            Rect uv = Part(sprite.Uv, Slice(cell, low / sprite.Size, high / sprite.Size));
            mesh.AddRect(Part(area, Slice(cell, low / room, high / room)), Color, uv);
        }
    }

    private void AddTiles(UiMesh mesh, Rect area, Sprite sprite)
    {
        Vec2 tile = Vec2.Max(sprite.Size, area.Size / MaxTiles);
        for (float y = 0; y < area.Height; y += tile.Y)
        {
            for (float x = 0; x < area.Width; x += tile.X)
            {
                Vec2 size = Vec2.Min(tile, area.Size - new Vec2(x, y));
                mesh.AddRect(new Rect(area.Min + new Vec2(x, y), size), Color, Part(sprite.Uv, new Rect(Vec2.Zero, size / tile)));
            }
        }
    }
}
