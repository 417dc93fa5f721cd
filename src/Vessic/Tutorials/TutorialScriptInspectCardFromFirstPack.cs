namespace Tutorials;

// TODO(tutorials): the script; it ends at once
/// <summary>Teaches the player to inspect a card in the summary of the first pack.</summary>
public sealed record TutorialScriptInspectCardFromFirstPack(ClubItem Club, IReadOnlyList<PackSummaryCardController> Cards, Action OnComplete)
{
    public void Queue() => OnComplete();
}
