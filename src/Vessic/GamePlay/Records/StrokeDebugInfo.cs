namespace GamePlay;

/// <summary>The gesture and the predictions behind a stroke. It travels with recordings, and play never reads it.</summary>
public partial class StrokeDebugInfo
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
}
