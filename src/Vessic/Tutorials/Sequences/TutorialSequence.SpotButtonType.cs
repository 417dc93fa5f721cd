/*
 * Selects the button and full-screen flags that QueueSpot passes for a spotlight.
 */
namespace Tutorials;

public partial class TutorialSequence
{
    public enum SpotButtonType
    {
        None = 0,
        ButtonInSpotlight = 1,
        FullScreenButton = 2,
    }
}
