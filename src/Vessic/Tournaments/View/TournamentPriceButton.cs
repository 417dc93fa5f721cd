using Menu.Store;

namespace TournamentsOld.Tournaments;

/// <summary>The invitation's button: it always reads "Open" and never prices anything.</summary>
public class TournamentPriceButton : FixedTextPriceButton
{
    public const string OpenText = "Open";

    protected override string FixedText => OpenText;
}
