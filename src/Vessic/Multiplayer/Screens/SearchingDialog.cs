using Trellon.Messages;

namespace Menu;

/// <summary>Makes the search's overlay a message of the dialog queue, which ends when the player leaves the overlay.</summary>
public sealed class SearchingDialog : AbstractDialog
{
    public VersusOpponentOverlay Overlay = null!;
    public AvatarBoopAnimator Reveal = null!;

    public override string? Message { get; set; }

    public override string? TitleText { get; set; }

    public override void AddButton(string title, Action action) => throw new NotSupportedException("The search has its own button.");

    /// <summary>
    /// The queue takes the window away: for good, or for a more urgent message. An opponent being revealed is then taken as
    /// shown, so the match goes on; a window left behind would wait for a reveal that nobody sees, and could not be left.
    /// </summary>
    public override void Dismiss()
    {
        Reveal.Finish();
        base.Dismiss();
    }

    protected override void OnCreate()
    {
        Overlay.AlwaysAllowDismiss();
        Overlay.OnDismiss += () =>
        {
            if (!Dismissed)
            {
                Cancel();
            }
        };
    }

    // The overlay's background brings it in.
    protected override void AnimateIn()
    {
    }

    protected override void AnimateOutAndDestroy() => Overlay.DismissOverlay();
}
