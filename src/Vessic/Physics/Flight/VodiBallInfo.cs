namespace VodiPhysics;

/// <summary>The ball at one moment of a flight. Metres and seconds, unless a field says otherwise.</summary>
public partial struct VodiBallInfo
{
    public Vec3 Position;
    public Vec3 Velocity;

    /// <summary>Axis times radians a second; gives lift in the air.</summary>
    public Vec3 Spin;

    /// <summary>Pushes a rolling ball and bends its bounces.</summary>
    public Vec3 GroundSpinAcceleration;

    /// <summary>Centimetres; used only for drag.</summary>
    public float Diameter;

    /// <summary>Grams.</summary>
    public float Weight;

    /// <summary>The radius of every contact and cup test.</summary>
    public float VisualRadius;

    /// <summary>How far into the step that led to this state its contact came.</summary>
    public float BounceTime;
    public Vec3 BouncePosition;
    public Vec3 BounceNormal;

    /// <summary>Height of the centre above the terrain or the water.</summary>
    public float DistanceToGround;
    public SurfaceType SurfaceType;
    public int BallState;

    public readonly bool IsEnteringHole => CheckState(BallState_HoleDirect | BallState_HoleRoll);

    public static void Copy(in VodiBallInfo from, ref VodiBallInfo to) => to = from;

    /// <summary>The state a fraction of the way between two consecutive ones, passing through the contact if there was one.</summary>
    public static VodiBallInfo Lerp(in VodiBallInfo left, in VodiBallInfo right, float delta, float timeStep)
    {
        VodiBallInfo state = left;
        state.SurfaceType = delta > 0.5f ? right.SurfaceType : left.SurfaceType;
        if (!right.DidBounce)
        {
            state.Position = Vec3.Lerp(left.Position, right.Position, delta);
            state.Velocity = Vec3.Lerp(left.Velocity, right.Velocity, delta);
            state.Spin = Vec3.Lerp(left.Spin, right.Spin, delta);
            return state;
        }

        float time = delta * timeStep;
        state.BounceNormal = right.BounceNormal;
        if (time < right.BounceTime)
        {
            state.Position = Vec3.Lerp(left.Position, right.BouncePosition, time / right.BounceTime);
            return state;
        }

        float remaining = timeStep - right.BounceTime;
        state.Position =
            Vec3.Lerp(right.BouncePosition, right.Position, remaining == 0f ? 1f : (time - right.BounceTime) / remaining);
        state.Velocity = right.Velocity;
        state.Spin = right.Spin;
        return state;
    }
}
