/*
 * Shows the invitation to a tournament in the store's popup and runs the caller's action when its
 * button is pressed. Init keeps that action, sets up the display, fills in its texts and colours,
 * and starts the base popup last. A press runs the action at once for a player with a profile, and
 * otherwise goes through avatar creation first.
 */
using Menu;
using Menu.Store;
using Menu.Store.View.ItemDisplayTypes;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace TournamentsOld.Tournaments;

/// <summary>The invitation to a promoted tournament: the store's animated popup, with the tournament's texts and an "Open" button.</summary>
public class TournamentPopupOfferOverlay : BasePopupOfferOverlay
{
    public StoreTournamentDisplay StoreTournamentDisplay = null!;

    private Action? _onBuyButtonPressed;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    public override Transform StoreItemDisplayTransform => StoreTournamentDisplay.Transform;

    public override IStoreItemDisplay? StoreItemDisplay
    {
        get => StoreTournamentDisplay;
        // A display of another type makes the cast throw, while null passes it and leaves the
        // field empty.
        set => StoreTournamentDisplay = (StoreTournamentDisplay)value!;
    }

    public void Init(
        SceneObject display, string popupTitle, string popupNote, int numLocations, DateTime playEnd, Action onBuyButtonPressed,
        Action onCompleteAction)
    {
        _onBuyButtonPressed = onBuyButtonPressed;
        SetupDisplayPrefab(display);
        StoreTournamentDisplay.SetupDisplay(popupTitle, popupNote, numLocations, playEnd);
        RefreshParticleColor(StoreTournamentDisplay.DisplayParticleColors);
        ((TournamentPriceButton)BuyButton).Init();
        InternalInit(onCompleteAction);
    }

    public override void RevealBuyButton(string source)
    {
    }

    /// <summary>A player without a profile makes one first; the tournament opens only once they have.</summary>
    public override void InternalBuyButtonPressed()
    {
        var saveGame = VessicSaveManager.CurrentSaveGame;
        if (saveGame.ClubhouseManager.HasSetProfile)
        {
            _onBuyButtonPressed?.Invoke();
            return;
        }

        // Held in a local, so a later Init cannot change which tournament this press opens.
        var open = _onBuyButtonPressed;
        saveGame.TutorialSaveManager.SetTutorialNotDone(Tutorial.AvatarSelectionOverlay);
        // The profile is checked again half a second after the callback; if there is still none,
        // the tournament stays closed.
        StatsPulldownController.Instance?.OpenAvatarCreation(() => ThreadingUtil.Instance.RunLater(
            () =>
            {
                if (VessicSaveManager.CurrentSaveGame.ClubhouseManager.HasSetProfile)
                {
                    open?.Invoke();
                }
            },
            0.5f));
    }
}
