/*
 * Keeps the look of a club maker's cards as data, gives the makers an order, and loads the logo
 * into an image through its asset reference when asked.
 */
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>A maker of clubs, with the colours of its cards.</summary>
public class Brand : DataAsset, IComparable<Brand>
{
    public string BrandName = "";
    public int SortOrder;
    public Color BackgroundColor = Color.White;
    public Color FrameColor = Color.White;
    public Color LogoColor = Color.White;
    public Color TextColor = Color.White;
    public Color TextStrokeColor = Color.Clear;
    public AssetRef<Sprite> LogoSpriteRef = AssetRef<Sprite>.None;

    /// <summary>
    /// SortOrder decides first and the ordinal name only breaks ties, so 1 "B" comes before 2 "A".
    /// Null sorts before a brand.
    /// </summary>
    public int CompareTo(Brand? other) => other is null ? 1
        : SortOrder != other.SortOrder ? SortOrder.CompareTo(other.SortOrder)
        : string.CompareOrdinal(BrandName, other.BrandName);

    public void LoadLogoSprite(Image image) => AddressableLoaderHelper.LoadSprite(LogoSpriteRef, image);
}
