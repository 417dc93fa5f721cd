using Trellon.DependencyInjection;
using Trellon.Pelmar;

namespace Ads;

/// <summary>
/// For the buttons of a place of house ads, such as the free rewards wall's: a tap that asks for an interstitial with none loaded
/// shows it once it has loaded, rather than only starting the load. An interstitial is used up when it shows, so the tap that
/// follows its close would otherwise do nothing the player can see. Once the place is gone, or after a short wait, it is given up.
/// </summary>
public sealed class InterstitialWhenLoaded : Component, IInjectOnLoad
{
    public const float LongestWaitSeconds = 10;

    private AdvertisingEvents? listened;
    private string? waitingFor;
    private float deadline;

    [InjectedProperty]
    public AdvertisingEvents EventsHandler { get; set; } = null!;

    [InjectedProperty]
    public AdManager AdManager { get; set; } = null!;

    /// <summary>The house ad whose screen lies in this place; its buttons name it as their source.</summary>
    public Func<HalvexAd?> PlacedAd { get; set; } = () => null;

    public bool Waiting => waitingFor is not null;

    protected override void OnStart()
    {
        listened = EventsHandler;
        listened.ShowInterstitialAction += TakeOver;
    }

    protected override void OnDestroy() => listened?.ShowInterstitialAction -= TakeOver;

    protected override void OnUpdate()
    {
        if (waitingFor is not { } point)
        {
            return;
        }

        if (AdManager.IsInterstitialReady(point))
        {
            waitingFor = null;
            AdManager.ShowInterstitial(point, null, forceDisplay: false, skipTimer: true);
        }
        else if (Time.Real > deadline)
        {
            waitingFor = null;
        }
    }

    private void TakeOver(object? sender, AdvertisingOpenAdEventArgs args)
    {
        if (!ComesFromHere(args.SourceObject) || AdManager.IsIncentivizedPoint(args.AdPoint) == true || AdManager.IsInterstitialReady(args.AdPoint))
        {
            return;
        }

        args.Handled = true;
        AdManager.EnsureInterstitialLoading(args.AdPoint);
        (waitingFor, deadline) = (args.AdPoint, Time.Real + LongestWaitSeconds);
    }

    private bool ComesFromHere(object? source) => source switch
    {
        HalvexAd ad => ReferenceEquals(ad, PlacedAd()),
        SceneObject control => control.Transform.IsChildOf(Transform),
        _ => false,
    };
}
