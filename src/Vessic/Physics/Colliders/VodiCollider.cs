using Ormel.Physics;
using Trellon.Util;

namespace VodiPhysics;

/// <summary>Makes the collider on its object an obstacle, and says what a hit does to the ball.</summary>
public sealed class VodiCollider : Component
{
    /// <summary>A solid obstacle turns the ball back; leaves and bushes only slow it.</summary>
    public bool Solid = true;
    public bool IsTree;

    /// <summary>The share of speed and spin lost in a hit.</summary>
    public float EnergyLoss;

    /// <summary>The tree or bush that an obstacle with no object of its own belongs to, which the camera may hide.</summary>
    public FoliageMarker? Foliage;

    private CollisionBody? body;

    public Collider? Collider { get; private set; }

    /// <summary>Its shape in the world: its collider's, or the body's of an obstacle with no object of its own.</summary>
    public Shape? Shape => Collider?.Shape ?? body?.Shape;

    /// <summary>The obstacle that was hit, in a scene or in a <see cref="DetachedHole"/>; null for the terrain.</summary>
    public static VodiCollider? Of(in RaycastHit hit) => hit.Collider?.Get<VodiCollider>() ?? hit.Body?.UserData as VodiCollider;

    /// <summary>Names the body that stands for this obstacle in a world, where it has no collider of its own.</summary>
    internal void Place(CollisionBody placed) => body = placed;

    protected override void OnCreate()
    {
        EnergyLoss = Maths.Clamp01(EnergyLoss);
        Collider = this.Get<Collider>();
    }

    protected override void OnStart()
    {
        VodiColliderControl? control = VodiColliderControl.Instance;
        if (!control.Exists() || !Collider.Exists())
        {
            return;
        }

        control.AddCollider(this);
        SceneObject.Layer = control.LayerFor(this);
        Collider.IsTrigger = false;
        Collider.Refresh();
    }
}
