namespace GameUI;

// TODO(swing): the banner itself
/// <summary>The banner after a shot.</summary>
public class ShotInfo : Component
{
    public static ShotInfo? Instance => null;

    public void SkipTransition()
    {
    }
}
