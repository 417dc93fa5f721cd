using GameUI;
using Tutorials;

namespace GamePlay.VodiCamera;

// Turning the aim: by a swipe, or by holding the ball at the edge of the screen.
public partial class VodiViewControl
{
    private const float FullTurn = 360f;

    public float SwipesToMaxTurn = 2f;
    public float MaxTurnAngle = 90f;
    public EdgeTurn ControlZoneTurn = new();

    private float currentTurnAngle;
    private Vec3 startingAngle;

    /// <summary>The heading of the aim, in degrees.</summary>
    public float TurnAngle => startingAngle.Y + currentTurnAngle;

    /// <summary>0 to 1 across the control zone, and 1 to 2 across the band at its edge.</summary>
    public float GetNormalizedDistanceToEdgeTurn(GameContext context) =>
        ControlZoneTurn.Normalize(context.GameManagement.VodiSwingUI.BallNormalizedDistanceToSide);

    /// <summary>Turns the aim even while a tutorial stops the player from doing so.</summary>
    public void ForceCameraTurn(float degrees) => ApplyDeltaTurn(degrees, passTutorialBlock: true);

    private void TurnWithTouch(GameContext context)
    {
        VodiSwingUI meter = context.GameManagement.VodiSwingUI;
        if (VodiInput.Instance is not { HasInput: true } input)
        {
            return;
        }

        if (!meter.TouchIsInControlZone)
        {
            ApplyDeltaTurn(input.InputDelta.X / Rig.CameraTarget.PixelWidth * (MaxTurnAngle / SwipesToMaxTurn));
            return;
        }

        float intoEdge = GetNormalizedDistanceToEdgeTurn(context) - 1f;
        if (input.OverrideInput == null && intoEdge > 0f)
        {
            float speed = Maths.Lerp(ControlZoneTurn.TurnSpeedMin, ControlZoneTurn.TurnSpeedMax, intoEdge);
            ApplyDeltaTurn(speed * Time.Delta * meter.BallSide);
        }
    }

    private void ApplyDeltaTurn(float degrees, bool passTutorialBlock = false)
    {
        if (GameplayTutorialController.BlockVodiCameraTurn && !passTutorialBlock)
        {
            return;
        }

        currentTurnAngle += degrees;
        if (Maths.Abs(currentTurnAngle) > FullTurn)
        {
            currentTurnAngle -= FullTurn * Maths.Sign(currentTurnAngle);
        }

        Vec3 target = TargetPoint.Position;
        Transform.EulerAngles = startingAngle.WithY(TurnAngle);
        TargetPoint.Position = target;
    }
}
