namespace GamePlay;

// TODO(play): predictions and the hit
/// <summary>Turns the swing into a shot.</summary>
public class VodiSwingControl : Component
{
    public static bool PredictionChanged => false;

    public BallFlight? LastBentPrediction => null;

    public BallFlight? LastStraightPrediction => null;

    public BallFlight? DrawPrediction => null;

    public BallFlight? FadePrediction => null;
}
