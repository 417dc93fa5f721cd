namespace GameEffects;

// TODO(effects): the packages; there are none to trigger
/// <summary>Plays a set of effects together.</summary>
public class FxPackageController : Component
{
    public void TriggerAll()
    {
    }
}
