/*
 * Holds the data ranking entries share, while subclasses decide whether an entry is the local
 * player's.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>One entry of a ranking.</summary>
public abstract class Score(TeamPlaySession session) : SessionObject(session)
{
    public long Value { get; set; }

    public string Name { get; set; } = "";

    public Tournament? Tournament { get; set; }

    public abstract bool IsLocalPlayerScore();
}
