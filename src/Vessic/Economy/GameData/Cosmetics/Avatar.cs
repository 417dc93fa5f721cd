using Ormel.Graphics;
using Ormel.UI;
using Trellon.Config.Ormel;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>A player's portrait.</summary>
public class Avatar : OwnableImage
{
    /// <summary>Its weight among the faces that flash by during the search for an opponent.</summary>
    public float SearchSequenceFrequency;

    public AssetRef<Sprite> OverrideBackgroundRef = AssetRef<Sprite>.None;
    public StoreItem? Purchase;

    public bool HasCustomBackground => OverrideBackgroundRef.IsValid;

    /// <summary>Without a custom background, nothing happens and the callback is not called.</summary>
    public void LoadOverrideBackground(Image image, Action? callback)
    {
        if (HasCustomBackground)
        {
            AddressableLoaderHelper.LoadSprite(OverrideBackgroundRef, image, _ => callback?.Invoke());
        }
    }
}
