using Audio;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace RedaRuzaRavi;

/// <summary>
/// How a class of cards looks and what its upgrades cost. The step from level L reads entry L of the upgrade tables.
/// </summary>
public class Rarity : DataAsset, IComparable<Rarity>, IComparable
{
    public const string CommonRarityName = "Common";
    public const string RareRarityName = "Rare";
    public const string EpicRarityName = "Epic";
    public const string LegendaryRarityName = "Legendary";
    public const string MythicRarityName = "Mythic";

    public string DisplayName = "";
    public float Value;
    public string TextStyleName = "";
    public Color FontGradientColor = Color.White;
    public Gradient TextColorGradient = new();
    public bool HighValue;
    public AudioClipName RevealSound = AudioClipName.MenuCardReveal;

    /// <summary>The level of a club of this rarity when it is first won.</summary>
    public int StartLevel = 1;

    public bool AnimatedGem;
    public AssetRef<Sprite> FrameSpriteRef = AssetRef<Sprite>.None;
    public AssetRef<Sprite> LevelBoxSpriteRef = AssetRef<Sprite>.None;

    /// <summary>Copies.</summary>
    public List<int> QuantityToUpgrade = [];

    /// <summary>Coins. Its length is the maximum level.</summary>
    public List<int> PriceToUpgrade = [];

    /// <summary>Entry L − 1 is the experience for reaching level L.</summary>
    public List<int> ExpGained = [];

    public List<float> UpgradeStrength = [];

    /// <summary>The coin price of one copy, and the order of the rarities.</summary>
    public int CollectiblePrice;

    public List<ClubLot> ClubLots = [];
    public int CoinsPerCopyAfterMaximum;

    public ClubLot? GetClubLot(ClubLot.ClubLotSize lotSize) => ClubLots.Find(lot => lot.LotSize == lotSize);

    public float UpgradeStrengthAtLevel(int level)
    {
        var product = 1f;
        for (var index = 0; index < Math.Min(level, UpgradeStrength.Count); index++)
        {
            product *= UpgradeStrength[index];
        }

        return product;
    }

    public int CompareTo(Rarity? other) => other is null ? 1 : CollectiblePrice.CompareTo(other.CollectiblePrice);

    public int CompareTo(object? obj) =>
        obj is null or Rarity ? CompareTo(obj as Rarity) : throw new ArgumentException("Rarity compared with non-Rarity object");

    public void LoadFrameSprite(Image image) => AddressableLoaderHelper.LoadSprite(FrameSpriteRef, image);

    public void LoadLevelBoxSprite(Image image) => AddressableLoaderHelper.LoadSprite(LevelBoxSpriteRef, image);
}
