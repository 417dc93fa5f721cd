using Ormel.UI;
using Tutorials;

namespace Menu;

public partial class GameBoardController
{
    /// <summary>
    /// The keys of a desktop player: Left and Right choose the nearest tile on show to that side of the chosen one, as a tap
    /// on it would (Enter then plays it, through the card's button). Nothing while another screen lies over the board, while
    /// a lesson runs or while somebody types.
    /// </summary>
    private void HandleKeys()
    {
        if (!TakesKeys())
        {
            return;
        }

        float side = Input.KeyTyped(Key.Left) ? -1 : Input.KeyTyped(Key.Right) ? 1 : 0;
        if (side != 0 && NearestTileToThe(side) is { } next)
        {
            SelectTile(next, userInvoked: true, forceAnimation: false);
        }
    }

    private bool TakesKeys() =>
        OverlayManager.Instance.OrNull()?.TopOverlay == overlay
        && EventSystem.Selected is not TextField { IsInteractable: true }
        && TutorialPromptManager.Instance.OrNull() is not { TutorialIsActive: true };

    /// <summary>Of the tiles on show, the nearest whose middle lies to that side of the chosen one's, on the screen.</summary>
    private GameBoardTile? NearestTileToThe(float side)
    {
        if (SelectedDisplayTile is not { } chosen)
        {
            return null;
        }

        Vec2 from = ScreenMiddle(chosen);
        GameBoardTile? nearest = null;
        float best = float.MaxValue;
        foreach (GameBoardTile view in displayTiles.Values.SelectMany(views => views))
        {
            Vec2 offset = ScreenMiddle(view) - from;
            if (view.Index < 0 || view.ExplorationStatus == GameBoardTile.Status.Invisible || offset.X * side <= 1 || offset.Length >= best)
            {
                continue;
            }

            (nearest, best) = (view, offset.Length);
        }

        return nearest;
    }

    private static Vec2 ScreenMiddle(GameBoardTile view) => view.Transform is UiRect rect ? rect.LocalToScreen(rect.Rect.Center) : Vec2.Zero;
}
