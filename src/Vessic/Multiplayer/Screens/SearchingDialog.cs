namespace Menu;

/// <summary>Makes the search's overlay a message of the dialog queue, which ends when the player leaves the overlay.</summary>
public sealed class SearchingDialog : AbstractDialog
{
    public VersusOpponentOverlay Overlay = null!;

    public override string? Message { get; set; }

    public override string? TitleText { get; set; }

    public override void AddButton(string title, Action action) => throw new NotSupportedException("The search has its own button.");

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
