/*
 * Decouples menus that want a tournament, pregame or store item overlay from the menu that shows
 * it. Each Open method has an event whose arguments match its parameters in order.
 */
using GamePlay;
using Menu.Store;
using Ormel.UI;
using Tournaments;
using Tournaments.View;

namespace Menu;

/// <summary>Lets any menu ask for an overlay that another one owns.</summary>
public interface IMenuOverlayService
{
    event Action<TournamentViewModel, UiRect?, float, TournamentOverlay.SequenceWhenOpened>? TournamentOverlayOpening;

    event Action<GameContext, UiRect?, float, Action?, Action?>? PregameOverlayOpening;

    event Action<StoreItemViewModel, UiRect?, IStoreItemDisplay?>? StoreItemOverlayOpening;

    /// <summary>
    /// Callers may leave out the rect, so a subscriber has to cope with null there.
    /// </summary>
    void OpenTournamentOverlay(
        TournamentViewModel viewModel,
        UiRect? rect = null,
        float speed = 1,
        TournamentOverlay.SequenceWhenOpened sequence = default);

    void OpenPregameOverlay(
        GameContext context, UiRect? rect = null, float speed = 1, Action? onStartGame = null, Action? onDismiss = null);

    void OpenStoreItemOverlay(StoreItemViewModel storeItem, UiRect? rect = null, IStoreItemDisplay? display = null);
}
