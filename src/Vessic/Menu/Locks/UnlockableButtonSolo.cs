/*
 * Locks the button at start unless the first-time flow is done, then waits for one notification to
 * play the animated unlock.
 */
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>Locked until the first-time flow signs off.</summary>
public class UnlockableButtonSolo : UnlockableButtonController
{
    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    public override void CheckButtonStatus() => LockUnless(TutorialManager.DoneWithFTUE);

    protected override void OnStart()
    {
        base.OnStart();
        // The base start has just settled the lock, so a button already earned never subscribes.
        if (IsLocked)
        {
            NotificationCenter.DefaultCenter.AddObserver(OnUnlock, TutorialManager.UnlockSoloPlayNotification);
        }
    }

    private void OnUnlock(Notification notification)
    {
        StartUnlock();
        NotificationCenter.DefaultCenter.RemoveObserver(this);
    }
}
