namespace GamePlay;

/// <summary>Waits for the camera before the player's turn.</summary>
public class GameStatePreAimPlayer : GameStatePreAim
{
    public Func<bool> IsCameraInPosition { get; set; } = null!;

    protected override bool UpdateInternal(float deltaTime) => IsCameraInPosition();
}
