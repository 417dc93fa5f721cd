namespace Ormel.Graphics;

/// <summary>A component that draws. While it is enabled, each pass that can see it asks it for its draw items.</summary>
public abstract class Renderer : Component
{
    /// <summary>The material, which other renderers may share; see <see cref="OwnMaterial"/>.</summary>
    public Material? Material;

    /// <summary>Among blended renderers and in the overlay pass, higher orders are drawn later.</summary>
    public int SortingOrder;

    /// <summary>Outranks <see cref="SortingOrder"/>; see <see cref="SortingLayers"/>.</summary>
    public int SortingLayer;
    public bool CastShadows;
    public bool ReceiveShadows = true;

    private Material? ownMaterial;
    private ShaderParameters? overrides;

    /// <summary>This renderer's own copy of its material, made on first use and safe to change.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (ownMaterial is null || ownMaterial != Material)
            {
                Material = ownMaterial = (Material ?? DefaultMaterial).Copy();
            }

            return ownMaterial;
        }
    }

    /// <summary>Values that replace the material's for this renderer alone.</summary>
    public ShaderParameters Overrides => overrides ??= new ShaderParameters();

    /// <summary>The world box round what is drawn, for culling and sorting; null to be drawn wherever the camera looks.</summary>
    public virtual Bounds? WorldBounds => null;

    /// <summary>Whether this is drawn in the overlay pass and not by cameras. It follows the nearest surface above it.</summary>
    public virtual bool InOverlay => this.GetInParent<IRenderSurface>() is { IsOverlay: true };

    /// <summary>Settles the order of renderers that tie on everything else; lower is drawn first.</summary>
    public virtual int TieBreak => 0;

    /// <summary>What is drawn with while <see cref="Material"/> is not set.</summary>
    protected virtual Material DefaultMaterial => StockAssets.Blended;

    /// <summary>Whether a camera should draw this; by default, when its culling mask has the object's layer.</summary>
    public virtual bool IsSeenBy(Camera camera) => (camera.CullingMask & (1 << SceneObject.Layer)) != 0;

    /// <summary>Adds this renderer's items. Blended items of one sorting order are drawn in the order they are added.</summary>
    public abstract void Submit(DrawQueue queue);

    /// <summary>An item for a whole mesh with this renderer's material, order and overrides.</summary>
    protected DrawItem ItemFor(Mesh mesh, in Mat4 matrix) => new(mesh, Material ?? DefaultMaterial, matrix)
    {
        SortingOrder = SortingOrder,
        Overrides = overrides,
        ReceiveShadows = ReceiveShadows,
    };

    protected internal override void OnCloned(Component source, Cloner cloner)
    {
        var original = (Renderer)source;
        if (original.ownMaterial is { } own && own == Material)
        {
            Material = ownMaterial = own.Copy();
        }

        if (original.overrides is not null)
        {
            Overrides.CopyFrom(original.overrides);
        }
    }

    protected override void OnEnable() => Rendering.Add(this);

    protected override void OnDisable() => Rendering.Remove(this);
}
