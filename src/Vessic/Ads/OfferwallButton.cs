namespace Ads;

/// <summary>The Pro Shop's button that opens the offer wall, where other apps' offers earn gold.</summary>
public class OfferwallButton : Component
{
    public void Press()
    {
        // TODO(ads): show the offer wall of the ad mediation; there is none yet, so the press does nothing
    }
}
