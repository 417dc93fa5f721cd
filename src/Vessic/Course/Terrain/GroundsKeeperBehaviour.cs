using Ormel.Graphics;
using Ormel.Physics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;

namespace VodiPhysics;

/// <summary>A hole scene's terrain and areas, handed to the terrain service for as long as the scene lasts.</summary>
public sealed class GroundsKeeperBehaviour : Component, IInjectOnLoad, IInjectionCallback
{
    public static readonly RaycastHit EmptyHitInfo;

    /// <summary>A ray takes the first piece that it hits in this order, not the nearest: put bridges before the ground.</summary>
    public TerrainObjectGroup[] TerrainObjectGroups = [];
    public Texture? CourseMapImage;
    public PlayBoundsGrid BoundsGrid = null!;
    public SurfaceProperties DefaultSurfaceProperties = null!;
    public CourseConditions? DefaultCourseConditions;

    [InjectedProperty]
    public GroundsKeeperControl? Control { get; set; }
    public int TerrainObjectGroupCount => TerrainObjectGroups.Length;

    public void PostInject(Action<object> inject)
    {
        if (Control?.Behaviour != this)
        {
            Control?.RegisterBehaviour(this);
        }
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        foreach (TerrainObjectGroup piece in TerrainObjectGroups)
        {
            if (piece.HasCollider && piece.Collider.Raycast(ray, out hit, maxDistance))
            {
                return true;
            }
        }

        hit = EmptyHitInfo;
        return false;
    }

    public List<MeshRenderer> GetVisualTerrain() =>
        [.. TerrainObjectGroups.Where(each => each.HasRenderer).Select(each => each.Renderer!)];
    public List<Collider> GetPhysicalTerrain() =>
        [.. TerrainObjectGroups.Where(each => each.HasCollider).Select(each => each.Collider!)];

    protected override void OnDestroy() => Control?.ClearBehaviour(this);
}
