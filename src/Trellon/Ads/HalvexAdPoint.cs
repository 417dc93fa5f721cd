using Ormel.Graphics;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>
/// Shows a house ad in place in a scene: a loading indicator while it loads, and a static ad of the scene's own when there is
/// none. With <see cref="OnlyLoadOnce"/> only the first start of a run fetches the list; later starts use the saved one.
/// </summary>
public sealed class HalvexAdPoint : Component, IInjectOnLoad
{
    public string AdPointName = "";
    public SceneObject? LoadingIndicator;
    public SceneObject? StaticAd;
    public SceneObject? AdLayerBase;
    public bool OnlyLoadOnce;

    private static readonly HashSet<string> AdsToNotRefresh = [];

    public HalvexAd? Ad { get; private set; }

    /// <summary>Runs the actions of the ad's buttons.</summary>
    [InjectedProperty]
    public AdvertisingEvents? EventsHandler { get; set; }

    public void RequestAd() => Ad?.RequestAd();

    public void RefreshAds()
    {
        Ad?.RefreshContentTokens();
        Ad?.RefreshContentList();
    }

    protected override void OnCreate() => AdLayerBase ??= SceneObject;

    protected override void OnStart()
    {
        StaticAd?.SetActive(false);
        LoadingIndicator?.SetActive(true);
        var refresh = !(OnlyLoadOnce && AdsToNotRefresh.Contains(AdPointName));
        AdsToNotRefresh.Add(AdPointName);
        if (!HalvexAd.IsSafeAdPointName(AdPointName))
        {
            EngineLog.Warning($"'{AdPointName}' cannot name a house ad point, so the static ad shows.");
            Failed(new HalvexAd.AdLoadEventArgs(null, LoadSuccessful: true));
            return;
        }

        Ad = new HalvexAd(AdPointName, refresh) { EventsHandler = () => EventsHandler! };
        Ad.AdLoadSucceeded += Loaded;
        Ad.AdLoadFailed += Failed;
        Ad.RequestAd();
    }

    private void Loaded(HalvexAd.AdLoadEventArgs loaded)
    {
        LoadingIndicator?.SetActive(false);
        var layerBase = AdLayerBase ?? SceneObject;
        var renderer = layerBase.Get<Renderer>();
        var sortingLayer = renderer is null ? null : SortingLayers.NameOf(renderer.SortingLayer);
        var position = layerBase.Transform.Position;
        Ad!.Show(position.X, position.Y, renderer?.SortingOrder ?? 0, sortingLayer, layerBase.Layer, Transform);
    }

    private void Failed(HalvexAd.AdLoadEventArgs failed)
    {
        LoadingIndicator?.SetActive(false);
        if (!failed.LoadSuccessful)
        {
            EngineLog.Warning($"Failed to load ad for {AdPointName}: {failed.Error}");
        }

        StaticAd?.SetActive(true);
    }
}
