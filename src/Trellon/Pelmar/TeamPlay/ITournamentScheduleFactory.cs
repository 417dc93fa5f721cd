namespace Trellon.Pelmar.TeamPlay;

/// <summary>The tournament schedules of a session.</summary>
public interface ITournamentScheduleFactory : ITeamPlayObjectFactory<long, TournamentSchedule, object?, Response>
{
    List<TournamentSchedule> AllTournamentSchedules { get; }
}
