/*
 * Puts a cover over a menu button while it is locked and takes it off once the button is earned.
 * Subclasses override CheckButtonStatus, which OnStart calls, and pass their condition to
 * LockUnless. The unlockable field is the whole locked state: SetLocked fills it, and SetUnlocked
 * clears it as the callback of either unlock.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>A menu button that lies under a cover until the player has earned it.</summary>
public class UnlockableButtonController : Component, IInjectOnLoad
{
    public Template<UnlockableMenuObject> UnlockableObjectPrefab = null!;
    public Sprite LockedSprite = null!;
    public Sprite UnlockedSprite = null!;
    public Image IconImage = null!;
    public string ToastMessage = "";

    /// <summary>The cover, for as long as the button is locked.</summary>
    private UnlockableMenuObject? unlockable;

    public bool IsLocked => unlockable is not null;

    public virtual void CheckButtonStatus()
    {
    }

    /// <summary>
    /// Calling it again while locked changes nothing, so status checks can repeat without stacking
    /// covers.
    /// </summary>
    public void SetLocked()
    {
        if (!IsLocked)
        {
            IconImage.Sprite = LockedSprite;
            unlockable = UnlockableObjectPrefab.Instantiate(Transform);
            unlockable.SetFailureToastMessage(ToastMessage);
        }
    }

    /// <summary>
    /// IsLocked stays true until the cover's animation ends and calls SetUnlocked.
    /// </summary>
    public void StartUnlock() => unlockable?.DoUnlock(SetUnlocked);

    public void InstantUnlock() => unlockable?.InstantUnlock(SetUnlocked);

    public void SetUnlocked()
    {
        IconImage.Sprite = UnlockedSprite;
        unlockable = null;
    }

    protected override void OnStart() => CheckButtonStatus();

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this);

    protected void LockUnless(bool earned)
    {
        if (earned)
        {
            InstantUnlock();
        }
        else
        {
            SetLocked();
        }
    }
}
