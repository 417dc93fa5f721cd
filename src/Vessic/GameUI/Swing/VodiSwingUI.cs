namespace GameUI;

// TODO(swing): the meter
/// <summary>The swing meter.</summary>
public class VodiSwingUI : Component
{
    public enum PullArea
    {
        PullingUp,
        UnderPower,
        IdealPower,
        OverPower,
    }
}
