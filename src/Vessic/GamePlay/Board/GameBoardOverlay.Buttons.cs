/*
 * Labels and runs the overlay's button from the selected tile and its status, and handles leaving
 * the overlay. SetButtonState runs when the controller reports a selection and sets the text and
 * the enabled state; ButtonClicked reads the tile and status afresh, then launches, claims or
 * refuses with a toast. The selection itself stays with the controller. Dismiss steps back through
 * the opened boards and closes the overlay only when there is none to go back to.
 */
using Ormel.UI;
using RedaRuzaRavi.GameBoard;
using Trellon.Ui;
using Tutorials;

namespace Menu;

// The one button, which plays, claims, opens a board or refuses, and leaving: back to the board opened before, or away.
public partial class GameBoardOverlay
{
    private const string LockedToast = "Unlock that tile by completing a tile next to it.";
    private const string ClaimedToast = "That reward has been claimed!";
    private const string CompletedToast = "That tile has been completed!";
    private const float PackFullWarningFadeSeconds = 0.5f;

    public void SetButtonState()
    {
        GameBoardTile.Status status = boardController.SelectedExplorationStatus;
        Tile? tile = boardController.SelectedTile;
        if (tile?.BoardConnection is not null)
        {
            SetMainText(BoardConnectionButtonString, enabled: true);
        }
        else if (tile is { IsClaimTile: true })
        {
            SetMainText(ClaimText(status), enabled: status == GameBoardTile.Status.Available);
        }
        else
        {
            // With no tile selected the code lands here too, and the text then follows from the
            // status alone.
            OverlayButton.SetAllTextStrings(ChallengeText(status));
            Enable(status == GameBoardTile.Status.Available);
        }

        SetDescriptionText();
    }

    public void ButtonClicked()
    {
        // Presses during the busy second, or with no tile selected, are dropped without a toast.
        if (IsBusy || boardController.SelectedTile is not { } tile)
        {
            return;
        }

        GameBoardTile.Status status = boardController.SelectedExplorationStatus;
        // Visible is handled before the kind of tile, so a locked reward gets the locked toast and
        // Claim has only Completed and Available to act on.
        if (status == GameBoardTile.Status.Visible)
        {
            Refuse(LockedToast);
        }
        else if (tile.IsClaimTile)
        {
            Claim(status);
        }
        else if (status == GameBoardTile.Status.Completed && !tile.Repeatable)
        {
            Refuse(CompletedToast);
        }
        else if (status == GameBoardTile.Status.Available)
        {
            OverlayButton.DoSuccessFX();
            boardController.LaunchChallenge((UiRect)OverlayButton.Transform);
        }
    }

    public void ReplayChallenge()
    {
        if (!IsBusy && boardController.SelectedIsRepeatable)
        {
            ButtonClicked();
        }
    }

    /// <summary>Goes back to the boards opened before, if any; otherwise closes.</summary>
    public void Dismiss()
    {
        OverlayButton.SetAnimationSpeed(1.5f);
        // RemoveBoard acts as well as answers, so it comes last: a busy overlay or a running
        // tutorial returns before it is called. True means that a board was removed and the
        // overlay stays open.
        if (IsBusy || (TutorialPromptManager.Instance.OrNull() is { TutorialIsActive: true } && !DismissThroughTutorial)
            || boardController.RemoveBoard())
        {
            return;
        }

        // Calls the base directly, because this class's own DismissOverlay leads back to Dismiss
        // and would recurse without end.
        base.DismissOverlay();
        FadeOutPackFullWarning();
        OverlayButton.SetHidden();
    }

    public override void DismissOverlay() => Dismiss();

    private void FadeOutPackFullWarning()
    {
        SceneObject warning = PackFullWarningText.SceneObject;
        if (warning.ActiveSelf)
        {
            warning.AddAction(warning.FadeOut(PackFullWarningFadeSeconds));
        }
    }

    /// <summary>
    /// Invisible and Hidden fall to the last case and read as locked, just like Visible.
    /// </summary>
    private static string ClaimText(GameBoardTile.Status status) => status switch
    {
        GameBoardTile.Status.Completed => RewardClaimedButtonString,
        GameBoardTile.Status.Available => RewardClaimButtonString,
        _ => ChallengeLockedButtonString,
    };

    private static string ChallengeText(GameBoardTile.Status status) => status switch
    {
        GameBoardTile.Status.Completed => ChallengeCompleteButtonString,
        GameBoardTile.Status.Available => ChallengePlayButtonString,
        _ => ChallengeLockedButtonString,
    };

    private void SetMainText(string text, bool enabled)
    {
        OverlayButton.SetMiddleTextString(text);
        Enable(enabled);
    }

    private void Enable(bool enabled)
    {
        // The button sets itself up when it starts, after the board has set it: it must land where the board set it.
        OverlayButton.AutomaticInitState = enabled ? OverlayButton.State.Idle : OverlayButton.State.Disabled;
        if (enabled)
        {
            OverlayButton.SetIdle(allowInstant: true);
        }
        else
        {
            OverlayButton.SetDisabled();
        }
    }

    private void Claim(GameBoardTile.Status status)
    {
        if (status == GameBoardTile.Status.Completed)
        {
            Refuse(ClaimedToast);
        }
        else if (status == GameBoardTile.Status.Available)
        {
            OverlayButton.DoSuccessFX();
            boardController.CompleteTileAndGiveRewards();
        }
    }

    private void Refuse(string toast)
    {
        OverlayButton.DoFailureFX();
        ToastManager.PopToast(toast);
    }
}
