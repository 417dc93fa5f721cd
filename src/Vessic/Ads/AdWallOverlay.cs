namespace Ads;

// TODO(adwall): the wall of films and their rewards; until then it only says that none can be shown
/// <summary>The free rewards wall, opened from the free rewards tile and the Pro Shop.</summary>
public class AdWallOverlay : OverlayController
{
    public const string TemplateName = "Ad Wall Overlay";

    protected override void OnStart()
    {
        base.OnStart();
        SaveInstanceController.SaveGame.Schedule.LastFreeRewardOverlayVisit = GameTime.Now;
    }
}
