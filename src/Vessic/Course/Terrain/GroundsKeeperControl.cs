/*
 * Answers questions about the loaded hole by forwarding to the registered behaviour and by keeping
 * what it works out at load time: the bounds, the game context and the index of the main terrain
 * piece. The constructor with a transition control hooks the hole events, so OnHoleLoaded fills
 * that state and OnHoleWillUnload clears most of it, on a reset as well as on an unload. The
 * constructor with a terrain only registers it and measures its bounds. Wind is settled on each
 * read: the override first, then conditions kept from a recording, then FindConditions.
 */
using GamePlay;
using Menu;
using Network;
using Ormel.Graphics;
using Ormel.Physics;
using RedaRuzaRavi;
using UserData;

namespace VodiPhysics;

/// <summary>The terrain service: every question about the loaded hole's ground, surfaces and wind comes here.</summary>
public partial class GroundsKeeperControl : BehaviourControl<GroundsKeeperBehaviour>
{
    private readonly VessicSaveManager? _saveManager;
    private GameContext? currentGameContext;
    /// <summary>
    /// At -1 ElementAtOrDefault finds nothing, so BaseCourseRenderer is null rather than throwing.
    /// </summary>
    private int mainTerrainObjectIndex = -1;
    /// <summary>
    /// Filled only from a recording; wind from the course or scene is looked up again on each read.
    /// </summary>
    private CourseConditions? loadedConditions;
    private CourseConditions? overrideConditions;

    public GroundsKeeperControl(TransitionControl transitionControl, VessicSaveManager saveManager)
    {
        _saveManager = saveManager;
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload, DelegatePriority.Medium);
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleWillReset, OnHoleWillUnload, DelegatePriority.Medium);
    }

    /// <summary>A service for one fixed terrain, outside any game.</summary>
    protected internal GroundsKeeperControl(GroundsKeeperBehaviour terrain)
    {
        RegisterBehaviour(terrain);
        CalculateCourseBounds();
    }

    public Bounds CourseBounds { get; set; }

    /// <summary>A ball below this height is lost.</summary>
    public float CourseBoundsMinY { get; set; }
    public float CollisionMaxHeight { get; set; }

    /// <summary>
    /// -1 means that no behaviour is registered, which keeps it apart from a terrain with 0 groups.
    /// </summary>
    public int TerrainObjectGroupCount => Behaviour?.TerrainObjectGroupCount ?? -1;
    public Texture? CourseMapImage => Behaviour?.CourseMapImage;
    public MeshRenderer? BaseCourseRenderer => Behaviour?.TerrainObjectGroups.ElementAtOrDefault(mainTerrainObjectIndex)?.Renderer;

    public SurfaceProperties? SurfaceProperties =>
        Behaviour == null ? null : currentGameContext?.CurrentHole?.Course?.SurfaceProperties ?? Behaviour.DefaultSurfaceProperties;

    /// <summary>The wind in force. Opponents and resumed games are played in the wind they were recorded in.</summary>
    public virtual CourseConditions? CourseConditions =>
        Behaviour == null ? null : overrideConditions ?? loadedConditions ?? FindConditions(Behaviour.DefaultCourseConditions);

    /// <summary>
    /// Passing null lifts the override; otherwise it lasts until the hole unloads or resets.
    /// </summary>
    public void OverrideConditions(CourseConditions? conditions) => overrideConditions = conditions;
    public List<MeshRenderer> GetVisualTerrain() => Behaviour?.GetVisualTerrain() ?? [];
    public List<Collider> GetPhysicalTerrain() => Behaviour?.GetPhysicalTerrain() ?? [];

    /// <summary>
    /// A versus game outside CrowdPlay uses its first opponent's recording, even when a partial
    /// game exists. Otherwise the partial game is used, and null means that nothing recorded
    /// applies.
    /// </summary>
    private static AsyncGame? RecordingWithWind(GameContext game) =>
        game.GameType != GameType.CrowdPlay && game.HasVersusGames
            ? game.Versus!.OpponentGames[0]
            : game.GameProgress.PartialGame?.Game;

    /// <summary>
    /// Reports a null but still hands it back, so that lookups can be chained and a fallback tried
    /// after the report.
    /// </summary>
    private static T? Expect<T>(T? value, string complaint) where T : class
    {
        if (value == null)
        {
            EngineLog.Assertion(complaint);
        }

        return value;
    }

    private CourseConditions? FindConditions(CourseConditions? sceneDefault)
    {
        if (currentGameContext == null)
        {
            return Expect(sceneDefault, "no game context and no default conditions");
        }

        if (RecordingWithWind(currentGameContext) is { } recording)
        {
            // Stored in the field so that later reads of CourseConditions return this object
            // instead of building another.
            loadedConditions = DataAsset.Create<CourseConditions>();
            loadedConditions.Initialize(recording);
            return loadedConditions;
        }

        Course? course = Expect(Expect(currentGameContext.CurrentHole, "CurrentHole")?.Course, "Course");
        return Expect(course?.CourseConditions, "CourseConditions")
            ?? Expect(sceneDefault, "no course conditions and no default conditions");
    }

    /// <summary>
    /// Both the course's conditions and the scene's default are randomized, since FindConditions
    /// may end up with either.
    /// </summary>
    private void OnHoleLoaded(GameContext context)
    {
        currentGameContext = context;
        SaveGame? save = _saveManager?.CurrentSaveGame;
        context.CurrentHole?.Course?.CourseConditions?.Randomize(save);
        CalculateCourseBounds();
        Behaviour?.DefaultCourseConditions?.Randomize(save);
        FindMainTerrainObject();
        SetZonesOnTerrain();
    }

    private void OnHoleWillUnload()
    {
        currentGameContext = null;
        loadedConditions = null;
        overrideConditions = null;
        mainTerrainObjectIndex = -1;
        terrainZones.Clear();
    }

    private void CalculateCourseBounds()
    {
        List<Collider> pieces = GetPhysicalTerrain();
        if (pieces.Count == 0)
        {
            // The bounds keep their earlier values on this path.
            EngineLog.Error("No course terrain objects available!");
            return;
        }

        // Starting from the first piece keeps the world origin out of the box: pieces at heights 4
        // to 6 and 5 to 9 give a minimum of 4 and a maximum of 9.
        Bounds box = pieces[0].Bounds;
        pieces.ForEach(piece => box.Encapsulate(piece.Bounds));
        CourseBounds = box;
        CourseBoundsMinY = groundHeightOffset = box.Min.Y;
        CollisionMaxHeight = box.Max.Y;
    }

    /// <summary>
    /// Takes the first group marked Main; FindIndex gives -1 when there is none or no behaviour.
    /// </summary>
    private void FindMainTerrainObject() => mainTerrainObjectIndex =
        Array.FindIndex(Behaviour?.TerrainObjectGroups ?? [], piece => piece.GroundType == TerrainObjectGroup.Importance.Main);
}
