/*
 * Both ways in, a direct call and a notification, end in OpenAndReturnOverlay, which checks for a
 * tutorial or pack, creates the overlay through OverlayOpening and hooks up what follows its
 * dismissal. The notification path first stores its options in fields, which the opening then
 * reads.
 */
using Cards;
using GameEffects;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>Opens one overlay, when called or notified, unless a pack or a tutorial has the screen.</summary>
public class OverlayLauncher : Component, IInjectOnLoad
{
    /// <summary>Followed by the template's name.</summary>
    public const string OverlayLauncherNotification = "OverlayLauncher.LaunchOverlay";
    public const string OnDismissActionKey = "OnDismiss";
    public const string AllowOpenThroughTutorialKey = "AllowOpenThroughTutorial";

    public Template OverlayPrefab = null!;
    public List<FxPackageController> OverlayClosedFX = [];
    public bool OverHUD;
    public float WidthMultiplierOverride = -1;
    public float HeightMultiplierOverride = -1;
    public bool ListensForNotification;

    private Action? onDismissAction;
    private bool allowOpenThroughTutorial;

    [InjectedProperty]
    public TutorialManager? TutorialManager { get; set; }

    public virtual void OpenOverlay() => OpenAndReturnOverlay();

    public void OpenOverlay(Notification notification)
    {
        // A missing UserInfo, a missing key or a value of another type gives no action here, and
        // false for the flag below.
        onDismissAction = notification.UserInfo?.GetValueOrDefault(OnDismissActionKey) as Action;
        allowOpenThroughTutorial = notification.UserInfo?.GetValueOrDefault(AllowOpenThroughTutorialKey) is true;
        OpenOverlay();
    }

    /// <summary>
    /// Returns null when opening is refused, so callers must check the result.
    /// </summary>
    public SceneObject? OpenAndReturnOverlay()
    {
        var heldByTutorial = TutorialManager is { TutorialSequenceActive: true } && !allowOpenThroughTutorial;
        // The tutorial's permission does not lift the pack's block: a pack that blocks the
        // sequence refuses the overlay either way.
        if (heldByTutorial || CardPackQueueView.Instance.OrNull() is { BlocksSequence: true })
        {
            return null;
        }

        var overlay = OverlayOpening.GrowFrom(this, OverlayPrefab, OverHUD, WidthMultiplierOverride, HeightMultiplierOverride);
        overlay.OnDismiss += () => onDismissAction?.Invoke();
        overlay.OnDismiss += DoOverlayClosedFX;
        return overlay.SceneObject;
    }

    public void DoOverlayClosedFX() => OverlayClosedFX.ForEach(effect => effect.TriggerAll());

    protected override void OnStart()
    {
        if (ListensForNotification)
        {
            // The template's name makes the notification specific: for a template named Shop it is
            // "OverlayLauncher.LaunchOverlayShop". Renaming a template therefore changes what
            // posters must send.
            NotificationCenter.DefaultCenter.AddObserver(OpenOverlay, OverlayLauncherNotification + OverlayPrefab.Name);
        }
    }
}
