/*
 * Separates the code that asks for an overlay from the code that shows it. Each Open method raises
 * its matching event with the same arguments in the same order, synchronously and without keeping
 * anything. A request made while nobody is subscribed is lost, so listeners must subscribe
 * beforehand.
 */
using GamePlay;
using Menu.Store;
using Ormel.UI;
using Tournaments;
using Tournaments.View;

namespace Menu;

/// <summary>Passes each request on to whoever is listening, if anybody is.</summary>
public sealed class MenuOverlayService : IMenuOverlayService
{
    public event Action<TournamentViewModel, UiRect?, float, TournamentOverlay.SequenceWhenOpened>? TournamentOverlayOpening;

    /// <summary>
    /// The two actions are, in order, the one for starting the game and the one for dismissal.
    /// </summary>
    public event Action<GameContext, UiRect?, float, Action?, Action?>? PregameOverlayOpening;

    public event Action<StoreItemViewModel, UiRect?, IStoreItemDisplay?>? StoreItemOverlayOpening;

    public void OpenTournamentOverlay(
        TournamentViewModel viewModel,
        UiRect? rect = null,
        float speed = 1,
        TournamentOverlay.SequenceWhenOpened sequence = default) =>
        TournamentOverlayOpening?.Invoke(viewModel, rect, speed, sequence);

    public void OpenPregameOverlay(
        GameContext context, UiRect? rect = null, float speed = 1, Action? onStartGame = null, Action? onDismiss = null) =>
        PregameOverlayOpening?.Invoke(context, rect, speed, onStartGame, onDismiss);

    public void OpenStoreItemOverlay(StoreItemViewModel storeItem, UiRect? rect = null, IStoreItemDisplay? display = null) =>
        StoreItemOverlayOpening?.Invoke(storeItem, rect, display);
}
