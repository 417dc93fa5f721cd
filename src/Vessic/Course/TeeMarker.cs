namespace GamePlay;

// TODO(course): snapping to the ground, and storing itself in the game when the hole has loaded
/// <summary>Where the hole is played from.</summary>
public class TeeMarker : Component
{
    public Transform BallPoint = null!;
}
