/*
 * Shows a club on a card at the level passed in, with a simplified face. Initialize does its work
 * in a callback, once the card object is there.
 */
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace Cards;

/// <summary>The card of the club that an opponent is playing.</summary>
public sealed class VersusCardController : CardController, IInjectOnLoad
{
    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    public void Initialize(ClubItem club, int level)
    {
        ClubItem = club;
        SetCardObject(callback: () =>
        {
            // Removing the handler first keeps a repeated callback from subscribing it twice.
            CardFaceConfiguration!.ClubCardLoaded -= CleanComponents;
            CardFaceConfiguration.ClubCardLoaded += CleanComponents;
            ApplyClubItemToCardFace(SaveManager.CurrentSaveGame, overrideLevel: level);
            CleanComponents();
        });
    }

    public void CleanComponents() => CardFaceConfiguration!.Simplify(false, true, false);

    public void TurnOn() => Turn(on: true);

    public void TurnOff() => Turn(on: false);

    public void CleanUp() => SceneObject.Destroy();

    private void Turn(bool on)
    {
        // A switch made during loading is queued and then runs Turn again, so that CardObject gets
        // the state too.
        if (IsLoadingCard)
        {
            LoadComplete.Add(() => Turn(on));
            return;
        }

        SceneObject.SetActive(on);
        CardObject?.SetActive(on);
    }
}
