using Trellon.Config;

namespace Menu.Store;

/// <summary>One bundle display's deal label, which the manager ranks against the other bundles on show.</summary>
public class BundleDealTextSetter
{
    public string DealTextOverride { get; set; } = "";

    public int ValueMultipleForMarketing { get; set; }

    public IStoreItem? StoreItem { get; set; }

    public Action<string>? OnNewDealTextReceived { get; set; }

    public void Register() => BundleDealTextManager.RegisterBundleDisplay(this);

    public void Unregister() => BundleDealTextManager.UnregisterBundleDisplay(this);

    public void SetDealText(string text) => OnNewDealTextReceived?.Invoke(text);
}
