using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;

namespace VodiPhysics;

/// <summary>
/// All that a ball can touch on a hole, as plain data. A hole builder fills it in once; it then makes either the
/// scene's collision objects or a <see cref="DetachedHole"/>, and a flight is the same in both.
/// </summary>
public sealed class HoleGround(SurfaceProperties surfaces)
{
    public SurfaceProperties Surfaces => surfaces;

    /// <summary>What the ball bounces and rolls on. Heights come from the first piece that covers a point.</summary>
    public List<(Shape Shape, TerrainObjectGroup.Importance Importance)> Terrain { get; } = [];
    public List<CourseArea> Areas { get; } = [];
    public List<Obstacle> Obstacles { get; } = [];

    public void AddTerrain(Shape shape, TerrainObjectGroup.Importance importance = TerrainObjectGroup.Importance.Main) =>
        Terrain.Add((shape, importance));

    /// <summary>The hole in a world of its own, with no scene. The cup's measures are those of its <see cref="FlagHole"/>.</summary>
    public DetachedHole Detach(Vec3 cup, float cupRadius, float cupDepth)
    {
        var colliders = new VodiColliderControl(new PhysicsWorld());
        Terrain.ForEach(piece => colliders.World.Add(piece.Shape, colliders.TerrainLayer));
        var groundsKeeper = new GroundsKeeperControl(CreateBehaviour(GroundAreas.Of(Areas)));
        var hole = new DetachedHole(groundsKeeper, colliders, cup, cupRadius, cupDepth);
        Obstacles.ForEach(obstacle => hole.Add(obstacle));
        return hole;
    }

    /// <summary>
    /// A tree of objects with the hole's two services, its terrain colliders, areas and obstacles. The caller gives the
    /// result its renderers, map and default conditions; <paramref name="onObstacle"/> may add to each obstacle, which it is given
    /// with the obstacle's place in <see cref="Obstacles"/>. A hole has a thousand or more obstacles, which never move, so they
    /// are bodies of one object rather than objects of their own.
    /// <paramref name="made"/> are the areas made ahead from <see cref="Areas"/>; any others are made again.
    /// </summary>
    public GroundsKeeperBehaviour BuildSceneObjects(Action<int, VodiCollider>? onObstacle = null, GroundAreas? made = null) => Template.Build(() =>
    {
        GroundAreas areas = made is not null && made.Fit(Areas) ? made : GroundAreas.Of(Areas);
        var root = new SceneObject("Grounds");
        VodiColliderControl colliders = root.Add<VodiColliderControl>();
        GroundsKeeperBehaviour behaviour = root.Add(CreateBehaviour(areas));
        root.Add(behaviour.BoundsGrid);

        // A hole has a hundred or more of these children: room for all of them is made once.
        root.Transform.ReserveChildren(behaviour.TerrainObjectGroups.Length + areas.Areas.Length + 1);
        colliders.Reserve(Obstacles.Count);
        foreach (TerrainObjectGroup piece in behaviour.TerrainObjectGroups)
        {
            AddChild(root, "Terrain", piece.Collider!).Layer = colliders.TerrainLayer;
        }

        foreach (BoundsArea area in areas.Areas)
        {
            AddChild(root, $"{area.SurfaceType} Area", area).Transform.LocalPosition = area.Center;
        }

        AddObstacles(root, colliders, onObstacle);
        return behaviour;
    });

    // The bodies come where the obstacles' colliders once were among the scene's colliders, so ties between hits go as before.
    private void AddObstacles(SceneObject root, VodiColliderControl colliders, Action<int, VodiCollider>? onObstacle)
    {
        var bodies = new FixedBodies();
        AddChild(root, "Obstacles", bodies);
        bodies.Reserve(Obstacles.Count);
        for (int index = 0; index < Obstacles.Count; index++)
        {
            Obstacle obstacle = Obstacles[index];
            VodiCollider collider = obstacle.CreateCollider();
            collider.Place(bodies.Add(obstacle.Shape, colliders.LayerFor(collider), collider));
            colliders.AddCollider(collider);
            onObstacle?.Invoke(index, collider);
        }
    }

    private static SceneObject AddChild(SceneObject parent, string name, Component component)
    {
        var child = new SceneObject(name);
        child.Add(component);
        parent.With(child);
        return child;
    }

    private GroundsKeeperBehaviour CreateBehaviour(GroundAreas areas)
    {
        IEnumerable<TerrainObjectGroup> pieces = Terrain.Select(piece =>
            new TerrainObjectGroup { Collider = new FixedCollider { WorldShape = piece.Shape }, GroundType = piece.Importance });
        return new GroundsKeeperBehaviour
        {
            TerrainObjectGroups =
            [.. pieces],
            BoundsGrid = areas.Grid,
            DefaultSurfaceProperties = surfaces
        };
    }
}
