using System.Globalization;
using GamePlay;
using Tournaments;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// The timed tournaments under test: clearing saved progress and the loaded list, copying completed tournaments, refreshing
/// the timetables, a save set up for tournament play, and every tournament the list knows with its state and times. The
/// page is built again after every pass, so the list is always the current one.
/// </summary>
public partial class TournamentsScreen : DesignConsoleScreen
{
    public const string TestTournamentId = "TestTournament";
    public const string ValidColor = "#ffee88";
    public const string InvalidColor = "#cc4a3b";
    public const string DuplicateSuffix = " dupe";

    private readonly SaveGame _saveGame;
    private int tournamentStartIndex;
    private bool saveProgressWhilePlaying;
    private bool loadDataFromLastTime;

    public TournamentsScreen(SaveGame saveGame) => _saveGame = saveGame;

    [InjectedProperty]
    public ITournamentListViewModel TournamentListViewModel { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    private SaveGame CurrentSaveGame => VessicSaveManager.CurrentSaveGame;

    public override void OnPush() => RefreshGUI();

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        RefreshGUI();
    }

    public void RefreshGUI()
    {
        RemoveAllControls();
        AddIntTextField("Test Tournament Start Index", () => tournamentStartIndex, value => tournamentStartIndex = value);
        AddOnOffGrid("Save Progress While Playing", () => saveProgressWhilePlaying, value => saveProgressWhilePlaying = value);
        AddOnOffGrid("Load Data From Last Time (Override Start Index)", () => loadDataFromLastTime, value => loadDataFromLastTime = value);
        AddAction("Clear Test Tournament Progress", ClearTestTournamentProgress);
        AddAction("<b>Quickstart Configuration</b>", Quickstart);
        AddAction("Clear All Tournament Data", ClearAllTournamentData);
        AddAction("Clear Tournament Configs", TournamentListViewModel.ClearTournamentListViewModel);
        AddButton("Duplicate Completed Tournaments", DuplicateCompletedTournaments);
        AddButton("Refresh Tournament Timetables", RefreshTimetables);
        AddText("<b>Tournaments Configured</b>");
        AddText("<b>Brennic Tournaments</b>");
        foreach (var tournament in TournamentListViewModel.AllTournamentsForTest)
        {
            AddTournamentLines(tournament);
        }
    }

    /// <summary>Clears the test tournament's run and its unfinished game; before it has been entered there is only the game to drop.</summary>
    private void ClearTestTournamentProgress()
    {
        if (_saveGame.TournamentSaveManager.SaveData.Tournaments.ContainsKey(TestTournamentId))
        {
            _saveGame.TournamentSaveManager.ClearRunProgress(TestTournamentId);
        }
        else
        {
            _saveGame.PartialGamePlayDataManager.ClearGame(GameType.Tournament, TestTournamentId);
        }
    }

    private void AddAction(string title, ClickWithNoParameters click)
    {
        AddButton(title, click);
        AddSpace();
    }

    private void AddTournamentLines(TournamentViewModel tournament)
    {
        var color = tournament.IsValid ? ValidColor : InvalidColor;
        AddText(string.Format(CultureInfo.InvariantCulture, "<color={0}><b>{1}</b> ({2}) [{3}]</color>", color, tournament.DisplayName, tournament.TournamentID, tournament.State));
        AddText(string.Format(CultureInfo.InvariantCulture, "<color={0}>Start Time: {1} UTC</color>", color, LocalFormat(tournament.StartDateTime)));
        AddText(string.Format(CultureInfo.InvariantCulture, "<color={0}>End Time: {1} UTC</color>", color, LocalFormat(tournament.EndDateTime)));
        AddSpace();
    }

    /// <summary>The device's own general date and time format.</summary>
    private static string LocalFormat(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    private void RefreshTimetables() => TournamentListViewModel.RefreshTournamentsAsync().FireAndForget();

    private void ClearAllTournamentData()
    {
        TournamentListViewModel.ClearTournamentListViewModel();
        CurrentSaveGame.TournamentSaveManager.ClearAllProgressForAllTournaments();
    }

    /// <summary>Copies of copies are allowed; the cap on completed tournaments keeps those with the latest ends.</summary>
    private void DuplicateCompletedTournaments()
    {
        var saveManager = CurrentSaveGame.TournamentSaveManager;
        var completed = saveManager.SaveData.CompletedTournaments;
        if (completed.Count == 0)
        {
            return;
        }

        foreach (var record in completed.Values.ToList())
        {
            var copy = new CompletedTournamentData(record);
            copy.TournamentID += DuplicateSuffix;
            saveManager.AddCompleteTournament(copy);
        }

        RefreshTimetables();
    }
}
