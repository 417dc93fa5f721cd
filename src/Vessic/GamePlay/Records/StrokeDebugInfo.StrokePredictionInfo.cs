using Network;
using VodiPhysics;

namespace GamePlay;

public partial class StrokeDebugInfo
{
    /// <summary>The inputs of one simulation.</summary>
    public class StrokePredictionInfo
    {
        /// <summary>Holds the launch velocity before it is turned to the aim.</summary>
        public Vec3 HitForce;

        public float SideSpinAmount;
        public float AccuracyAngleOffset;
        public float PutterAim;
        public float MaxPutterOffsetAngle;
        public float Power;
        public float TimeStep;
        public AsyncGame.FlightParamsData FlightParams = new();
        public AsyncGame.BallStateData BallState = new();

        /// <summary>Call before simulating, while the inputs still hold the ball at its launch.</summary>
        public void Fill(Vec3 launchVelocity, in ShotInput shot, float timeStep, FlightParams inputs)
        {
            HitForce = launchVelocity;
            (Power, SideSpinAmount, AccuracyAngleOffset, PutterAim, MaxPutterOffsetAngle) = shot;
            TimeStep = timeStep;
            FlightParams.Copy(inputs);
            BallState.Copy(inputs.Ball);
        }
    }
}
