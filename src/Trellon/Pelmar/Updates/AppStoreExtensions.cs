using Trellon.Util;

namespace Trellon.Pelmar;

/// <summary>The stores' names and the game's pages in them.</summary>
public static class AppStoreExtensions
{
    public static string? GetStoreName(this AppStore store) => Enum.GetName(store)?.ToLowerInvariant();

    /// <summary>True for a store that has pages, once the settings say where the game's is.</summary>
    public static bool CanOpenStore(this AppStore store) =>
        store is AppStore.Google or AppStore.Amazon or AppStore.Apple && Settings.Get("Store.PageUrl") != "";

    /// <param name="store">Other stores than those with pages open nothing.</param>
    /// <param name="appIdentifier">This game's, when empty.</param>
    public static void OpenStore(this AppStore store, string? appIdentifier = null)
    {
        if (store.CanOpenStore())
        {
            var own = store == AppStore.Apple ? Pelmar.Instance?.AppleID : App.Identifier;
            ApplicationUtils.OpenURL(string.Format(Settings.Get("Store.PageUrl"), store.GetStoreName(), string.IsNullOrEmpty(appIdentifier) ? own : appIdentifier));
        }
    }

    /// <summary>Opens the game's page in the store of this build.</summary>
    public static void OpenCurrentStore() => Pelmar.Instance?.GetAppInstanceManager().AppVariation.Store.OpenStore();
}
