namespace GamePlay;

/// <summary>The gesture and the predictions behind a stroke. It travels with recordings, and play never reads it.</summary>
public class StrokeDebugInfo
{
    /// <summary>Holds the shot's power.</summary>
    public float NormalizedDistanceToBottom;

    public float NormalizedDistanceToSide;
    public float NormalizedDistanceToEdgeTurn;
    public Vec3 ScreenPos;
    public Vec3 ScreenSize;
    public float BallSide;
    public float ArrowPosition;
    public float PutterAim;
    public float BallAngle;
    public StrokePredictionInfo? NormalPrediction;
    public StrokePredictionInfo? StraightPrediction;
    public StrokePredictionInfo? BentPrediction;
    public StrokePredictionInfo? DrawPrediction;
    public StrokePredictionInfo? FadePrediction;
    public StrokePredictionInfo? FullFlight;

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
