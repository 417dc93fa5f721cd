/*
 * Classifies failures for Error, whose TypeOf maps server texts to these values; NoError is the
 * default value, and Response.ErrorType gives it when there is no error.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>Why a team-play operation failed.</summary>
public enum ErrorType
{
    NoError = 0,
    NetworkError = 1,
    ServerError = 2,
    DatabaseUnavailable = 3,
    TeamPlayUnavailable = 4,
    BadRequest = 5,
    TournamentsNotFound = 6,
    TournamentClosed = 7,
    TournamentFull = 8,
    PlayerAlreadyInTournament = 9,
    PlayerNotFound = 10,
    PlayerAlreadyExists = 11,
    BadResponse = 12,
    Disabled = 13,
    DuplicateSocialNetworkID = 14,
}
