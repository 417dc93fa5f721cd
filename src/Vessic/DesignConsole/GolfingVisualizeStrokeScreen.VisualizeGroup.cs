using System.Globalization;
using GamePlay;
using Ormel.Graphics;
using Trellon.DesignConsole;
using VodiPhysics;

namespace DesignConsole;

public partial class GolfingVisualizeStrokeScreen
{
    /// <summary>
    /// One pasted stroke drawn on the hole: a marker where it starts, its recorded path and its aim prediction as two thin
    /// lines, each with a marker where it ends, all under one parent object. The group has a console screen of its own.
    /// </summary>
    public sealed partial class VisualizeGroup
    {
        public static readonly Color PredictionColor = new(1f, 1f, 0.5f, 0.5f);
        public static readonly Color PathColor = new(0.5f, 1f, 0.5f, 0.5f);

        /// <summary>
        /// The lines are as thin as can be seen: a millimetre, as once intended, vanishes a few metres from the camera, so they
        /// take a share of the ball's size instead.
        /// </summary>
        public const float LineWidthPerRadius = 0.5f;

        private readonly GameContext _gameContext;
        private readonly BallFlight predictionBallFlight = new();
        private readonly BallFlight pathBallFlight = new();
        private readonly SceneObject parent;
        private readonly SceneObject startPoint;
        private readonly SceneObject predictionEndPoint;
        private readonly SceneObject pathEndPoint;
        private readonly LineRenderer predictionLine;
        private readonly LineRenderer pathLine;
        private string strokeDataString = "";

        public VisualizeGroup(int id, GameContext gameContext)
        {
            Id = id;
            _gameContext = gameContext;
            float radius = gameContext.GameManagement.VodiPlayer.GetBallHandler().VodiBallInfo.VisualRadius;
            parent = new SceneObject(string.Format(CultureInfo.InvariantCulture, "{0}-{1}", "VisualizeGroup", id));
            startPoint = CreateSphere("startPoint", radius, null);
            predictionEndPoint = CreateSphere("predictionEndPoint", radius, PredictionColor);
            pathEndPoint = CreateSphere("pathEndPoint", radius, PathColor);
            predictionLine = CreateLine("predictionLine", radius, PredictionColor);
            pathLine = CreateLine("pathLine", radius, PathColor);
            Screen = BuildScreen();
        }

        public int Id { get; }

        public DesignConsoleScreen Screen { get; }

        public BallFlight PredictionBallFlight => predictionBallFlight;

        public BallFlight PathBallFlight => pathBallFlight;

        public LineRenderer PredictionLine => predictionLine;

        public LineRenderer PathLine => pathLine;

        public bool IsAlive =>
            parent.Exists() && startPoint.Exists() && predictionEndPoint.Exists() && pathEndPoint.Exists()
            && predictionLine.Exists() && pathLine.Exists();

        public bool IsVisible => parent.Exists() && parent.ActiveSelf;

        public string StrokeDataString
        {
            get => strokeDataString;
            set => strokeDataString = value;
        }

        public void ToggleVisibility() => parent.SetActive(!parent.ActiveSelf);

        public void Destroy() => parent.Destroy();

        private SceneObject CreateSphere(string name, float radius, Color? color)
        {
            var sphere = new SceneObject(name);
            sphere.Transform.LocalScale = Vec3.One * radius;
            var renderer = sphere.Add(new MeshRenderer { Mesh = Primitives.Sphere });
            if (color is { } tint)
            {
                renderer.Material = Materials.Lit(tint);
            }

            sphere.Transform.SetParent(parent.Transform);
            return sphere;
        }

        private LineRenderer CreateLine(string name, float radius, Color color)
        {
            var holder = new SceneObject("LineRenderer") { Name = name };
            holder.Transform.SetParent(parent.Transform);
            return holder.Add(new LineRenderer
            {
                Width = radius * LineWidthPerRadius,
                Material = new Material(DiffuseShader),
                Color = color,
            });
        }
    }
}
