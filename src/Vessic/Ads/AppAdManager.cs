using System.Globalization;
using Platform.Accounts;
using Platform.Ads;
using Trellon;
using Trellon.Pelmar;
using Trellon.Util;
using static Trellon.Util.SlowStartupDetection;

namespace Ads;

/// <summary>
/// Brings the game's advertising up once a run, after the privacy consent step: the mediation with the player's id, the offer
/// wall, the rewarded films and the game's one interstitial.
/// </summary>
public sealed class AppAdManager(
    IVideoLoader videoLoader,
    AppIncentivizedVideoLoader appIncentivizedVideoLoader,
    AdManager adManager,
    ConsentManager consentManager,
    OfferwallManager offerwallManager)
{
    public const string AdPoint_TestInterstitial = "Test Interstitial";

    private bool initialized;
    private object? attStatusObserver;

    public void Initialize() => DoInitialize(null);

    /// <summary>Shows the interstitial at once, whatever the time since the last one.</summary>
    public void ShowAd_Interstitial(Action? callback) =>
        adManager.ShowInterstitial(AdPoint_TestInterstitial, callback, forceDisplay: false, skipTimer: true);

    /// <summary>Films are played by the game's own window, for the signed-in account of this installation.</summary>
    private static async Task<string?> AccountTokenAsync()
    {
        if (AccountService.DefaultInstance.CurrentUser is not { } user)
        {
            return null;
        }

        try
        {
            return await user.TokenAsync(forceRefresh: false);
        }
        catch (AccountException refused)
        {
            EngineLog.Warning("No account token for the ad mediation: " + refused.Message);
            return null;
        }
    }

    private static void FillForAccount()
    {
        if (AccountService.DefaultInstance.CurrentUser is not null)
        {
            AdMediation.RequestFill();
            AdMediation.RefreshOfferwall();
        }
    }

    private void DoInitialize(Notification? notification)
    {
        NotificationCenter.DefaultCenter.RemoveObserver(attStatusObserver);
        attStatusObserver = null;
        if (initialized)
        {
            return;
        }

        if (consentManager.WaitingForATTStatus)
        {
            attStatusObserver = NotificationCenter.DefaultCenter.AddObserver(DoInitialize, "HasATTStatus");
            return;
        }

        initialized = true;
        HandleConsent().ContinueWith(_ => ThreadingUtil.Instance.RunOnOrmelMainThread(InitializeAds), TaskScheduler.Default);
    }

    private async Task HandleConsent()
    {
        await consentManager.FetchConsentInfoAsync();
        if (consentManager.MustRequestConsent)
        {
            await consentManager.RequestConsentAsync(applyResult: true);
        }
    }

    private void InitializeAds()
    {
        InitializeMediation();
        videoLoader.Initialize(MediationIdentifiers.GetMediationConfig(), preloadAd: false);
        appIncentivizedVideoLoader.Initialize();
        Pelmar.DebugMessageLevel = Pelmar.LogLevel.Warning;
        ReadyInterstitial();
        LogSlowStartupStatus("Ad Manager initialized");
    }

    private void ReadyInterstitial() => adManager.EnsureInterstitialLoading(AdPoint_TestInterstitial);

    private void InitializeMediation()
    {
        var userId = RequestParameters.Instance.UserID;
        EngineLog.Info("setting ad mediation user id" + userId);
        AdMediation.SetUserId(userId.ToString(CultureInfo.InvariantCulture));
        AdMediation.AccountToken = AccountTokenAsync;
        var config = MediationIdentifiers.GetMediationConfig();
        AdMediation.Init(config.AppId);

        // Films are filled for an account, so one who signs in later may have one at once.
        AccountService.DefaultInstance.StateChanged += FillForAccount;
        EngineLog.Info("ad mediation initialized");
        offerwallManager.InitializeMediation(config, shouldInitializeAgent: false);
        LogSlowStartupStatus("Ad mediation initialization complete");
    }
}
