/*
 * Keeps a pool of WindLine objects and sends them over the course at the rate set for the current
 * graphics quality. Loading a hole fills the pool and sets inHoleWithWind, which lets OnUpdate
 * emit and step lines; unloading clears it and takes the lines back. A line belongs to either
 * activeLines or deadLines. It ends itself inside Step after fading, and StepLines moves it to
 * deadLines on its next pass.
 */
using Menu;
using Ormel.Graphics;

namespace Courses;

/// <summary>Sends wind lines across the hole from its upwind side.</summary>
public sealed class WindLineControl : HoleListener
{
    /// <summary>
    /// Floor for small courses, and the radius used when there is no grounds keeper.
    /// </summary>
    private const float LeastRadius = 20f;

    public Template<TrailRenderer> WindLineObject = null!;
    public QualityLevelSettings[] SettingsPerQualityLevel = [];
    public float LineWidth = 0.5f;
    public float LineSpeedMax = 5f;
    public float LineSpeedMin = 5f;
    public float LineTimeMax = 2f;
    public float LineTimeMin = 2f;
    public float WaveSizeMax = 2.19f;
    public float WaveSizeMin = 1.168f;
    public float WaveScaleMax = 2.19f;
    public float WaveScaleMin = 1.168f;
    public float CircleRadiusMax = 3f;
    public float CircleRadiusMin = 2f;

    /// <summary>The largest gap between two points of a trail.</summary>
    public float MaxStepDistance = 0.5f;
    public float EmissionHeightSize = 5f;
    public float WindRadiusExtraSize = 10f;

    /// <summary>How far above the course's highest point the lines start.</summary>
    public float WindHeightOffset = 3f;

    private readonly List<WindLine> activeLines = [];
    private readonly List<WindLine> deadLines = [];
    private Transform? windPoolGroup;
    /// <summary>
    /// Seconds not yet spent on a line, carried from frame to frame; not a number of lines.
    /// </summary>
    private float emissionCount;
    private bool inHoleWithWind;

    public Vec3 EmissionCenter =>
        GroundsKeeper?.CourseBounds is { } box ? box.Center.WithY(box.Max.Y + WindHeightOffset) : Vec3.Zero;

    /// <summary>
    /// Extents of 30 and 40 have a length of 50, and the extra 10 makes 60. Extents of 3 and 4 give
    /// only 15, which is raised to 20.
    /// </summary>
    public float EmissionRadius =>
        GroundsKeeper?.CourseBounds is { } box ? Maths.Max(box.Extents.XZ.Length + WindRadiusExtraSize, LeastRadius) : LeastRadius;

    protected override void Listen()
    {
        OnHoleLoaded(_ => OnHoleReady());
        On(TransitionEvents.SceneEvent.HoleWillUnload, OnHoleWillUnload);
        windPoolGroup = SceneObject.AddChild("Wind Pool Group");
    }

    protected override void OnUpdate()
    {
        int level = GraphicsQuality.Level;
        // A quality level without settings stops stepping as well as emission, so lines already
        // out stand still.
        if (inHoleWithWind && level >= 0 && level < SettingsPerQualityLevel.Length)
        {
            Emit(SettingsPerQualityLevel[level].EmissionRate);
            StepLines(SettingsPerQualityLevel[level].CircleChance);
        }
    }

    private void Emit(float rate)
    {
        // Also guards the division by rate below.
        if (rate <= 0f)
        {
            return;
        }

        // At a rate of 4 a line costs 0.25 seconds: a frame of 0.6 from an empty count starts two
        // lines and carries 0.1 over.
        for (emissionCount += Time.Delta; emissionCount >= 1f / rate; emissionCount -= 1f / rate)
        {
            StartLine();
        }
    }

    private void OnHoleReady()
    {
        inHoleWithWind = true;
        int level = GraphicsQuality.Level;
        if (level >= 0 && level < SettingsPerQualityLevel.Length)
        {
            FillPool(SettingsPerQualityLevel[level].EmissionRate);
        }
    }

    /// <summary>Makes, before play, as many lines as can be out at once, so that none is made or grows during a shot.</summary>
    private void FillPool(float rate)
    {
        // The floor of 0.1 avoids dividing by a zero speed. With a radius of 60 and a speed of 5 a
        // crossing takes 24 seconds; with 2 seconds of fading and a rate of 4, 105 lines are
        // wanted.
        float crossing = 2f * EmissionRadius / Maths.Max(LineSpeedMin, 0.1f);
        int wanted = (int)MathF.Ceiling(rate * (crossing + LineTimeMax)) + 1;
        // Lines left from an earlier hole count too, so the pool only grows by what is lacking.
        while (deadLines.Count + activeLines.Count < wanted)
        {
            deadLines.Add(NewLine());
        }

        activeLines.EnsureCapacity(wanted);
        deadLines.EnsureCapacity(wanted);

        // The most a line moves in a frame: its speed, and its wave at its steepest, over the longest frame.
        float stride = (LineSpeedMax + WaveSizeMax * WaveScaleMax) * Time.MaxDelta;
        // A step distance of zero or less turns the in-between points off, so no room is needed.
        WindLine.ReserveSteps(MaxStepDistance > 0f ? (int)(stride / MaxStepDistance) + 1 : 0);
    }

    private WindLine NewLine()
    {
        TrailRenderer trail = WindLineObject.Instantiate(windPoolGroup);
        float spacing = Maths.Min(trail.MinVertexDistance, MaxStepDistance > 0f ? MaxStepDistance : trail.MinVertexDistance);
        // Sized for the longest trail at top speed: 2 seconds at 5 with a spacing of 0.5 is 20
        // points, plus 4 spare.
        trail.ReservePoints((int)MathF.Ceiling(LineTimeMax * LineSpeedMax / Maths.Max(spacing, 0.01f)) + 4);
        var line = new WindLine(trail);
        // Switches the trail's object off until Start makes the line alive.
        line.Kill();
        return line;
    }

    private void StartLine()
    {
        WindLine line = deadLines.Count > 0 ? deadLines[^1] : NewLine();
        // Does nothing for a line just made, which was never in the pool.
        deadLines.Remove(line);
        activeLines.Add(line);
        line.SetLine(LineWidth, Rng.Range(LineTimeMin, LineTimeMax));
        line.SetWave(Rng.Range(WaveSizeMin, WaveSizeMax), Rng.Range(WaveScaleMin, WaveScaleMax));
        // Subtracting the wind direction puts the start upwind, and the random part slides it up
        // to one radius to either side, so starts lie along a straight line across the wind.
        Vec3 upwind = (WindControl.WindSideWays * Rng.Range(-1f, 1f) - WindControl.WindDirection) * EmissionRadius;
        Vec3 start = EmissionCenter + upwind + Vec3.Up * (EmissionHeightSize * Rng.Value);
        line.Start(start, Rng.Range(LineSpeedMin, LineSpeedMax), Time.Now);
    }

    private void StepLines(float circleChance)
    {
        (Vec3 wind, Vec3 centre, float radius) = (WindControl.WindDirection, EmissionCenter, EmissionRadius);
        // Runs backwards so that RemoveAt does not make the loop skip a line.
        for (int i = activeLines.Count - 1; i >= 0; i--)
        {
            WindLine line = activeLines[i];
            if (!line.Alive)
            {
                activeLines.RemoveAt(i);
                deadLines.Add(line);
                continue;
            }

            line.Step(wind, Time.Now, Time.Delta, MaxStepDistance);
            // Comes after Step, which adds the distance that each try for a loop uses up.
            if (line.CanRandomlyStartCircle(circleChance))
            {
                line.StartCircle(Rng.Range(CircleRadiusMin, CircleRadiusMax));
            }

            line.TestWindEdge(centre, radius, wind, Time.Now);
        }
    }

    private void OnHoleWillUnload()
    {
        inHoleWithWind = false;
        activeLines.ForEach(line => line.Kill());
        deadLines.AddRange(activeLines);
        activeLines.Clear();
    }

    /// <summary>Lines a second, and the chance of a loop in each metre.</summary>
    public readonly record struct QualityLevelSettings(float EmissionRate, float CircleChance);
}
