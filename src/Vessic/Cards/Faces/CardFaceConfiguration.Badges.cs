/*
 * Shows the marks around a card's face: the banned mark, the upgrade bar, the quantity count and
 * the flash. The mark and the bar are made when first needed and then reused.
 * AnimateInQuantityWithCount sets a target, and OnUpdate runs the number towards it frame by
 * frame. Simplify destroys parts for good, so code that touches them has to allow for their
 * absence, as HideBadges and OnUpdate do.
 */
using Audio;
using GameEffects;
using Ormel.Animation;
using Ormel.Graphics;
using Ormel.UI;
using Trellon.Util;

namespace Cards;

public partial class CardFaceConfiguration
{
    public const string NormalHoverProperty = "Normal Hover";
    public const string SmallHoverProperty = "Small Hover";

    public Transform StatusEffectsArea = null!;
    public AssetRef<Template> BannedMarkTemplate = "Banned Mark";
    public AssetRef<Template> UpgradeBarTemplate = "Card Upgrade Bar";

    /// <summary>Tiled behind the club on the shop's cards.</summary>
    public AssetRef<Sprite> StoreBackgroundSprite = "art/clubs/store-ground";
    public Animator QuantityAnimator = null!;
    public Label QuantityText = null!;
    public float QuantityDampTime = 0.5f;
    public Animator FlashAnimator = null!;
    public FxPackageController FxCreateDraggable = null!;

    private SceneObject? bannedMark;
    private CardUpgradeBar? _cardUpgradeBar;
    private int quantityTargetCount;
    private float quantityCurrentCount;
    private float quantityVelocity;
    private int quantityShown;

    /// <summary>
    /// CardPooler reads this to choose which of its two pools a returned card belongs in.
    /// </summary>
    public bool Simplified { get; private set; }

    /// <summary>
    /// Inactive effects are included because the mark is switched off, not destroyed, when it is
    /// hidden. Before the first showing there is no mark and the list is empty.
    /// </summary>
    public List<FxPackageController> FxBanned => bannedMark?.GetAllInChildren<FxPackageController>(includeInactive: true) ?? [];

    /// <summary>Made on first use, just below the card.</summary>
    public CardUpgradeBar CardUpgradeBar => _cardUpgradeBar = _cardUpgradeBar.OrNull() ?? NewUpgradeBar(UpgradeBarTemplate.Load()!);

    public void SetExhausted() => ShowBannedMark(true);

    public void ClearExhausted() => ShowBannedMark(false);

    /// <summary>
    /// Needs the quantity indicator, which Simplify destroys unless told to keep it. Without
    /// instant, the count runs on from wherever it last stood, not from zero.
    /// </summary>
    public void AnimateInQuantityWithCount(int count, bool smallHover = false, bool playSound = true, bool instant = false)
    {
        QuantityAnimator.SceneObject.SetActive(true);
        quantityTargetCount = count;
        quantityCurrentCount = instant ? count : quantityCurrentCount;
        // No count matches -1, so the next update writes the text again even if the number is the
        // same as before.
        quantityShown = -1;
        QuantityText.Text = "x0";
        QuantityAnimator.SetBool(NormalHoverProperty, !smallHover);
        QuantityAnimator.SetBool(SmallHoverProperty, smallHover);
        QuantityAnimator.Play(!instant ? "CardQuantityFadeIn" : smallHover ? "CardQuantityHoverSmall" : "CardQuantityHover");
        if (playSound)
        {
            MainMenuSoundPlayer.Instance?.PlayCardShuffling();
        }
    }

    /// <summary>Replaces the upgrade bar with the store's, and shows it at once.</summary>
    /// <summary>The shop's look: its own bar, and a patterned ground behind the club. Only the shop's copies of a card take it.</summary>
    public void ReInitForStore(Template upgradeBarTemplate)
    {
        // The old bar is held here because the field is about to point at the new one, which later
        // uses of CardUpgradeBar then get. A club must have been applied already, since Init
        // throws on null.
        var old = _cardUpgradeBar.OrNull();
        _cardUpgradeBar = NewUpgradeBar(upgradeBarTemplate);
        _cardUpgradeBar.Init(ClubItem);
        _cardUpgradeBar.ShowBarInstant();
        if (StoreBackgroundSprite.IsValid)
        {
            BackgroundTextureImg.Sprite = StoreBackgroundSprite.Load();
            BackgroundTextureImg.Kind = ImageKind.Tiled;
            BackgroundTextureImg.PreserveAspect = false;
        }

        old?.SceneObject.Destroy();
    }

    public void DoSimpleFlash()
    {
        FlashAnimator.SceneObject.SetActive(true);
        FlashAnimator.Play("Card Flash Simple", 0);
    }

    /// <summary>Strips the card down to its picture, for good.</summary>
    public void Simplify(bool keepCanvas, bool keepCreateDraggable, bool keepQuantityIndicator)
    {
        if (Simplified)
        {
            return;
        }

        Simplified = true;
        // A part to be kept becomes a null entry, which the loop passes over. CardPooler's
        // simplified cards, for example, keep the draggable effect but lose the canvas and the
        // quantity indicator.
        EngineObject?[] spare =
        [
            keepCanvas ? null : this.Get<Canvas>(),
            keepCreateDraggable ? null : FxCreateDraggable.SceneObject,
            keepQuantityIndicator ? null : QuantityAnimator.SceneObject,
            .. this.GetAllInChildren<Button>(includeInactive: true).Select(button => button.SceneObject),
            .. this.GetAllInChildren<ParticleSystem>(includeInactive: true).Select(particles => particles.SceneObject),
        ];
        Array.ForEach(spare, part => part?.Destroy());
    }

    protected override void OnUpdate()
    {
        // A target of zero or less leaves the text at x0, and the label may have been destroyed by
        // Simplify.
        if (quantityTargetCount <= 0 || !QuantityText.Exists())
        {
            return;
        }

        quantityCurrentCount = Maths.SmoothDamp(
            quantityCurrentCount, quantityTargetCount, ref quantityVelocity, QuantityDampTime, Maths.Infinity, Time.Delta);
        // Rounding up lets a rising count show its goal before the damping settles: on the way to
        // 5, a value of 4.2 already reads x5. The text is rebuilt just when the whole number
        // changes.
        if (Maths.CeilToInt(quantityCurrentCount) is var count && count != quantityShown)
        {
            quantityShown = count;
            QuantityText.Text = $"<b>x{count}</b>";
        }
    }

    /// <summary>
    /// Made under Body, so that the bar scales with the card.
    /// </summary>
    private CardUpgradeBar NewUpgradeBar(Template template) => template.InstantiateObject(Body).Require<CardUpgradeBar>();

    private void HideBadges()
    {
        NewCardIndicator.HideInstant();
        if (!Simplified)
        {
            QuantityAnimator.SceneObject.SetActive(false);
        }
    }

    private void ShowBannedMark(bool shown)
    {
        // Hiding a mark that was never shown loads nothing; the first showing creates it, and
        // later calls switch that same object on and off.
        bannedMark ??= shown ? BannedMarkTemplate.Load()!.InstantiateObject(StatusEffectsArea) : null;
        bannedMark?.SetActive(shown);
    }
}
