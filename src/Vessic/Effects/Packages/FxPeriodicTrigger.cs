/*
 * Counts frame time and triggers FxController once Period is exceeded; the first trigger comes
 * after a full period, and any overshoot is dropped.
 */
namespace GameEffects;

/// <summary>Triggers an effect over and over.</summary>
public sealed class FxPeriodicTrigger : Component
{
    public FxPackageController FxController = null!;
    public float Period = 1;

    private float timer;

    protected override void OnUpdate()
    {
        timer += Time.Delta;
        if (timer > Period)
        {
            timer = 0;
            FxController.TriggerAll();
        }
    }
}
