using Ormel.Graphics;
using Trellon.Util;

namespace Trellon.Pelmar;

public sealed partial class HalvexAd
{
    /// <summary>
    /// Shows the loaded ad's screen. Its bundle's main asset (the asset named as the bundle) must be a template; an ad whose
    /// main asset is anything else is logged and closed, so that its caller hears of the close.
    /// </summary>
    public void Show(float x, float y, int baseSortingOrder, string? sortingLayerName, int layer, Transform? parent)
    {
        WillShow?.Invoke();
        if (activeAdObject.Exists())
        {
            activeAdObject.SetActive(true);
            baseSortingOrder = 0;
        }
        else if (!BuildAdScreen())
        {
            return;
        }

        var screen = activeAdObject!;
        screen.Transform.SetParent(parent, false);
        screen.Transform.Position = new Vec3(x, y, 0);
        foreach (var renderer in screen.GetAllInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder += baseSortingOrder;
            renderer.SortingLayer = sortingLayerName is null ? renderer.SortingLayer : SortingLayers.IdOf(sortingLayerName);
        }

        foreach (var canvas in screen.GetAllInChildren<Ormel.UI.Canvas>(includeInactive: true))
        {
            canvas.SortingOrder += baseSortingOrder;
        }

        if (layer >= 0)
        {
            screen.GetAllInChildren<Transform>(includeInactive: true).ForEach(part => part.SceneObject.Layer = layer);
        }
        DidShow?.Invoke();
    }

    public void Hide() => activeAdObject.OrNull()?.SetActive(false);

    public void CloseAd()
    {
        WillClose?.Invoke();
        UnloadAd();
        DidClose?.Invoke();
    }

    /// <summary>Destroys the ad screen and unloads its bundle with everything built from it.</summary>
    public void UnloadAd()
    {
        activeAdObject.OrNull()?.Destroy();
        activeAdObject = null;
        if (currentAdContent?.BundleToken is { } token)
        {
            RemoteBundleManager.Instance.Unload(token, unloadAllLoadedObjects: true);
        }

        loadedAdBundle?.Unload(destroyLoadedAssets: true);
        (loadedAdBundle, currentAdContent) = (null, null);
    }

    private bool BuildAdScreen()
    {
        var name = currentAdContent?.RCI.BundleName ?? "";
        if (loadedAdBundle?.Load(name, typeof(Template)) is not Template template)
        {
            EngineLog.Warning($"The house ad {name} of {AdPointName} has no screen to show, so it is closed.");
            CloseAd();
            return false;
        }

        lastAd = currentAdContent!.ID;
        SaveContentList();
        activeAdObject = template.InstantiateObject();
        if (activeAdObject.Get<HalvexAdDisplayer>() is { } displayer)
        {
            displayer.EventsHandler ??= EventsHandler?.Invoke();
            displayer.SetHalvexAd(this);
        }
        return true;
    }
}
