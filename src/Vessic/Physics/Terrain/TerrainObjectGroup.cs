using System.Diagnostics.CodeAnalysis;
using Ormel.Graphics;
using Ormel.Physics;

namespace VodiPhysics;

/// <summary>One piece of a hole's terrain: what is seen of it and what the ball touches.</summary>
public sealed class TerrainObjectGroup
{
    public MeshRenderer? Renderer;
    public Collider? Collider;
    public Importance GroundType;

    public enum Importance
    {
        Auxiliary = 0,
        Water = 1,
        Main = 2,
    }

    [MemberNotNullWhen(true, nameof(Collider))]
    public bool HasCollider => Collider.Exists();

    [MemberNotNullWhen(true, nameof(Renderer))]
    public bool HasRenderer => Renderer.Exists();
}
