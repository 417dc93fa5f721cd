using Trellon.DependencyInjection;
using VodiPhysics;

namespace Courses;

/// <summary>A child object that minds the ground's height. It looks again only when it has moved along both level axes.</summary>
public abstract class GroundFollower : Component, IInjectOnLoad
{
    public float Offset;

    private Vec3 lastPosition = Vec3.One * -10_000_000f;

    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;

    /// <summary>The height given has <see cref="Offset"/> added.</summary>
    protected abstract void Follow(float height, Transform parent);

    protected override void OnLateUpdate()
    {
        Vec3 position = Transform.Position;
        bool hasMoved = !Maths.Approximately(position.X, lastPosition.X) && !Maths.Approximately(position.Z, lastPosition.Z);
        if (hasMoved && Transform.Parent is { } parent)
        {
            lastPosition = position;
            Follow(GroundsKeeper.GetGroundHeight(position) + Offset, parent);
        }
    }
}
