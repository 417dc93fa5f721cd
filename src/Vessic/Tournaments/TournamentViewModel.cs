namespace Tournaments;

// TODO(tournaments): its state and operations
/// <summary>One tournament, as the menus show it.</summary>
public class TournamentViewModel
{
    public int NumberOfHoles => 0;

    public bool IsScoredBySpeed => false;

    public bool ShouldDisplayPopup => false;

    public string PopupTitle => "";

    public string PopupNote => "";

    public DateTime EndDate => DateTime.MinValue;

    public TournamentStyle Style { get; } = DataAsset.Create<TournamentStyle>();

    public void SetPopupSeen()
    {
    }
}
