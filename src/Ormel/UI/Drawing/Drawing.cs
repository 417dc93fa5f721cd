namespace Ormel.UI;

/// <summary>What the canvas keeps about one graphic between frames: its mesh, and where and how it was last shown.</summary>
internal sealed class Drawing(Graphic graphic)
{
    private const float Invisible = 0.002f;

    private static long lastStamp;
    private bool isStale = true;
    private float builtAtScale;
    private Rect bounds;
    private ClipRegion? clip;
    private bool hittable;

    public Graphic Graphic => graphic;

    public UiMesh Mesh { get; } = new();

    /// <summary>From the graphic's space to its root canvas's.</summary>
    public Affine Map { get; private set; }

    public Color Tint { get; private set; }

    public float Grey { get; private set; }

    /// <summary>Unique to this drawing as it looks now, so that a batch can tell whether its copy is current.</summary>
    public long Stamp { get; private set; }

    /// <summary>The two nearest masks whose edges cross the graphic. Masks that wholly contain it cost nothing.</summary>
    public (ClipRegion? Inner, ClipRegion? Outer) Cuts { get; private set; }

    public void Invalidate() => isStale = true;

    /// <summary>Builds the mesh to make its room, and leaves it to be built again when the graphic shows.</summary>
    public void BuildAhead()
    {
        Rebuild();
        isStale = true;
    }

    public void Place(in Affine map, ClipRegion? region, bool canBeHit)
    {
        clip = region;
        hittable = canBeHit;
        if (map != Map)
        {
            Map = map;
            Stamp = ++lastStamp;
        }
    }

    /// <summary>Brings the mesh and colours up to date, and tells whether any of the graphic shows.</summary>
    public bool Prepare(float alpha, float grey, float pixelsPerUnit, Rect? view)
    {
        Color tint = graphic.Tint.WithAlpha(graphic.Tint.A * alpha);
        if (tint.A < Invisible)
        {
            return false;
        }

        if (isStale || builtAtScale != pixelsPerUnit)
        {
            builtAtScale = pixelsPerUnit;
            Rebuild();
        }

        grey = UiMaterials.IsGrey(graphic.Material) ? 1 : Math.Max(grey, graphic.Grey);
        if (tint != Tint || grey != Grey)
        {
            (Tint, Grey, Stamp) = (tint, grey, ++lastStamp);
        }

        return Mesh.VertexCount > 0 && (view is not { } area || area.Overlaps(Map.Apply(bounds))) && FindCuts();
    }

    public bool IsHitAt(Vec2 canvasPoint) =>
        hittable && graphic.RaycastTarget && graphic.IsActiveAndEnabled
        && graphic.Contains(Map.Inverse.Apply(canvasPoint)) && (clip?.Admits(canvasPoint) ?? true);

    private void Rebuild()
    {
        isStale = false;
        Stamp = ++lastStamp;
        Mesh.Clear();
        try
        {
            graphic.BuildMesh(Mesh);
            ApplyEffects();
        }
        catch (Exception error)
        {
            Mesh.Clear();
            EngineLog.Exception(error, $"The mesh of '{graphic.SceneObject.Path}'");
        }

        bounds = Mesh.Bounds();
    }

    private void ApplyEffects()
    {
        IReadOnlyList<Component> components = graphic.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { Enabled: true } effect)
            {
                effect.Modify(Mesh);
            }
        }
    }

    private bool FindCuts()
    {
        Cuts = default;
        for (ClipRegion? region = clip; region is not null; region = region.Outer)
        {
            switch (region.EffectOn(bounds, Map))
            {
                case ClipRegion.Effect.Hides:
                    return false;
                case ClipRegion.Effect.Cuts:
                    Cuts = Cuts.Inner is null ? (region, null) : (Cuts.Inner, Cuts.Outer ?? region);
                    break;
            }
        }

        return true;
    }
}
