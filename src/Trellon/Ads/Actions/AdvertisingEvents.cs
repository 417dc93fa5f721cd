using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// Runs advertising actions: texts of a type, ":" and its information, that say what a tap on promotional content does. For
/// each kind a listener may take the action over; otherwise the built-in default runs.
/// </summary>
public sealed class AdvertisingEvents(RatingsPromptManager ratingsPromptManager, AdManager adManager, IIAP iap)
{
    private const string Tag = "AdvertisingEvents";
    private const string PlatformSegment = "android=";
    private const string NoSupportListenerWarning =
        "AppAction 'StartSupportRequest' doesn't have an action to invoke, and no default is set; ignoring";

    private readonly RatingsPromptManager _ratingsPromptManager = ratingsPromptManager;
    private readonly AdManager _adManager = adManager;
    private readonly IIAP _iap = iap;

    public event EventHandler<AdvertisingOpenURLEventArgs>? OpenURLAction;

    public event EventHandler<AdvertisingOpenStoreEventArgs>? OpenStoreAction;

    public event EventHandler<AdvertisingOpenAdEventArgs>? ShowInterstitialAction;

    public event EventHandler<AdvertisingActionEventArgs>? RateAction;

    public event EventHandler<AdvertisingPurchaseEventArgs>? PurchaseAction;

    public event EventHandler<AdvertisingAppEventArgs>? AppAction;

    public event EventHandler<AdvertisingActionEventArgs>? SupportAction;

    /// <summary>The type and the information of an action text; both none without a text.</summary>
    public static (string? Type, string? Info) ParseAdvertisingAction(string? action)
    {
        if (action is null)
        {
            return (null, null);
        }

        var colon = action.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? (action, "") : (action[..colon], ForThisPlatform(action[(colon + 1)..]));
    }

    /// <returns>Whether the action was carried out: false for no text, and for a game's own action that nobody took.</returns>
    public bool ActivateAdvertisingAction(object? source, string? action)
    {
        if (string.IsNullOrEmpty(action))
        {
            return false;
        }

        var (type, info) = ParseAdvertisingAction(action);
        switch (type)
        {
            case "OpenURL":
                return Run(OpenURLAction, new AdvertisingOpenURLEventArgs(source, info!), args => ApplicationUtils.OpenURL(args.URL));
            case "OpenStore":
                return Run(OpenStoreAction, new AdvertisingOpenStoreEventArgs(source, info!), OpenStore);
            case "ShowInterstitial":
                var ad = new AdvertisingOpenAdEventArgs(source, type, info!);
                return Run(ShowInterstitialAction, ad, ShowInterstitial) && (ad.Handled || _adManager.IsIncentivizedPoint(ad.AdPoint) != true);
            case "Rate":
                return Run(RateAction, new AdvertisingActionEventArgs(source, type, info!), _ => _ratingsPromptManager.ShowRatingsPromptMessage(true, null, userInitiated: true));
            case "Purchase" or "PurchaseNonconsumable":
                return Run(PurchaseAction, new AdvertisingPurchaseEventArgs(source, type, info!), args => _iap.PurchaseProduct(args.ProductId));
            case "StartSupportRequest":
                return Run(SupportAction, new AdvertisingActionEventArgs(source, type, info!), NoSupportListener);
            default:
                var app = new AdvertisingAppEventArgs(source, type!, info!);
                AppAction?.Invoke(this, app);
                return app.Handled;
        }
    }

    /// <summary>Information may hold one value per platform: ";" and a delimiter, then segments such as "android=…".</summary>
    private static string ForThisPlatform(string info)
    {
        if (info.Length < 2 || info[0] != ';')
        {
            return info;
        }

        var separator = ";" + info[1];
        var start = info.IndexOf(separator + PlatformSegment, StringComparison.Ordinal);
        if (start < 0)
        {
            return info;
        }

        start += separator.Length + PlatformSegment.Length;
        var end = info.IndexOf(separator, start, StringComparison.Ordinal);
        return end < 0 ? info[start..] : info[start..end];
    }

    private static void OpenStore(AdvertisingOpenStoreEventArgs args)
    {
        var store = Pelmar.Instance?.GetAppInstanceManager().AppVariation.Store ?? AppStore.Google;
        store.OpenStore(args.Identifier);
    }

    /// <summary>
    /// The ad manager shows the point's interstitial when one is ready, and else starts it loading. The point's name is text from
    /// outside, so one that names a rewarded point is refused with a warning rather than an error thrown into the tap.
    /// </summary>
    private void ShowInterstitial(AdvertisingOpenAdEventArgs args)
    {
        if (_adManager.IsIncentivizedPoint(args.AdPoint) == true)
        {
            Log.TagW(Tag, "'{0}' is a rewarded ad point, which shows no interstitial; ignoring", args.AdPoint);
        }
        else if (_adManager.IsInterstitialReady(args.AdPoint))
        {
            _adManager.ShowInterstitial(args.AdPoint, null, forceDisplay: false, skipTimer: true);
        }
        else
        {
            _adManager.EnsureInterstitialLoading(args.AdPoint);
        }
    }

    private static void NoSupportListener(AdvertisingActionEventArgs args) => Log.TagW(Tag, NoSupportListenerWarning);

    private bool Run<T>(EventHandler<T>? listeners, T args, Action<T> fallback)
        where T : AdvertisingActionEventArgs
    {
        listeners?.Invoke(this, args);
        if (!args.Handled)
        {
            fallback(args);
        }

        return true;
    }
}
