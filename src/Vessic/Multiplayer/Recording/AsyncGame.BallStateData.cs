/*
 * Holds one ball state in plain public fields, so that a recorded game can store it. StrokeData
 * keeps one for each end of a flight, filled through Copy and turned back into physics state by
 * GetBallInfo.
 */
using VodiPhysics;

namespace Network;

public partial class AsyncGame
{
    /// <summary>A ball state as it is stored.</summary>
    public class BallStateData
    {
        public Vec3 position;
        public Vec3 velocity;
        public Vec3 spin;
        public Vec3 groundSpin;
        public long ballState;
        public long surfaceType;
        public double diameter;
        public double weight;
        public double visualRadius;

        public BallStateData()
        {
        }

        public BallStateData(in VodiBallInfo ball) => Copy(ball);

        /// <summary>
        /// Overwrites every field, so an instance can be reused. A field added here must be added
        /// to GetBallInfo as well, or it is lost on reading.
        /// </summary>
        public void Copy(in VodiBallInfo ball)
        {
            position = ball.Position;
            velocity = ball.Velocity;
            spin = ball.Spin;
            groundSpin = ball.GroundSpinAcceleration;
            ballState = ball.BallState;
            surfaceType = (long)ball.SurfaceType;
            diameter = ball.Diameter;
            weight = ball.Weight;
            visualRadius = ball.VisualRadius;
        }

        /// <summary>
        /// Casts the wide stored types back down. A float that was widened to double returns as the
        /// same float.
        /// </summary>
        public VodiBallInfo GetBallInfo() => new()
        {
            Position = position,
            Velocity = velocity,
            Spin = spin,
            GroundSpinAcceleration = groundSpin,
            BallState = (int)ballState,
            SurfaceType = (SurfaceType)surfaceType,
            Diameter = (float)diameter,
            Weight = (float)weight,
            VisualRadius = (float)visualRadius,
        };
    }
}
