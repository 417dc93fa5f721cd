/*
 * Slides a rectangle between an offset position and its resting one, using a timer that runs up on
 * the way in and down on the way out. SetupSwoop must come first, since it records both positions.
 */
using Ormel.UI;

namespace Menu;

/// <summary>Moves a rectangle in from an offset and back out. Its owner calls <see cref="Update"/> each frame.</summary>
public sealed class CanvasSwoop
{
    /// <summary>In screen heights, on both axes.</summary>
    public Vec2 SwoopOffset;
    public float SwoopTime = 0.3f;
    public Curve SwoopInCurve = Curve.EaseInOut();
    public Curve SwoopOutCurve = Curve.EaseInOut();

    private UiRect? swoopedRT;
    private Vec2 baseAnchoredPos;
    private Vec2 swoopPos;
    private float swoopTimer;

    public bool IsSwoopingOut { get; private set; }

    public float SwoopProgress => Maths.Clamp01(swoopTimer / SwoopTime);

    public void SetupSwoop(UiRect rect)
    {
        swoopedRT = rect;
        baseAnchoredPos = rect.AnchoredPosition;
        // Dividing by the scale factor turns pixels into canvas units: an offset of 1 on a 1080
        // pixel screen at scale 2 is 540.
        swoopPos = baseAnchoredPos + SwoopOffset * (Screen.Height / (rect.Canvas?.ScaleFactor ?? 1));
        rect.AnchoredPosition = swoopPos;
    }

    public void SetSwoopingOut()
    {
        IsSwoopingOut = true;
        // The timer runs on past SwoopTime while resting, so it is set back here for the way out
        // to start moving at once.
        swoopTimer = SwoopTime;
    }

    public void Update()
    {
        swoopTimer += IsSwoopingOut ? -Time.Delta : Time.Delta;
        var curve = IsSwoopingOut ? SwoopOutCurve : SwoopInCurve;
        swoopedRT?.AnchoredPosition = Vec2.LerpUnclamped(swoopPos, baseAnchoredPos, curve.Evaluate(SwoopProgress));
    }
}
