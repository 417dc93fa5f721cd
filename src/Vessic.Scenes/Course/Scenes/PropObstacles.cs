using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>
/// The obstacles of a hole's props in the ground's order, each with the prop it belongs to. A wooded hole has a thousand or
/// more, so they are made on the pool while the rest of the hole is read.
/// </summary>
internal sealed class PropObstacles
{
    private PropObstacles(IReadOnlyList<Prop> props)
    {
        Owners = new List<Prop>(props.Count);
        foreach (Prop prop in props)
        {
            foreach (Obstacle obstacle in prop.Obstacles())
            {
                Obstacles.Add(obstacle);
                Owners.Add(prop);
            }
        }
    }

    public List<Obstacle> Obstacles { get; } = [];

    /// <summary>The prop of each obstacle, at the obstacle's place.</summary>
    public List<Prop> Owners { get; }

    public static Task<PropObstacles> Ahead(BuiltHole hole) => Task.Run(() => new PropObstacles(hole.Props));
}
