/*
 * Checks the player's level at start and after each level-up, and unlocks without animation once
 * it reaches the minimum.
 */
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>Locked below the level at which duels open.</summary>
public class UnlockableButtonDuels : UnlockableButtonController
{
    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override void CheckButtonStatus() =>
        LockUnless(VessicSaveManager.CurrentSaveGame.Experience.Level >= VideDizora.MinDuelsAvailableLevel);

    protected override void OnStart()
    {
        // The level must be filled in before the base start, which may create the cover and hand
        // it this message as it then stands.
        ToastMessage = string.Format(ToastMessage, VideDizora.MinDuelsAvailableLevel);
        base.OnStart();
        NotificationCenter.DefaultCenter.AddObserver(OnLevelUp, ExperienceManager.LevelUpNotification);
    }

    private void OnLevelUp(Notification notification) => CheckButtonStatus();
}
