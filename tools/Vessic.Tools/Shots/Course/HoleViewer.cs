using Ormel.Graphics;
using Vessic.Scenes;

namespace Vessic.Tools;

/// <summary>
/// Loads holes one at a time, with the loading screen's collections but no game round them, and looks at them as a player
/// would.
/// </summary>
internal sealed class HoleViewer(GameDriver game)
{
    public static readonly string[] Views = ["ball", "tee", "approach", "green", "above"];

    private readonly Camera camera = new SceneObject("Camera").Add(new Camera { IsMain = true, NearClip = 0.05f });
    private Scene? scene;

    public BuiltHole Hole { get; private set; } = null!;

    /// <summary>The loading screen's collections of the last load.</summary>
    public LoadingCollections Collections { get; } = new();

    /// <summary>The holes whose scene names begin with one of the comma-separated entries of HOLES; all when it is not set.</summary>
    public static IEnumerable<HoleId> Chosen()
    {
        string[] wanted = (Environment.GetEnvironmentVariable("HOLES") ?? "").Split(',');
        return HoleId.All.Where(id => wanted.Any(start => id.SceneName.StartsWith(start, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// Loads a hole as the game's loading screen does, with its collections, and draws nothing yet: its first frame is the
    /// one <see cref="Show"/> steps once the camera stands where it asks, as the game places its camera before a hole's first
    /// frame.
    /// </summary>
    public void Load(HoleId id)
    {
        camera.SceneObject.KeepAcrossScenes();
        bool leaving = scene != null;
        if (scene != null)
        {
            SceneLoader.Unload(scene);
        }

        Collections.BeforeLoad(collect: leaving);
        scene = SceneLoader.Load(id.SceneName);
        Hole = SceneObject.FindComponent<HoleScene>()!.Built;
        Collections.AfterLoad();
    }

    public void Show(string view)
    {
        Route route = Hole.Layout.Route;
        Vec3 landing = route.At(Hole.Layout.File.Par > 3 ? 190f : route.Length);
        Vec3 approach = OnGround(new Place(Hole.Layout.File.Par > 3 ? -105f : -45f, 0f, FromGreen: true));
        Action show = view switch
        {
            "ball" => () => Stand(Hole.Tee, landing, 0.86f, 0.29f, 10f),
            "tee" => () => Stand(Hole.Tee, landing, 7f, 4.2f, 9f),
            "approach" => () => Stand(approach, Hole.Cup, 7f, 4.2f, 9f),
            "green" => () => Stand(OnGround(new Place(-7f, -3f, FromGreen: true)), Hole.Cup, 2.5f, 1.9f, 15f),
            "rough" => () => Stand(OnGround(new Place(-45f, -24f, FromGreen: true)), Hole.Cup, 2f, 1.2f, 14f),
            _ => () => Stand(Hole.Tee, Hole.Cup, route.Length * 0.1f + 20f, route.Length * 0.42f + 30f, 43f),
        };
        show();
        game.Step();
    }

    public void Stand(Vec3 ball, Vec3 target, float back, float height, float pitch)
    {
        Vec3 forward = (target - ball).WithY(0f).Normalized;
        Vec3 eye = ball - forward * back;
        camera.Transform.Position = eye.WithY(Maths.Max(ball.Y + height, Hole.Terrain.HeightAt(eye.XZ) + Maths.Min(height, 1f)));
        camera.Transform.Rotation = Quat.LookRotation(forward) * Quat.Euler(pitch, 0f, 0f);
    }

    private Vec3 OnGround(Place place)
    {
        Vec3 point = Hole.Layout.OnGround(Hole.Layout.Route.Locate(place));
        return point.WithY(Maths.Max(point.Y, Hole.Layout.Route.Survey(point.XZ).Height));
    }
}
