using GamePlay;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>
/// A club card. The player's level of it is the inventory count of its ID, and the spare copies are the count of its collectible.
/// </summary>
public partial class ClubItem : InventoryItem
{
    private const float UnitsPerStatPoint = 10;

    public float DisplayFontSize;

    /// <summary>Sells one of this club, so buying it is the upgrade.</summary>
    public StoreItem Purchase = null!;

    public StoreItem? CollectiblePurchase;

    /// <summary>Whether card packs may draw it.</summary>
    public bool AppearsRandomly = true;

    public CollectibleClub Collectible = null!;
    public AssetRef<Template> ClubCardPrefab = AssetRef<Template>.None;
    public Rarity Rarity = null!;
    public ClubType ClubType = null!;
    public bool DoOverridePower;
    public float OverridePower = 50;
    public bool DoOverrideControl;
    public float OverrideControl = 50;
    public bool DoOverrideSpin;
    public float OverrideSpin = 50;
    public LeveledInteger Power = new();
    public LeveledInteger Control = new();
    public LeveledInteger Spin = new();
    public Brand Brand = null!;
    public ActiveAbility[] ActiveAbilities = [];
    public int PlayerUnlockLevel = 1;
    public ClubTagSet Tags = new();
    public AssetRef<Template> cardHeadArt = AssetRef<Template>.None;
    public AssetRef<Template> ballEffect = AssetRef<Template>.None;
    public float Draw;
    public float Fade;
    public float GroundSpin_Top;
    public float GroundSpin_Bottom;
    public float GroundSpin_Left;
    public float GroundSpin_Right;
    public ArrowSwingSpeed[] ArrowSwingSpeeds = [];
    public ArrowSwingSpeed[] AccuracyPenalties = [];

    public bool IsPutter => ClubType.ClubCategory == ClubType.BroadClubCategory.Putter;

    public bool IsDriver => ClubType.ClubCategory == ClubType.BroadClubCategory.Driver;

    public bool IsWedge => ClubType.ClubCategory == ClubType.BroadClubCategory.Wedge;

    public override string[] PreferredStoreItems => [Purchase.ID];

    public string[] PurchaseTags => ["Club", Brand.Name];

    public float GetPower(int level) => DoOverridePower ? OverridePower : Power[level - 1] * UnitsPerStatPoint;

    public float GetControl(int level) => DoOverrideControl ? OverrideControl : Control[level - 1] * UnitsPerStatPoint;

    public float GetSpin(int level) => DoOverrideSpin ? OverrideSpin : Spin[level - 1] * UnitsPerStatPoint;

    public float GetLevelMultiplier(int level) => Rarity.UpgradeStrengthAtLevel(Math.Max(level, 1));

    public IEnumerable<T> GetActiveAbilities<T>(int level) =>
        ActiveAbilities.Where(entry => entry.ActiveLevel <= level).Select(entry => entry.Ability).OfType<T>();

    /// <summary>Longer clubs score higher; a putter scores 0 and a banned club −1.</summary>
    public int SelectionScore(GameContext? gameContext) =>
        ClubUtils.ClubIsBanned(this, gameContext) ? -1 : IsPutter ? 0 : 10 - (int)ClubType.ClubCategory;

    public AssetRef<Template> GetBallEffectAssetReference() => ballEffect;

    public override void RuntimeInitialize(string? after)
    {
        // A club from remote configuration gets its brand only after this call.
        var tags = Brand is null ? ["Club"] : PurchaseTags;
        InventoryItemStoreUtil.InitializeStoreItem(this, ref Purchase!, tags, after + "Purchase");
    }

    /// <summary>Sets up a store item that sells copies of this club, making it when there is none.</summary>
    public void InitializeClubStoreItem(ref ClubStoreItem? item, IEnumerable<string> tags, string? after)
    {
        item ??= Create<ClubStoreItem>();
        item.ClubItem = this;
        InventoryItemStoreUtil.Stock(item, Collectible, ID + "CollectiblePurchase", tags, after);
    }

    public class ActiveAbility
    {
        /// <summary>The first level at which the ability works.</summary>
        public int ActiveLevel;

        public ClubAbility Ability = null!;
    }
}
