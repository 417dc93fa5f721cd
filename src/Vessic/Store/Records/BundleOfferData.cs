using Trellon.Saving;

namespace Menu.Store;

/// <summary>When the player last met a bundle, and whether they bought it.</summary>
public class BundleOfferData : ReflectionSerializable
{
    public DateTime LastInteractedDateTime;
    public bool WasPurchased;
}
