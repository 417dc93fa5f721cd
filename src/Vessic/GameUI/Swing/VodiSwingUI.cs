namespace GameUI;

// TODO(swing): the meter itself
/// <summary>The pull-back swing meter.</summary>
public class VodiSwingUI : Component
{
    public float CenterAngle = 5f;
    public float MeterPerfectZone = 0.1f;

    public enum PullArea
    {
        PullingUp = 0,
        UnderPower = 1,
        IdealPower = 2,
        OverPower = 3,
    }

    /// <summary>-1 while the ball is not held.</summary>
    public float BallNormalizedDistanceToBottom { get; set; } = -1f;

    public float BallNormalizedDistanceToSide { get; set; }

    public float BallSide { get; set; } = 1f;

    public float BallAngle { get; set; }

    public Vec2 TouchSpinMod { get; set; }

    public string SpinText => "";

    public float GetDisplayedArrowPosition(int index) => 0f;

    public PullArea CalculateInputRelativeToOnTargetArea() => PullArea.IdealPower;

    public float BallWidthsInScreenWidth_Initial => 8f;

    public UiRect? Ball => null;

    public bool TouchIsInControlZone => false;

    public bool BallIsInControlZone => false;
}
