namespace Tutorials;

/// <summary>Opens a speech bubble that explains an element.</summary>
public class TransientHintLauncher : Component
{
    public UiRect? IndicatedRT;
    public Vec2 BubbleOffset;
    public Vec2 WholeOffset;
    public float ScaleMultiplier = 1;
    public string HintString = "";

    [Transient]
    public GameContext? context;

    // TODO(tutorials): the bubble
    public void LaunchHint()
    {
    }
}
