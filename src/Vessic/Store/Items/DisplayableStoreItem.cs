/*
 * Loads an offer's picture and popup through an instantiator and decides whether an expired bundle
 * may return. The display methods hand over their object in callbacks, once the template has been
 * instantiated; the caller later gives the picture back to TearDownDisplay. ShouldRefresh combines
 * the refresh settings with the expiry kept in the save's store front.
 */
using Ormel.Graphics;
using Ormel.UI;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>
/// A catalogue store item that can show itself: its picture, icon and popup offer, how many days a bundle stays on offer
/// and when it may come back, its marketing values and the perks that clubhouse members get with it.
/// </summary>
public class DisplayableStoreItem : StoreItem, IDisplayItem
{
    /// <summary>
    /// Seconds since 1970, over a thousand years on. As the default last date for a refresh it sets
    /// no practical limit; what stops a return by default is the negative cooldown.
    /// </summary>
    public const long NeverAgain = 32503680000;

    public AssetRef<Template> ImagePrefabName = AssetRef<Template>.None;
    public AssetRef<Sprite> SpriteIconRef = AssetRef<Sprite>.None;
    public AssetRef<Template> PopupOfferName = AssetRef<Template>.None;
    public bool ShowPopupOffer;
    public int DaysAvailable = 1;
    public int PartialDayHours;
    public int EndTimeFlashSeconds;
    public TileData? HomescreenTile;
    public int ValueMultipleForMarketing;
    public string DealTextOverride = "";
    public float PerkScale = 1;
    public int BundleRefreshCooldownSeconds = -1;
    public long BundleRefreshMaxDate = NeverAgain;
    public List<RewardData> ClubhousePurchasePerks = [];

    [InjectedProperty]
    public ITimeSource? TimeSource { get; set; }

    /// <summary>
    /// The injected clock wins when there is one; otherwise the game's own time is used.
    /// </summary>
    private DateTime Now => TimeSource?.Now ?? GameTime.Now;

    public virtual string GetFormattedName() => DisplayQuantity;

    /// <summary>
    /// Satisfies the display interface but always throws; callers need the overload that takes an
    /// instantiator.
    /// </summary>
    public void SetUpDisplay(UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback) =>
        throw new NotImplementedException("A displayable store item loads its picture through an instantiator");

    public virtual void SetUpDisplay(IInstantiator instantiator, UiRect displayRect, ISaveGameBase saveGame, Action<SceneObject>? callback) =>
        instantiator.Instantiate(ImagePrefabName, displayRect, display =>
        {
            ResetPose(display);
            callback?.Invoke(display);
        });

    public virtual void PopupOffer(IInstantiator instantiator, Transform parent, Action<SceneObject>? templateLoaded, Action? fullyLoaded) =>
        instantiator.Instantiate(PopupOfferName, parent, display =>
        {
            templateLoaded?.Invoke(display);
            fullyLoaded?.Invoke();
        });

    public void TearDownDisplay(SceneObject display) => display.Destroy();

    public void LoadSpriteIcon(Image image) => AddressableLoaderHelper.LoadSprite(SpriteIconRef, image);

    /// <summary>Whether a bundle whose offer has run out may be offered again.</summary>
    public bool ShouldRefresh(SaveGame saveGame)
    {
        // A negative cooldown means the bundle never returns. The last date itself still counts as
        // in time, as the test is strictly greater.
        if (BundleRefreshCooldownSeconds < 0 || TimeUtil.ToSecondsSince1970(Now) > BundleRefreshMaxDate)
        {
            return false;
        }

        var front = saveGame.StoreFront;
        // Checked before the expiry date is read, so an offer that has not permanently expired is
        // never refreshed.
        if (!front.HasItemPermanentlyExpired(this, Now))
        {
            return false;
        }

        var expired = front.GetItemPermanentExpirationDate(this).ToUniversalTime();
        // Both times are in UTC, as DateTime comparison ignores the kind. With a cooldown of 3600
        // and an expiry at 12:00, the answer is still false at 13:00 exactly and true just after.
        return Now.ToUniversalTime().AddSeconds(-BundleRefreshCooldownSeconds) > expired;
    }

    protected static void ResetPose(SceneObject display)
    {
        display.Transform.LocalPosition = Vec3.Zero;
        display.Transform.LocalRotation = Quat.Identity;
    }
}
