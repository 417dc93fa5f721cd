namespace GamePlay;

// TODO(challenges): derive from the collectable and check the ball
/// <summary>A disc on the ground that a challenge asks the ball to reach.</summary>
public class ChallengeZone : Component
{
    public float Radius = 1f;
    public Texture? ZoneTexture;

    public bool IsCollected { get; set; }
}
