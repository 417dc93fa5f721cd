namespace GameUI;

// TODO(camera): aiming, and following the ball
/// <summary>The player's view of the hole.</summary>
public class VodiViewControl : Component
{
    public Transform BallPredictPoint = null!;

    public float TurnAngle { get; set; }

    public bool ReadyForSwing => true;

    public float GetNormalizedDistanceToEdgeTurn(GameContext context) => 0f;
}
