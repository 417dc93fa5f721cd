using Menu;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Notifications;

/// <summary>
/// Opens the help screens: the contact form, the FAQ, the privacy page, the credits and the recovery screen. It lives for
/// the whole run, so any screen can reach it through <see cref="Instance"/>.
/// </summary>
public class SupportController : Component, IInjectOnLoad
{
    public Template CreditsOverlay = null!;
    public Template FAQOverlay = null!;
    public Template<ZendeskOverlay> ZendeskOverlay = null!;
    public Template<SupportRewardDataRecoveryOverlay> RewardDataRecoveryOverlay = null!;

    public static SupportController? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    /// <summary>The contact form, grown from <paramref name="anchor"/> when there is one.</summary>
    public ZendeskOverlay OpenHelp(UiRect? anchor = null, Action? onDismissed = null)
    {
        var overlay = OverlayManager.CreateOverlay(ZendeskOverlay, overHud: true);
        if (anchor is not null)
        {
            overlay.CenterBackgroundOnNewRT(anchor);
        }

        if (onDismissed is not null)
        {
            overlay.OnDismiss += onDismissed;
        }

        return overlay;
    }

    public void OpenFAQ(UiRect? button)
    {
        var overlay = OverlayManager.CreateOverlay(FAQOverlay, overHud: true).Require<OverlayController>();
        overlay.PromptSlicedBackground(button, 0.8f, masks: true);
        overlay.PromptOverlayStreaks();
    }

    public void OpenEULA() => ApplicationUtils.OpenURL(Settings.Get("Consent.PrivacyPolicyUrl"));

    public void OpenCredits() => OverlayManager.CreateOverlay(CreditsOverlay, overHud: true);

    public void OpenSupportRewardDataRecovery()
    {
        var overlay = OverlayManager.CreateOverlay(RewardDataRecoveryOverlay, overHud: true);
        overlay.PromptSlicedBackground(overlay.Transform as UiRect, 1, masks: true, heightMultiplier: 0.75f);
        overlay.PromptOverlayStreaks();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }
}
