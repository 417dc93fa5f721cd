namespace GamePlay;

/// <summary>A golfer who plays back a recorded game.</summary>
public interface IOpponentGolfer : IGolfer
{
    /// <summary>How many seconds to seem to aim for.</summary>
    float CalculateSwingDelay(GameContext context, int strokeIndex, float minimum, float maximum, Curve curve);

    void StartAiming(GameContext context, int strokeIndex);

    void Swing(GameContext context, int strokeIndex);

    void FinishStroke(int strokeIndex);

    void Skip();
}
