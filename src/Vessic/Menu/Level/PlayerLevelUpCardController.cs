/*
 * Puts a club's face on a card of the level page and opens the club for inspection when tapped.
 * The page creates the card and calls Init, which has to come before any tap because inspection
 * needs the owner page. The overlay calls Dispose once it has been dismissed.
 */
using Cards;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu;

/// <summary>A club that a level makes available.</summary>
public class PlayerLevelUpCardController : CardController, IPointerClickHandler, IInjectOnLoad
{
    public const string DisposeState = "Draggable Dispose";

    public Label RarityText = null!;

    private PlayerLevelPage ownerPage = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public void Init(ClubItem club, PlayerLevelPage page)
    {
        ownerPage = page;
        ApplyClub(club);
        RarityText.Text = club.Rarity.DisplayName + "!";
        RarityText.Color = club.Rarity.FontGradientColor.WithAlpha(1);
    }

    public void ApplyClub(ClubItem club)
    {
        ClubItem = club;
        // The face is filled in the callback, since CardFaceConfiguration belongs to the card
        // object being set.
        SetCardObject(callback: () =>
        {
            ApplyClubItemToCardFace(SaveInstanceController.SaveGame);
            CardFaceConfiguration!.Simplify(keepCanvas: false, keepCreateDraggable: false, keepQuantityIndicator: false);
        });
    }

    public void OnPointerClick(PointerEvent pointer) => InspectCard(ClubItem);

    public void InspectCard(ClubItem? club)
    {
        if (club is null || TutorialManager.TutorialSequenceActive)
        {
            return;
        }

        if (OverlayManager.Instance.OverlayForTutorialTransform is { } layer)
        {
            var overlay = DI.Instantiate(CardInspectionOverlay.Template, layer);
            // InspectCard is itself handed over as a callback, so it can be called with a club
            // other than this card's own.
            overlay.Setup(club, SaveInstanceController.SaveGame!, null, CardArea, ownerPage, InspectCard, forInspectionOnly: true);
        }

        club.GetRecord(SaveInstanceController.SaveGame).isNew = false;
        // The indicator is therefore looked up through the page; a club without a card there is
        // skipped.
        ownerPage.ControllerOfCard(club)?.CardFaceConfiguration?.NewCardIndicator.Hide();
    }

    /// <summary>Shrinks the card away as the overlay closes.</summary>
    public void Dispose()
    {
        // A face with no animator, or without this state, stays as it is.
        if (CardFaceConfiguration.OrNull()?.Animator is { } animator && animator.HasState(DisposeState))
        {
            animator.Enabled = true;
            animator.Play(DisposeState);
        }
    }
}
