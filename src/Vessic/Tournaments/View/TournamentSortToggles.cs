using Menu;
using Trellon.DependencyInjection;

namespace Tournaments.View;

/// <summary>Three toggles for the order of the cards: by kind, by holes and by date; pressing the lit one again turns its order round.</summary>
public class TournamentSortToggles : Component, IInjectOnLoad
{
    public SmoothToggleAnimator ToggleAnimator = null!;
    public List<Transform> SortingDirectionArrows = [];
    public int StartingActiveToggle = 2;

    private readonly bool[] _toggleStates = new bool[3];
    private int _activeToggle;

    [InjectedProperty]
    public ITournamentListViewModel TournamentListViewModel { get; set; } = null!;

    public void ReceiveToggleInput(int toggle)
    {
        if (toggle == _activeToggle)
        {
            _toggleStates[toggle] = !_toggleStates[toggle];
            PointArrow(toggle);
        }
        else
        {
            _activeToggle = toggle;
            ToggleAnimator.ActivateButton(toggle);
        }

        RefreshTournamentSort();
    }

    public void RefreshTournamentSort() => TournamentListViewModel.SetTournamentListSortType((_activeToggle, _toggleStates[Math.Clamp(_activeToggle, 0, 2)]) switch
    {
        (0, false) => TournamentListSortType.TypeReverse,
        (0, true) => TournamentListSortType.Type,
        (1, false) => TournamentListSortType.FewestHoles,
        (1, true) => TournamentListSortType.MostHoles,
        (_, false) => TournamentListSortType.DateReverse,
        (_, true) => TournamentListSortType.Date,
    });

    protected override void OnStart()
    {
        _activeToggle = StartingActiveToggle;
        _toggleStates[Math.Clamp(_activeToggle, 0, 2)] = true;
        PointArrow(Math.Clamp(_activeToggle, 0, 2));
        ToggleAnimator.ActivateButton(_activeToggle, instant: true);
    }

    /// <summary>The arrow of a toggle is turned over while its order is the second of its two.</summary>
    private void PointArrow(int toggle) =>
        SortingDirectionArrows.ElementAtOrDefault(toggle)?.LocalScale = Vec3.One * (_toggleStates[toggle] ? -1 : 1);
}
