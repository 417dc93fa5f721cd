namespace GamePlay.VodiCamera;

/// <summary>How the aim turns while the ball is held near a side of the screen. Speeds are in degrees a second.</summary>
public sealed class EdgeTurn
{
    public float TurnSpeedMin;
    public float TurnSpeedMax;

    /// <summary>The band that turns, as a share of the distance from the middle of the screen to its side.</summary>
    public float EdgePrctToTurn;

    /// <summary>Maps a side distance to 0..1 inside the band's inner edge and to 1..2 across the band.</summary>
    public float Normalize(float sideDistance)
    {
        float inner = 1f - EdgePrctToTurn;
        return sideDistance <= inner || EdgePrctToTurn <= 0f ? sideDistance / inner : (sideDistance - inner) / EdgePrctToTurn + 1f;
    }
}
