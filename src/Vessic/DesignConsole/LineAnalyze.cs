using Ormel.Graphics;

namespace DesignConsole;

/// <summary>
/// A developer's check of the bends of a drawn line, such as an aim or flight line: set <see cref="AnalyzeIt"/> and each bend
/// is left as two debug lines for six seconds, green where the line runs straight and red where it bends by
/// <see cref="ConcerningAngle"/> or more, and the editor pauses.
/// </summary>
public class LineAnalyze : Component
{
    public const float DefaultConcerningAngle = 45;
    public const float ShowSeconds = 6;

    public LineRenderer? Target;
    public bool AnalyzeIt;
    public float ConcerningAngle = DefaultConcerningAngle;

    public void DoAnalysis()
    {
        EngineLog.Info("Analyzing a line");
        if (Target is null)
        {
            return;
        }

        List<Vec3> points = Target.Points;
        for (int index = 0; index + 2 < points.Count; index++)
        {
            AnalyzeAngle(points[index], points[index + 1], points[index + 2]);
        }
    }

    /// <summary>Colours the bend at <paramref name="second"/> from green to red by its angle, half a segment to each side.</summary>
    public void AnalyzeAngle(Vec3 first, Vec3 second, Vec3 third)
    {
        if (ConcerningAngle <= 0)
        {
            ConcerningAngle = DefaultConcerningAngle;
        }

        float angle = Vec3.Angle(second - first, third - second);
        Color color = Color.Lerp(Color.Green, Color.Red, angle / ConcerningAngle);
        DebugDraw.Line(Vec3.Lerp(first, second, 0.5f), second, color, ShowSeconds);
        DebugDraw.Line(second, Vec3.Lerp(second, third, 0.5f), color, ShowSeconds);
    }

    protected override void OnUpdate()
    {
        if (!Target.Exists() || !AnalyzeIt)
        {
            return;
        }

        AnalyzeIt = false;
        DoAnalysis();
        DebugDraw.PauseEditor();
    }
}
