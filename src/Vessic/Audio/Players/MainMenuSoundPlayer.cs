/*
 * Gives the menu one method per sound and keeps its music running. Most methods go through
 * PlayEffect, which takes the first match in Effects; the event stings use their own list. The
 * music is a loop driven by the component's life: the first late update after an enabling starts
 * it, and disabling fades it out and arms the next start. Callers reach the player through
 * Instance, which can be null, and finished tournament runs arrive through the base class.
 */
using Menu;
using RedaRuzaRavi;
using Trellon.Saving;

namespace Audio;

/// <summary>The menu's music, effects and stings.</summary>
public class MainMenuSoundPlayer : MenuSoundPlayer
{
    public AudioFile Music = null!;
    public AudioList Effects = null!;
    public AudioList Stings = null!;
    /// <summary>
    /// Volume units a second for the music, used both ways: at 1, a full fade takes one second.
    /// </summary>
    public float FadeSpeed = 1;

    /// <summary>
    /// Records that the start was tried, not that music is sounding. It stays true when the voice
    /// is faded out by something else, and only OnDisable clears it.
    /// </summary>
    private bool hasStartedMusic;

    /// <summary>Null while the menu is not loaded.</summary>
    public static MainMenuSoundPlayer? Instance { get => field.Exists() ? field : null; private set; }

    public void PlayNotification() => PlayEffect(AudioClipName.MenuNotification);

    public void PlaySwipePage() => PlayEffect(AudioClipName.MenuSwipePage);

    public void PlayCantSwipePage() => PlayEffect(AudioClipName.MenuCantSwipePage);

    public void PlaySubscreenInvoke() => PlayEffect(AudioClipName.MenuSubscreenInvoke);

    public void PlaySubscreenDismiss() => PlayEffect(AudioClipName.MenuSubscreenDismiss);

    public void PlayPurchaseVirtualCurrency() => PlayEffect(AudioClipName.MenuPurchaseVirtualCurrency);

    public void PlayPurchaseIAP() => PlayEffect(AudioClipName.MenuPurchaseIAP);

    public void PlayCardUpgrade() => PlayEffect(AudioClipName.MenuCardUpgrade);

    public void PlayBoostActivated() => PlayEffect(AudioClipName.MenuBoostActivated);

    public void PlayFreeRewardButton() => PlayEffect(AudioClipName.MenuFreeRewardButton);

    public void PlayCardDrag() => PlayEffect(AudioClipName.MenuCardDrag);

    public void PlayCardDropInNothing() => PlayEffect(AudioClipName.MenuCardDropInNothing);

    public void PlayCardSlot() => PlayEffect(AudioClipName.MenuCardSlot);

    public void PlayGetStamp() => PlayEffect(AudioClipName.MenuGetStamp);

    public void PlayOpenPackCelebrate() => PlayEffect(AudioClipName.MenuOpenPackCelebrate);

    public void PlayOpenPackFoilRustle() => PlayEffect(AudioClipName.MenuOpenPackFoilRustle);

    public void PlayCardShuffling() => PlayEffect(AudioClipName.MenuCardShuffling);

    public void PlayLogoIntroSound() => PlayEffect(AudioClipName.MenuLogoIntro);

    public void PlayCardPackClick() => PlayEffect(AudioClipName.MenuCardPackClick);

    public void PlayToggleTextBubble() => PlayEffect(AudioClipName.MenuToggleTextBubble);

    public void PlayStatsShadeSlide() => PlayEffect(AudioClipName.MenuStatsShadeSlide);

    public void PlayCarouselMove() => PlayEffect(AudioClipName.MenuCarouselMove);

    public void PlayShowRewardDisplayer() => PlayEffect(AudioClipName.MenuShowRewardDisplayer);

    public void PlayUpgradePack() => PlayEffect(AudioClipName.MenuUpgradePack);

    public void PlayLevelUp() => PlayEffect(AudioClipName.MenuLevelUp);

    public void PlayButtonTap() => PlayEffect(AudioClipName.MenuButtonTap);

    public void PlayTournamentCelebration() => PlayEffect(AudioClipName.TournamentCelebration);

    public void PlayTournamentGoodEnough() => PlayEffect(AudioClipName.TournamentGoodEnough);

    public void PlayCardReveal(Rarity rarity) => PlayEffect(rarity.RevealSound);

    /// <summary>
    /// Shares its clip name with PlayButtonTap but picks a random variant, so taps on tiles can
    /// vary.
    /// </summary>
    public void PlayTileSelected() => PlayRandom(Effects, AudioClipName.MenuButtonTap);

    public void PlayEventComplete() => PlayFirst(Stings, AudioClipName.StingEventComplete);

    public void PlayEventCompletePrestigious() => PlayFirst(Stings, AudioClipName.StingEventCompletePrestigious);

    /// <summary>
    /// Currencies other than these two are silent.
    /// </summary>
    public void PlayGetCurrency(CurrencyType currency)
    {
        if (currency is CurrencyType.Basic or CurrencyType.Premium)
        {
            PlayEffect(currency == CurrencyType.Basic ? AudioClipName.MenuGetCoin : AudioClipName.MenuGetGold);
        }
    }

    /// <summary>
    /// Only experience has a sound here; other coin types are ignored, so callers may pass whatever
    /// is flying.
    /// </summary>
    public void PlayGetCoins(FlyingCoin.CoinType coin)
    {
        if (coin == FlyingCoin.CoinType.Experience)
        {
            PlayEffect(AudioClipName.MenuGetExperience);
        }
    }

    /// <summary>
    /// Buttons count from zero while the clips count from one: button 0 plays the first clip and
    /// button 2 the third. Any other number, negative ones included, plays the fourth. If this
    /// player is already destroyed, nothing plays and onComplete is not called, so no essential
    /// step should depend on it.
    /// </summary>
    public void PlayFreeButton(int button, Action? onComplete = null)
    {
        var name = button switch
        {
            0 => AudioClipName.MenuFreeButton1,
            1 => AudioClipName.MenuFreeButton2,
            2 => AudioClipName.MenuFreeButton3,
            _ => AudioClipName.MenuFreeButton4,
        };
        PlayFirst(Effects, name, onComplete);
    }

    protected override void OnCreate() => Instance = this;

    // Once for each enabling, so that music which a transition has faded out does not come back before the menu unloads.
    protected override void OnLateUpdate()
    {
        if (!hasStartedMusic)
        {
            hasStartedMusic = true;
            StartLooping(Music, FadeSpeed);
        }
    }

    protected override void OnDisable()
    {
        // Cleared so that the next enabling starts the music again. StopLooping lets go of the old
        // voice at once, so a new loop can begin while the old one is still fading.
        hasStartedMusic = false;
        StopLooping(FadeSpeed);
    }

    protected override void OnTournamentRunCompleted(bool isBest) =>
        PlayEffect(isBest ? AudioClipName.TournamentCelebration : AudioClipName.TournamentGoodEnough);

    private void PlayEffect(AudioClipName name) => PlayFirst(Effects, name);
}
