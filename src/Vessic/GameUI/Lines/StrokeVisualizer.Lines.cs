/*
 * Draws the aimed shot with up to two ribbons, which are created on first use and kept. For a full
 * shot SetFlightLines puts the bent prediction on the solid ribbon and the straight one on the
 * dashed. For a putt SetPuttingLines gives the bent prediction to one ribbon and null to the
 * other. Both hand a LineStyle to SetLine, which shows or hides the ribbon, chooses where it ends,
 * has it build its mesh and then writes the material.
 */
using Ormel.Graphics;
using VodiPhysics;

namespace GamePlay;

// The two ribbons: a solid one for the shot as it is aimed, and a dashed one for the same shot without side spin.
public sealed partial class StrokeVisualizer
{
    /// <summary>
    /// FlightLineRenderer multiplies its side normals by this curve, so zero leaves them without
    /// length. The ribbon's width comes from StartWidth and EndWidth instead.
    /// </summary>
    public static readonly Curve StraightWidthCurve = Curve.Constant(0f);

    private const string MainTexture = "_MainTex";
    private static readonly ShaderId Progress = "_Progress";
    private static readonly ShaderId Fade = "_Fade";
    private static readonly ShaderId FadeIn = "_FadeIn";
    private static readonly ShaderId BreathTime = "_BreathTime";

    public Material DashedLineMaterial = null!;
    public Material SolidLineMaterial = null!;
    public float LineWidthAtMinHeight = 0.07f;
    public float LineWidthAtMaxHeight = 1f;
    public float DashLengthAtMinHeight = 1f;
    public float DashLengthAtMaxHeight = 5f;
    public float LineWidthWhilePutting = 0.03f;
    public float DashLengthWhilePutting = 1f;

    /// <summary>The share of a shot's line over which it gains strength, so that it does not compete with the swing meter.</summary>
    public float LineFadeInPercent;
    public float PutterLineFadePercent = 0.1f;
    public float PutterLineProgressPercent = 0.9f;
    /// <summary>
    /// With 1000, a step of the putt that rises by 0.0005 is coloured halfway to PuttingUpColor,
    /// and one that rises by 0.001 or more takes it fully.
    /// </summary>
    public float PuttingHeightChangeScale = 1000f;
    public Color LineNormalColor = Color.White;
    public Color PuttingNormalColor = Color.White;
    public Color PuttingUpColor = Color.White;
    public Color PuttingDownColor = Color.White;
    public Color TreeInTheWayColor_Line = Color.White;

    private FlightLineRenderer? dashedLine;
    private FlightLineRenderer? solidLine;

    public static bool PuttingLineSolid { get; set; } = true;

    private FlightLineRenderer DashedLine => dashedLine ??= CreateLine("Dashed Stroke Line", DashedLineMaterial, sortingOrder: 1);
    private FlightLineRenderer SolidLine => solidLine ??= CreateLine("Solid Stroke Line", SolidLineMaterial, sortingOrder: 2);

    /// <summary>Shows or hides both lines, and empties them.</summary>
    public void ToggleVisual(bool on)
    {
        // The backing fields are passed, not the properties, so hiding lines that were never drawn
        // does not create them.
        Toggle(dashedLine, on);
        Toggle(solidLine, on);
    }

    private static void Toggle(FlightLineRenderer? line, bool on)
    {
        line?.SceneObject.SetActive(on);
        // Showing a line empties it too, so whoever turns one on must give it a flight afterwards.
        line?.Clear();
    }

    /// <summary>
    /// The lines write texture scale and shader values into their materials; working on a copy
    /// keeps those writes out of the shared material.
    /// </summary>
    private static Material Duplicate(Material shared)
    {
        Material copy = shared.Copy();
        copy.Name = shared.Name + "_Dup";
        return copy;
    }

    private FlightLineRenderer CreateLine(string name, Material material, int sortingOrder)
    {
        var line = new SceneObject(name);
        line.Transform.SetParent(Transform);
        // The two slope colours and the height scale are read only here, so changing those fields
        // later does not reach a line that already exists.
        return line.Add(new FlightLineRenderer
        {
            Material = material,
            SortingOrder = sortingOrder,
            WidthCurve = StraightWidthCurve,
            UpColor = PuttingUpColor,
            DownColor = PuttingDownColor,
            HeightChangeScale = PuttingHeightChangeScale,
        });
    }

    private void SetFlightLines(GameContext context)
    {
        VodiSwingControl swing = context.GameManagement.VodiSwingControl;
        float height = context.GameManagement.VodiViewControl.GetNormalizedDistanceBetweenLowAndHigh(context);
        // With the default fields, a height of 0.5 gives a width of 0.535 and a dash length of 3.
        var style = new LineStyle(
            Maths.Lerp(LineWidthAtMinHeight, LineWidthAtMaxHeight, height),
            Maths.Lerp(DashLengthAtMinHeight, DashLengthAtMaxHeight, height),
            LineNormalColor);
        SetLine(SolidLine, swing.LastBentPrediction, style);
        SetLine(DashedLine, swing.LastStraightPrediction, style);
    }

    private void SetPuttingLines(GameContext context)
    {
        IBallFlight? roll = context.GameManagement.VodiSwingControl.LastBentPrediction;
        var style = new LineStyle(LineWidthWhilePutting, DashLengthWhilePutting, PuttingNormalColor, IsPutt: true);
        // The null prediction hides and empties the other ribbon, so a switch of PuttingLineSolid
        // leaves no old line behind.
        SetLine(SolidLine, PuttingLineSolid ? roll : null, style);
        SetLine(DashedLine, PuttingLineSolid ? null : roll, style);
    }

    private void SetLine(FlightLineRenderer line, IBallFlight? prediction, in LineStyle style)
    {
        Toggle(line, prediction != null);
        if (prediction == null)
        {
            return;
        }

        line.ColorLineWithVerticalDirection = style.IsPutt;
        line.StartWidth = line.EndWidth = style.Width;
        line.Color = prediction.PredictedToHitTree ? TreeInTheWayColor_Line : style.Color;

        // The state that records a bounce is already past it, so a shot's line ends on the bounce itself instead.
        int count = prediction.LengthToBounce;
        // With a LengthToBounce of 40, a shot draws states 0 to 38 and then the landing point. A
        // putt keeps all 40 and gets no added end.
        count -= !style.IsPutt && count > 2 ? 1 : 0;
        line.SetBallFlight(prediction, count, !style.IsPutt && count < prediction.Length, LandingPointOf(prediction));
        SetMaterial(line.Material!, prediction.TotalDistance, style);
    }

    private void SetMaterial(Material material, float length, in LineStyle style)
    {
        // The length is divided by this, so a dash length of about zero is replaced by one. A
        // length of 200 with dashes of 5 repeats the texture 40 times.
        float dashLength = Maths.Approximately(style.DashLength, 0f) ? 1f : style.DashLength;
        material.SetTextureScale(MainTexture, new Vec2(length / dashLength, 1f));
        // One ribbon serves putts and full shots in turn, so each value is written in both cases;
        // leaving one out would carry over the last shot's setting.
        material.SetFloat(Progress, style.IsPutt ? PutterLineProgressPercent : 1f);
        material.SetFloat(Fade, style.IsPutt ? PutterLineFadePercent : 0f);
        material.SetFloat(FadeIn, style.IsPutt ? 0f : LineFadeInPercent);
        material.SetFloat(BreathTime, 0f);
    }

    private readonly record struct LineStyle(float Width, float DashLength, Color Color, bool IsPutt = false);
}
