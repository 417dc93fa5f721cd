/*
 * A press subscribes to the mediation's opened and failed events, switches the event system off
 * and asks the manager for the wall. Either event, or the destruction of this component, leads to
 * FinishShow, which undoes those steps once.
 */
using Menu;
using Ormel.UI;
using Platform.Ads;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Ads;

/// <summary>
/// The Pro Shop's button that opens the offer wall, where offers outside the game earn gold. Input is held from the press until
/// the wall opens or fails.
/// </summary>
public class AdwallButton : Component, IInjectOnLoad
{
    public const string UnavailableToast = "Couldn't show the Offerwall. Please check your internet connection and try again.";

    private bool isShowingOfferWall;
    /// <summary>
    /// True only if this press turned input off, so FinishShow does not enable input that was
    /// already disabled before it.
    /// </summary>
    private bool disabledEventSystem;

    [InjectedProperty]
    public OfferwallManager? OfferwallManager { get; set; }

    public void ButtonClicked()
    {
        if (OfferwallManager is not { } manager || !Trellon.Util.OfferwallManager.IsOfferWallAvailable)
        {
            ToastManager.PopToast(UnavailableToast);
            return;
        }

        // State and subscriptions come before ShowOfferWall, so an event raised during that call
        // is still handled.
        isShowingOfferWall = true;
        AdMediation.OfferwallShowFailed += ShowFailed;
        AdMediation.OfferwallOpened += Opened;
        if (EventSystem.Enabled)
        {
            (EventSystem.Enabled, disabledEventSystem) = (false, true);
        }

        manager.ShowOfferWall();
    }

    protected override void OnDestroy() => FinishShow();

    private void Opened() => MainThread.Post(FinishShow);

    private void ShowFailed(string reason) => MainThread.Post(() =>
    {
        ToastManager.PopToast(UnavailableToast);
        FinishShow();
    });

    private void FinishShow()
    {
        // OnDestroy comes here even with no show pending, and a posted call may arrive after it
        // has already cleaned up.
        if (!isShowingOfferWall)
        {
            return;
        }

        isShowingOfferWall = false;
        AdMediation.OfferwallShowFailed -= ShowFailed;
        AdMediation.OfferwallOpened -= Opened;
        if (disabledEventSystem)
        {
            (EventSystem.Enabled, disabledEventSystem) = (true, false);
        }
    }
}
