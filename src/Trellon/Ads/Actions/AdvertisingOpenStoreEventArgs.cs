namespace Trellon.Pelmar;

public sealed class AdvertisingOpenStoreEventArgs(object? sourceObject, string identifier)
    : AdvertisingActionEventArgs(sourceObject, "OpenStore", identifier)
{
    /// <summary>The app whose store page opens; this one's when empty.</summary>
    public string Identifier => ActionInfo;
}
