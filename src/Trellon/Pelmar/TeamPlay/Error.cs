/*
 * Carries the kind of a failure together with either a text or an exception. Callers pass the type
 * themselves, except for a text from the server, which goes through TypeOf and is looked up in
 * ServerTexts. That text is kept as Detail, so an unknown one can still be read although its type
 * is only ServerError.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>A failed team-play operation: the kind of failure, and what caused it when that is known.</summary>
public sealed class Error
{
    /// <summary>
    /// Whole marks a text that must match completely; the others need only begin the server's text.
    /// "League not found: 7" gives TournamentsNotFound, while "Tournament is full today" matches
    /// nothing, since its entry is whole.
    /// </summary>
    private static readonly (bool Whole, string Text, ErrorType Type)[] ServerTexts =
    [
        (true, "Database unavailable", ErrorType.DatabaseUnavailable),
        (true, "Data was truncated or malformed during processing", ErrorType.BadRequest),
        (false, "Error parsing request:", ErrorType.BadRequest),
        (false, "Missing/error attributes:", ErrorType.BadRequest),
        (false, "Missing attributes:", ErrorType.BadRequest),
        (true, "No response set", ErrorType.BadRequest),
        (true, "Tournaments not found", ErrorType.TournamentsNotFound),
        (true, "Tournament not found", ErrorType.TournamentsNotFound),
        (true, "Tournament not found during lookup", ErrorType.TournamentsNotFound),
        (false, "Unexpected error processing request:", ErrorType.BadRequest),
        (true, "Invalid playerKey", ErrorType.BadRequest),
        (true, "Player not found", ErrorType.PlayerNotFound),
        (true, "Player already exists", ErrorType.PlayerAlreadyExists),
        (false, "Missing player attributes:", ErrorType.BadRequest),
        (true, "Team Play unavailable", ErrorType.TeamPlayUnavailable),
        (true, "Tournament closed", ErrorType.TournamentClosed),
        (true, "Player already in tournament", ErrorType.PlayerAlreadyInTournament),
        (true, "Tournament is full", ErrorType.TournamentFull),
        (true, "Score not valid", ErrorType.BadRequest),
        (true, "Multiple active tournaments", ErrorType.BadRequest),
        (true, "No leagues in tournament", ErrorType.TournamentsNotFound),
        (false, "League not found:", ErrorType.TournamentsNotFound),
        (true, "No clanID could be found", ErrorType.BadRequest),
        (false, "Duplicate social network ID", ErrorType.DuplicateSocialNetworkID),
    ];

    public Error(ErrorType type, string? detail = null)
    {
        Type = type;
        Detail = detail;
    }

    public Error(ErrorType type, Exception exception)
    {
        Type = type;
        Exception = exception;
    }

    /// <summary>The error that a server's text names; a text it does not know is a server error.</summary>
    public Error(string serverText)
        : this(TypeOf(serverText), serverText)
    {
    }

    public ErrorType Type { get; }

    public Exception? Exception { get; }

    public string? Detail { get; }

    /// <summary>
    /// Takes the first entry that matches, so a new prefix must come after any longer text that
    /// begins with it. Both comparisons are ordinal and case matters; an empty text matches no
    /// entry and gives ServerError.
    /// </summary>
    public static ErrorType TypeOf(string serverText)
    {
        foreach (var (whole, text, type) in ServerTexts)
        {
            if (whole ? serverText == text : serverText.StartsWith(text, StringComparison.Ordinal))
            {
                return type;
            }
        }

        return ErrorType.ServerError;
    }

    public override string ToString() => $"[Error: Type={Type}, Exception={Exception}, Detail={Detail}]";
}
