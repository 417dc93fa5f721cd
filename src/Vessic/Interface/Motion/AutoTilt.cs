/*
 * Turns each frame's motion into a tilt sample, averages the samples with the recent ones weighing
 * most, and writes the result as the object's local rotation. The resting angle, TiltOffset and
 * the shaker's angle are added in the same write, which is why OnCreate stops the shaker from
 * applying its own rotation.
 */
using GameEffects;

namespace Menu;

/// <summary>Leans its object against its own motion.</summary>
public sealed class AutoTilt : Component
{
    private const float NegligibleWeight = 0.001f;

    /// <summary>Degrees for each world unit a second.</summary>
    public float MoveTilt;
    public float XTiltMultiplier = 1;
    public float TiltCap = 999999;

    /// <summary>How much of a frame's lean is left after a sixtieth of a second.</summary>
    public float TiltSmoothing = 0.9f;
    public bool IsFacingRight;
    public bool ForgetFirstFrame;
    public ObjectShaker? ObjectShaker;
    public float TiltOffset;

    private readonly List<TiltFrame> lastTilts = [];
    private bool firstFrameForgotten;
    private Vec2 lastPosition;
    private float rootTilt;

    public void ClearTilts()
    {
        firstFrameForgotten = false;
        lastTilts.Clear();
    }

    protected override void OnCreate()
    {
        rootTilt = Transform.LocalEulerAngles.Z;
        ObjectShaker?.AppliesOwnRotation = false;
    }

    protected override void OnEnable() => ClearTilts();

    protected override void OnUpdate()
    {
        Vec2 position = Transform.Position.XY;
        if (ForgetFirstFrame && !firstFrameForgotten)
        {
            // Measuring from the present position gives a speed of 0, so a jump made before this
            // frame causes no lean.
            firstFrameForgotten = true;
            lastPosition = position;
        }

        // No sample is taken while game time stands still, but lastPosition still moves on below.
        if (Time.Delta > 0)
        {
            Vec2 speed = (position - lastPosition) / Time.RealDelta;
            lastTilts.Add(new TiltFrame(-(speed.Y + speed.X * XTiltMultiplier) * MoveTilt, Time.Delta));
        }

        float tilt = Maths.Clamp(AverageTilt(), -TiltCap, TiltCap);
        float shake = ObjectShaker?.CurRotation() ?? 0;
        Transform.LocalRotation = Quat.Euler(0, 0, (IsFacingRight ? -tilt : tilt) + rootTilt + TiltOffset + shake);
        lastPosition = position;
    }

    private float AverageTilt()
    {
        (float sum, float total, float keep) = (0, 0, 1);
        foreach (TiltFrame frame in lastTilts)
        {
            // Raising to the frame's length in sixtieths makes the fading independent of the frame
            // rate: at 0.9, one frame of 1/30 second decays by 0.81, as two of 1/60 do.
            float decay = Maths.Pow(TiltSmoothing, frame.FrameDuration * 60);
            sum = (sum + frame.FrameDuration) * decay;
            total = (total + frame.Tilt * frame.FrameDuration) * decay;
            keep *= decay;
        }

        // What is left of keep is the oldest sample's decay. At 0.9 and 60 frames a second it
        // passes the limit at 66 samples, which bounds the list.
        if (keep <= NegligibleWeight)
        {
            lastTilts.RemoveAt(0);
        }

        return sum > 0 ? total / sum : 0;
    }
}
