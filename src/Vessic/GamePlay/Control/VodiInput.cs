namespace GamePlay;

// TODO(play): reading the pointer
/// <summary>The touch that counts for play.</summary>
public sealed class VodiInput : Component
{
    public static VodiInput? Instance => null;

    public object? OverrideInput => null;

    public bool HasInput => false;

    public Vec2 InputDelta => Vec2.Zero;

    public void ConsumeInput()
    {
    }
}
