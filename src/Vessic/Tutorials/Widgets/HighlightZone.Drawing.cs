/*
 * Turns the zone's progress and the times since its creation, entry, departure and success into
 * scales, colours and opacity. Draw must set the colours before the opacity, because DrawColours
 * assigns whole colours and DrawOpacity then replaces the alpha of two of those images. The flags
 * and blends are only read here.
 */
namespace Tutorials;

public sealed partial class HighlightZone
{
    /// <summary>
    /// A constant curve of 1 leaves its part at full size or opacity until another curve is set.
    /// </summary>
    public Curve WholeScaleByLifetime = Curve.Constant(1);
    public Curve CircleScaleIdle = Curve.Constant(1);
    /// <summary>
    /// Runs from 0.8 at no progress to 1.1 at full progress, so half way gives 0.95.
    /// </summary>
    public Curve CircleScaleDraggedByProgress = Curve.Linear(0, 0.8f, 1, 1.1f);
    public Curve ArrowsScaleByProgress = Curve.Constant(1);
    public Curve OuterArrowsScaleByTimeSinceEntry = Curve.Constant(1);
    public Curve OuterArrowsScaleByIdleInZone = Curve.Constant(1);
    public Curve OuterCircleScaleByTimeSinceEntry = Curve.Constant(1);
    public Curve OuterRingScaleByTimeSinceDeparture = Curve.Linear(0, 1.2f, 0.3f, 1);
    public Curve WholeAlphaByLifetime = Curve.Linear(0, 0, 0.4f, 1);
    public Curve WholeAlphaByTimeSinceSuccess = Curve.Linear(0, 1, 0.6f, 0);
    public Curve OuterArrowsAlphaByTimeSinceEntry = Curve.Constant(1);
    public Curve OuterCircleAlphaByTimeSinceEntry = Curve.Constant(1);
    public Curve OuterRingAlphaByTimeSinceDeparture = Curve.Linear(0, 1, 0.3f, 0);
    public Curve OuterRingAlphaByTimeSinceSuccess = Curve.Linear(0, 1, 0.4f, 0);

    private float SinceCreation => Time.Now - createdTime;

    private float SinceEntry => Time.Now - enteredTime;

    private float SinceDeparture => Time.Now - departedTime;

    private float SinceSuccess => Time.Now - succeededTime;

    /// <summary>
    /// A missing part is skipped, and the depth scale stays 1.
    /// </summary>
    private static void Scale(Transform? part, float scale) => part?.LocalScale = new Vec3(scale, scale, 1);

    private void Draw(float progress)
    {
        DrawScales(progress);
        DrawColours(progress);
        DrawOpacity();
    }

    private void DrawScales(float progress)
    {
        Scale(wholeRT, WholeScaleByLifetime.Evaluate(SinceCreation));
        // A drag blend of 0 gives the idle scale and 1 the dragged one; with 1 and 0.95 as the two
        // scales, a blend of 0.5 gives 0.975.
        Scale(CircleRT, Maths.Lerp(CircleScaleIdle.Evaluate(SinceCreation), CircleScaleDraggedByProgress.Evaluate(progress), dragBlendCurrent));
        Scale(ArrowsRT, ArrowsScaleByProgress.Evaluate(progress));
        Scale(OuterArrowsRT, Maths.Lerp(OuterArrowsScaleByTimeSinceEntry.Evaluate(SinceEntry), OuterArrowsScaleByIdleInZone.Evaluate(SinceEntry), inZoneBlendCurrent));
        Scale(OuterCircleRT, OuterCircleScaleByTimeSinceEntry.Evaluate(SinceEntry));
        // The departure curve counts only once the input is outside and the zone hasn't succeeded;
        // otherwise the ring rests at 1.
        Scale(OuterRingRT, inputInZoneLastFrame || hasSucceeded ? 1 : OuterRingScaleByTimeSinceDeparture.Evaluate(SinceDeparture));
    }

    private void DrawColours(float progress)
    {
        var color = ColorByProgress.Evaluate(progress);
        CircleImage.Color = color;
        ArrowsImage.Color = color;
        OuterArrowsImage.Color = color;
        OuterCircleImage.Color = color;
    }

    private void DrawOpacity()
    {
        float whole = WholeAlphaByLifetime.Evaluate(SinceCreation);
        // Multiplied, so success during the fade-in doesn't jump to full opacity: with the default
        // curves, 0.2 seconds after creation and 0.3 after success would each give 0.5, while a
        // fully faded-in zone is at 0.5 from success alone.
        WholeCanvasGroup.Alpha = hasSucceeded ? whole * WholeAlphaByTimeSinceSuccess.Evaluate(SinceSuccess) : whole;
        // Success is tested first, so its fade wins even while the input is still in the zone.
        OuterRingCanvasGroup.Alpha = hasSucceeded
            ? OuterRingAlphaByTimeSinceSuccess.Evaluate(SinceSuccess)
            : inputInZoneLastFrame ? 1 : OuterRingAlphaByTimeSinceDeparture.Evaluate(SinceDeparture);
        // Outside the zone both images keep the alpha that came with the progress colour.
        if (inputInZoneLastFrame)
        {
            OuterArrowsImage.Color = OuterArrowsImage.Color.WithAlpha(OuterArrowsAlphaByTimeSinceEntry.Evaluate(SinceEntry));
            OuterCircleImage.Color = OuterCircleImage.Color.WithAlpha(OuterCircleAlphaByTimeSinceEntry.Evaluate(SinceEntry));
        }
    }
}
