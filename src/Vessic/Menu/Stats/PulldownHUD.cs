/*
 * Gives the rest of the menu one place to find the top bar's counters, bars and effects. OnCreate
 * publishes Instance and sorts the counters; OnStart shows the new-avatar badge, subscribes to
 * avatar events and loads the first avatar. FlyingCoinManager reads the landing spots here, and
 * CoinPayout calls the collection effects as coins land. OnDestroy undoes the subscriptions.
 */
using GameEffects;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>The top bar: the avatar, the bars and the counters that coins fly into.</summary>
public class PulldownHUD : Component
{
    public List<CurrencyAmountDisplayer> CurrencyAmountDisplayers = [];
    public AvatarImage AvatarImage = null!;
    public UiRect NewPremiumAvatarIndicatorRT = null!;
    public Template NewPremiumAvatarIndicatorPrefab = null!;
    public UiRect ExperienceRT = null!;
    public UiRect RankRT = null!;
    public UiRect LuckTokenRT = null!;
    public RankDisplayer RankDisplayer = null!;
    public ExperienceDisplayer ExperienceDisplayer = null!;
    public SceneObject TieTokenBounceTarget = null!;
    public SceneObject TieTokenFlashTarget = null!;

    private SceneObject? newPremiumAvatarIndicator;

    public static PulldownHUD? Instance { get => field.OrNull(); private set; }

    /// <summary>
    /// Fetched on first use and then kept, so later reads return the same save even if the
    /// controller changes its own.
    /// </summary>
    public SaveGame SaveGame => field ??= SaveInstanceController.SaveGame;

    /// <summary>
    /// The enum value is the list index. This works only after the sort in OnCreate, and only with
    /// one counter for each currency, numbered from 0 without gaps.
    /// </summary>
    public CurrencyAmountDisplayer GetCurrency(CurrencyType type) => CurrencyAmountDisplayers[(int)type];

    public void LoadAvatar()
    {
        var profile = SaveGame.GameData.ClubhouseData;
        AvatarImage.LoadAvatar(VideDizora.Instance.PlayerAvatars.FromId(profile.AvatarId), profile.LastProfileId, -1);
    }

    public void DoCurrencyCollectionFX(CurrencyType type) => GetCurrency(type).CollectionBounceFx.ForEach(fx => fx.TriggerAll());

    public void DoExperienceCollectionFX() => BounceAndFlash(ExperienceDisplayer.SceneObject, ExperienceDisplayer.BarFlashTarget);

    public void DoRankCollectionFX() => BounceAndFlash(RankDisplayer.SceneObject, RankDisplayer.BarFlashTarget);

    public void DoTieTokenCollectionFX() => BounceAndFlash(TieTokenBounceTarget, TieTokenFlashTarget);

    /// <summary>
    /// Without new premium avatars no indicator is made, and the call then does nothing.
    /// </summary>
    public void RemoveNewPremiumAvatarIndicator() => newPremiumAvatarIndicator.OrNull()?.Destroy();

    protected override void OnCreate()
    {
        Instance = this;
        CurrencyAmountDisplayers.Sort((first, second) => first.CurrencyType.CompareTo(second.CurrencyType));
    }

    protected override void OnStart()
    {
        if (SaveGame.AvatarManager.PremiumAvatarCountNew is > 0 and var count)
        {
            newPremiumAvatarIndicator = NewPremiumAvatarIndicatorPrefab.InstantiateObject(NewPremiumAvatarIndicatorRT);
            newPremiumAvatarIndicator.GetInChildren<Label>()!.Text = $"{count}";
        }

        NotificationCenter.DefaultCenter.AddObserver(
            OnAvatarCreationOpened, AvatarCreationOverlayController.AvatarCreationOverlayOpenedString);
        NotificationCenter.DefaultCenter.AddObserver(OnAvatarAttentionPulse, TutorialScriptAvatarUsernameLogin.AvatarAttentionPulseNotification);
        AvatarCreationOverlayController.AvatarChanged += LoadAvatar;
        // The event reports later changes only, so the first picture is loaded here.
        LoadAvatar();
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this);
        // AvatarChanged belongs to the class rather than to an instance, so without this it would
        // keep the object reachable and call LoadAvatar after its destruction.
        AvatarCreationOverlayController.AvatarChanged -= LoadAvatar;
    }

    private static void BounceAndFlash(SceneObject bounced, SceneObject flashed)
    {
        UIObjectFX.DoEffect(UIObjectFX.EffectType.CollectionBounce, bounced);
        UIObjectFX.DoEffect(UIObjectFX.EffectType.WhiteFlash, flashed);
    }

    private void OnAvatarCreationOpened(Notification notification) => RemoveNewPremiumAvatarIndicator();

    // The lesson that asks for a name and an avatar points here; the avatar pulses so the player sees what to tap.
    private void OnAvatarAttentionPulse(Notification notification) =>
        UIObjectFX.DoEffect(UIObjectFX.EffectType.CollectionBounce, AvatarImage.SceneObject);
}
