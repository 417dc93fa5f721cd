namespace Trellon.Pelmar;

/// <summary>
/// Runs advertising action texts ("type:information") from house ads, inbox messages and links. Each kind raises its event
/// first; a listener may take the action over by setting <see cref="AdvertisingActionEventArgs.Handled"/>.
/// </summary>
public sealed class AdvertisingEvents
{
    private const string Platform = "android=";

    private readonly RatingsPromptManager _ratingsPromptManager;
    private readonly AdManager _adManager;
    private readonly IIAP _iap;

    public AdvertisingEvents(RatingsPromptManager ratingsPromptManager, AdManager adManager, IIAP iap)
    {
        (_ratingsPromptManager, _adManager, _iap) = (ratingsPromptManager, adManager, iap);
        Instance = this;
    }

    public event EventHandler<AdvertisingActionEventArgs>? OpenURLAction;

    public event EventHandler<AdvertisingActionEventArgs>? OpenStoreAction;

    public event EventHandler<AdvertisingActionEventArgs>? ShowInterstitialAction;

    public event EventHandler<AdvertisingActionEventArgs>? RateAction;

    public event EventHandler<AdvertisingActionEventArgs>? PurchaseAction;

    public event EventHandler<AdvertisingActionEventArgs>? AppAction;

    public event EventHandler<AdvertisingActionEventArgs>? SupportAction;

    /// <summary>The service, for screens built outside the container.</summary>
    public static AdvertisingEvents? Instance { get; private set; }

    /// <summary>The type and the information of an action text, with its platform variants resolved.</summary>
    public static (string? Type, string? Info) ParseAdvertisingAction(string? action)
    {
        if (action is null)
        {
            return (null, null);
        }

        var colon = action.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? (action, "") : (action[..colon], ForThisPlatform(action[(colon + 1)..]));
    }

    /// <summary>Runs the action; false for no action, and for one of a kind that nothing here or in a listener handles.</summary>
    public bool ActivateAdvertisingAction(object? source, string? action)
    {
        if (string.IsNullOrEmpty(action))
        {
            return false;
        }

        var (type, info) = ParseAdvertisingAction(action);
        var args = new AdvertisingActionEventArgs(source, type!, info!);
        var (handlers, fallback) = Route(type!);
        handlers?.Invoke(this, args);
        if (args.Handled)
        {
            return true;
        }

        if (fallback is null)
        {
            return false;
        }

        fallback(args);
        return !args.Refused;
    }

    private static string ForThisPlatform(string info)
    {
        if (info.Length < 2 || info[0] != ';')
        {
            return info;
        }

        var separator = ";" + info[1];
        var start = info.IndexOf(separator + Platform, StringComparison.Ordinal);
        if (start < 0)
        {
            return info;
        }

        start += separator.Length + Platform.Length;
        var end = info.IndexOf(separator, start, StringComparison.Ordinal);
        return end < 0 ? info[start..] : info[start..end];
    }

    private (EventHandler<AdvertisingActionEventArgs>? Handlers, Action<AdvertisingActionEventArgs>? Fallback) Route(string type) => type switch
    {
        "OpenURL" => (OpenURLAction, args => ApplicationUtils.OpenURL(args.ActionInfo)),
        "OpenStore" => (OpenStoreAction, args => Pelmar.Instance?.GetAppInstanceManager().AppVariation.Store.OpenStore(args.ActionInfo)),
        "ShowInterstitial" => (ShowInterstitialAction, ShowInterstitial),
        "Rate" => (RateAction, _ => _ratingsPromptManager.ShowRatingsPromptMessage(force: true, null, userInitiated: true)),
        "Purchase" or "PurchaseNonconsumable" => (PurchaseAction, args => _iap.PurchaseProduct(args.ActionInfo)),
        "StartSupportRequest" => (SupportAction, _ => EngineLog.Warning(
            "[AdvertisingEvents] AppAction 'StartSupportRequest' doesn't have an action to invoke, and no default is set; ignoring")),
        _ => (AppAction, null),
    };

    /// <summary>
    /// Shows the named point's interstitial when one is ready, else starts it loading. The point's name is server text, so one
    /// that names a rewarded point is refused with a warning instead of an error thrown into the tap.
    /// </summary>
    private void ShowInterstitial(AdvertisingActionEventArgs args)
    {
        var point = args.ActionInfo;
        if (_adManager.IsIncentivizedPoint(point) == true)
        {
            EngineLog.Warning($"The advertising action names the rewarded ad point '{point}', which shows no interstitial.");
            args.Refused = true;
            return;
        }

        if (_adManager.IsInterstitialReady(point))
        {
            _adManager.ShowInterstitial(point, null, forceDisplay: false, skipTimer: true);
        }
        else
        {
            _adManager.EnsureInterstitialLoading(point);
        }
    }
}
