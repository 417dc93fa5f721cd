namespace GamePlay;

/// <summary>Waits for the camera before the player's ball is hit.</summary>
public class GameStateSwingPlayer : GameStateSwing
{
    public Func<bool> IsCameraInPosition { get; set; } = null!;

    protected override bool UpdateInternal(float deltaTime) => IsCameraInPosition();
}
