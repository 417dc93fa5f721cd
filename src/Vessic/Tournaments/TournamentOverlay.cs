namespace Tournaments;

// TODO(tournaments): the screen
/// <summary>The overlay of one tournament.</summary>
public class TournamentOverlay : OverlayController
{
    public enum SequenceWhenOpened
    {
        Overview,
        OpenLeaderboard,
        GivePrize,
    }

    public void Init(TournamentViewModel viewModel, SequenceWhenOpened sequence)
    {
    }
}
