using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>
/// Anything drawn on a canvas. A subclass fills a mesh in its own local space in <see cref="BuildMesh"/>, which runs again only
/// after <see cref="SetMeshDirty"/> or a change of size: moving, turning, scaling and fading reuse the mesh.
/// </summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set => SetForMesh(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Multiplies the finished mesh without rebuilding it. Controls use it for their hover and press looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How far the colours are drained, from 0 to 1.</summary>
    public float Grey { get; set; }

    /// <summary>A material of the graphic's own, or null for the shared interface shader.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the pointer stops here. Events go to the nearest handler on this object or above it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>How far beyond its rectangle the graphic still catches the pointer.</summary>
    public float RaycastMargin { get; set; }

    public Canvas? Canvas => UiRect.Canvas;

    /// <summary>Screen pixels to one canvas unit. The mesh is rebuilt when the canvas's scale changes.</summary>
    protected float PixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    internal Drawing Drawing => field ??= new Drawing(this);

    public void SetMeshDirty() => Drawing.Invalidate();

    /// <summary>
    /// Builds the graphic's mesh while it is hidden, to be built again once it shows, so that a graphic first switched on as a
    /// screen opens finds the room for its mesh made with the screen.
    /// </summary>
    public void BuildMeshAhead() => Drawing.BuildAhead();

    /// <summary>Adds the graphic's triangles, coloured by <see cref="Color"/>, to an empty mesh.</summary>
    protected internal abstract void BuildMesh(UiMesh mesh);

    /// <summary>Whether a point in local space is on the graphic.</summary>
    protected internal virtual bool Contains(Vec2 point)
    {
        Rect area = UiRect.Rect;
        return point.X >= area.XMin - RaycastMargin && point.X <= area.XMax + RaycastMargin
            && point.Y >= area.YMin - RaycastMargin && point.Y <= area.YMax + RaycastMargin;
    }

    protected internal override void OnRectChanged() => SetMeshDirty();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetMeshDirty();
    }

    private protected static float Fraction(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);

    /// <summary>Stores a value that the mesh depends on.</summary>
    protected void SetForMesh<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            SetMeshDirty();
        }
    }

    /// <summary>Stores a value that both the mesh and the preferred size depend on.</summary>
    protected void SetForMeshAndLayout<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            SetMeshDirty();
            SetLayoutDirty();
        }
    }
}
