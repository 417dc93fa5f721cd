/*
 * Animates a small text label by combining curves every frame. PopIn sets the text and starts the
 * clock, PopOut fixes an end time, and OnUpdate turns these into two timelines, seconds since the
 * start and (negative) seconds before the end, which Pose feeds to the curves. In between, an idle
 * pulse runs on a timer of its own. When the end time comes the scene object is destroyed, so an
 * instance plays once. OnCreate has to run before PopOut, because it measures how long popping out
 * takes.
 */
using GameEffects;
using Ormel.UI;

namespace Cards;

/// <summary>The "+" that pops in beside a stat which the next upgrade raises. It destroys itself after popping out.</summary>
public class UpgradePlusController : Component
{
    /// <summary>
    /// Used as -100 seconds while nothing is popping out, well before the first default pop-out key
    /// at -0.25, where the scale is 1 and the rotation and offset are 0.
    /// </summary>
    private const float FarFromTheEnd = 100;

    public UiRect RT = null!;
    public Label Text = null!;
    public Vec2 RectSize = new(75, 75);
    public bool IgnoreRepositioning;
    public Vec2 BaseAnchoredPosition;

    // Over the seconds since popping in.
    public Curve PopInScaleCurve = Curve.Through((0, 0), (0.14f, 1.4f), (0.3f, 1));
    public Curve PopInRotationCurve = Curve.Through((0, -30), (0.14f, 10), (0.3f, 0));
    public Curve PopInPositionCurveX = Curve.Constant(0);
    public Curve PopInPositionCurveY = Curve.EaseInOut(0, -10, 0.2f, 0);
    public Curve PopInIdleSpeed = Curve.EaseInOut(0.2f, 0, 0.5f, 1);
    public List<FxPackageController> PopInFX = [];

    /// <summary>
    /// Rises for 0.6 seconds and then runs back, so a timer of 0.9 reads the same value as 0.3. Its
    /// value is the input of the idle curves and the gradient below.
    /// </summary>
    public Curve IdleLoop = new(new Keyframe(0, 0), new Keyframe(0.6f, 1)) { PostWrap = CurveWrap.PingPong };
    public Curve IdleShakeSpeedByIdleLoopValue = Curve.Linear(0, 0.4f, 1, 2);
    public Curve IdleShakeDegrees = new(new Keyframe(0, -3), new Keyframe(0.3f, 3)) { PostWrap = CurveWrap.PingPong };
    public Curve IdleYOffsetByIdleLoopValue = Curve.Linear(0, 0, 1, 3);
    public Curve IdleScaleMultByIdleLoopValue = Curve.Linear(0, 1, 1, 1.1f);
    public Gradient IdleColorByIdleLoopValue = new(Color.Hex("#72E06F"), Color.Hex("#D2FFB8"));

    // Over the seconds before the end, which are negative.
    public Curve PopOutScaleCurve = Curve.Through((-0.25f, 1), (-0.16f, 1.25f), (0, 0));
    public Curve PopOutRotationCurve = Curve.EaseInOut(-0.25f, 0, 0, 25);
    public Curve PopOutPositionCurveX = new(new Keyframe(0, 0));
    public Curve PopOutPositionCurveY = Curve.EaseInOut(-0.25f, 0, 0, 12);
    public Curve PopOutIdleSpeed = Curve.Linear(-0.25f, 1, 0, 0);
    public List<FxPackageController> PopOutFX = [];

    public bool TestPopIn;
    public bool TestPopOut;

    private bool isActive;
    private bool isPoppingOut;
    private float startTime;
    private float endTime;
    private float idleTimer;
    private float idleShakeTimer;
    /// <summary>
    /// Carried from frame to frame by SmoothDamp while popping out.
    /// </summary>
    private float popOutLoopFadeVelocity;

    public float PopOutDuration { get; private set; }

    public Color CurColor => IdleColorByIdleLoopValue.Evaluate(IdleLoop.Evaluate(idleTimer));

    public void PopIn(int difference)
    {
        // A second call while shown changes only the text; the clock and the effects do not start
        // again.
        if (!isActive)
        {
            PopInFX.ForEach(effect => effect.TriggerAll());
            isActive = true;
            startTime = Time.Now;
            RT.SizeDelta = RectSize;
        }

        Text.Text = difference >= 1 ? $"<b>+{difference}</b>" : "<size=120>+</size>";
    }

    public void PopOut()
    {
        if (isActive)
        {
            isPoppingOut = true;
            PopOutFX.ForEach(effect => effect.TriggerAll());
            // The timer may have run through many pulses. Folding it into the first rise keeps the
            // pose as it is and leaves only a short way to fade to 0: with a span of 0.6, 1.5
            // becomes 0.3.
            idleTimer = Maths.PingPong(idleTimer, Span(IdleLoop));
            endTime = Time.Now + PopOutDuration;
        }
    }

    protected override void OnCreate()
    {
        // The longest of the four, so that a shorter curve cuts none off; 0.25 seconds with the
        // default curves.
        PopOutDuration = new[] { PopOutScaleCurve, PopOutRotationCurve, PopOutPositionCurveX, PopOutPositionCurveY }.Max(Span);
        RT.LocalScale = Vec3.Zero;
    }

    protected override void OnUpdate()
    {
        RunTestSwitches();
        if (!isActive)
        {
            return;
        }

        var (sinceStart, sinceEnd) = (Time.Now - startTime, isPoppingOut ? Time.Now - endTime : -FarFromTheEnd);
        // Popping out damps the pulse towards 0 instead of advancing it. Until then it advances at
        // a speed that eases in between 0.2 and 0.5 seconds after the start.
        idleTimer = isPoppingOut
            ? Maths.SmoothDamp(idleTimer, 0, ref popOutLoopFadeVelocity, PopOutDuration * 0.5f, Maths.Infinity, Time.Delta)
            : idleTimer + (PopInIdleSpeed.Evaluate(sinceStart) * PopOutIdleSpeed.Evaluate(sinceEnd) * Time.Delta);
        Pose(sinceStart, sinceEnd, IdleLoop.Evaluate(idleTimer));
        // Comes after Pose, so the end values of the curves are applied before the object goes.
        if (sinceEnd >= 0)
        {
            isActive = isPoppingOut = false;
            SceneObject.Destroy();
        }
    }

    private static float Span(Curve curve) => curve.Count == 0 ? 0 : curve.EndTime - curve.StartTime;

    private void Pose(float sinceStart, float sinceEnd, float idle)
    {
        idleShakeTimer += IdleShakeSpeedByIdleLoopValue.Evaluate(idle) * Time.Delta;
        // Scales multiply, so a factor of 0 hides the label whatever the others say, while angles
        // and offsets add up.
        RT.LocalScale = Vec3.One * PopInScaleCurve.Evaluate(sinceStart) * IdleScaleMultByIdleLoopValue.Evaluate(idle)
            * PopOutScaleCurve.Evaluate(sinceEnd);
        RT.Angle = PopInRotationCurve.Evaluate(sinceStart) + IdleShakeDegrees.Evaluate(idleShakeTimer) + PopOutRotationCurve.Evaluate(sinceEnd);
        Text.Color = CurColor;
        if (!IgnoreRepositioning)
        {
            RT.AnchoredPosition = BaseAnchoredPosition + new Vec2(
                PopInPositionCurveX.Evaluate(sinceStart) + PopOutPositionCurveX.Evaluate(sinceEnd),
                PopInPositionCurveY.Evaluate(sinceStart) + IdleYOffsetByIdleLoopValue.Evaluate(idle) + PopOutPositionCurveY.Evaluate(sinceEnd));
        }
    }

    private void RunTestSwitches()
    {
        if (TestPopIn)
        {
            PopIn(1);
        }

        // With both switches on, it pops in and starts popping out within the same frame.
        if (TestPopOut)
        {
            PopOut();
        }

        TestPopIn = TestPopOut = false;
    }
}
