using GamePlay.PrePlaySequence;
using Ormel.Graphics;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>Makes a hole's scene: first the data, off the main thread, and then the objects.</summary>
internal sealed class HoleSceneBuilder
{
    private readonly BuiltHole hole;
    private readonly HoleLooks? looks;
    private readonly Task<GroundAreas> areas;
    private readonly Task<PropObstacles> obstacles;

    private HoleSceneBuilder(HoleId id)
    {
        // The hole's plan is made on the pool while its cached file is read.
        Task<HoleLayout> planning = Task.Run(() => HoleLayout.Load(id));

        // A hole seen before is read from the cache. Otherwise the ground's borders need only the plan, so they are measured
        // while the land and the trees are made; the land's corners need only the land, so they are surveyed while the trees
        // are planted and the land is shaped for collision. The ground's areas, the props' obstacles and the trees' models need
        // only the hole, so they are made while the looks are read or made. A window's device may not have opened yet while
        // the first hole is made, so what tells that the hole will be seen is that the game is drawn at all.
        bool isSeen = !App.IsHeadless;
        Task<GroundAreas>? outlining = null;
        Task<PropObstacles>? obstructing = null;
        if (isSeen && HoleCache.TryRead(id, planning, read => (outlining, obstructing) = (GroundAhead(read, isSeen), PropObstacles.Ahead(read)))
            is var (cachedHole, cachedLooks))
        {
            (hole, looks, areas, obstacles) = (cachedHole, cachedLooks, outlining!, obstructing!);
            return;
        }

        HoleLayout layout = planning.GetAwaiter().GetResult();

        Task<GroundMaps>? measuring = isSeen ? Task.Run(() => new GroundMaps(layout)) : null;
        Task<LandMeshes>? surveying = null;
        hole = new BuiltHole(layout, terrain => surveying = isSeen ? Task.Run(() => new LandMeshes(layout, terrain)) : null);
        areas = GroundAhead(hole, isSeen);
        obstacles = PropObstacles.Ahead(hole);
        looks = isSeen ? new HoleLooks(hole, measuring, surveying) : null;
        if (looks != null)
        {
            _ = HoleCache.Write(hole, looks);
        }
    }

    public static SceneDefinition Define(HoleId id)
    {
        // The definition stays loaded, so it hands each prepared hole over and keeps nothing. While a hole is read or built on
        // the pool, the main thread sends the course's shared pictures, which the first frame would otherwise wait for.
        var prepared = new System.Collections.Concurrent.ConcurrentQueue<HoleSceneBuilder>();
        return new SceneDefinition(
            id.SceneName,
            () => (prepared.TryDequeue(out HoleSceneBuilder? builder) ? builder : new HoleSceneBuilder(id)).Build(),
            () => prepared.Enqueue(new HoleSceneBuilder(id)),
            App.IsHeadless ? null : () => CourseTextures.SendAhead(HoleId.ReadStyle(id.Course)));
    }

    // A hole that is seen has the models of its trees' kinds not met before made beside its areas.
    private static Task<GroundAreas> GroundAhead(BuiltHole hole, bool isSeen) => Task.Run(() =>
    {
        Task? modelling = isSeen ? Task.Run(() => Woodland.ModelAhead(hole.Props)) : null;
        GroundAreas areas = GroundAreas.Of(hole.Areas);
        modelling?.GetAwaiter().GetResult();
        return areas;
    });

    private void Build()
    {
        HoleLayout layout = hole.Layout;
        SceneObject fixtures = new SceneObject("Fixtures").With(FlagTemplates.Flag(layout), FlagTemplates.Tee(layout));
        fixtures.SetActive(false);
        new SceneObject("Sky").With(SkyObjects.Sun(hole), SkyObjects.Dome(layout));
        Woodland? woodland = looks == null ? null : new Woodland(layout.Style, hole.Props, looks.Backdrop);
        GroundsKeeperBehaviour grounds = BuildGrounds(woodland);
        looks?.Build(grounds, woodland!);
        AmbientObjects.Build(hole, grounds);

        new SceneObject("Fly-Over").Add(new PrePlayInfo { CameraSteps = FlyOver.Of(hole) });
        new SceneObject("Hole").With(fixtures).Add(new HoleScene { Built = hole, Fixtures = fixtures, Looks = looks });
    }

    private GroundsKeeperBehaviour BuildGrounds(Woodland? woodland)
    {
        Course course = Assets.Require<Course>(hole.Layout.Id.Course);
        PropObstacles made = obstacles.GetAwaiter().GetResult();
        HoleGround ground = hole.CreateGround(course.SurfaceProperties!, made.Obstacles);
        GroundsKeeperBehaviour grounds =
            ground.BuildSceneObjects((obstacle, collider) => woodland?.Mark(made.Owners[obstacle], collider), areas.GetAwaiter().GetResult());
        // A thousand trees take a while to paint, so the hole's own map is painted once something shows it, not beside each load.
        VectorSprite map = new HoleChart(hole.Layout, Hole.MapType.Vertical).ToSprite(hole, paintsAhead: false);
        grounds.CourseMapImage = map.ToTexture((int)map.Size.X, (int)map.Size.Y);
        grounds.DefaultCourseConditions = Assets.Require<CourseConditions>("DefaultCourseConditions");
        return grounds;
    }
}
