using Trellon.Config.Ormel;

namespace RedaRuzaRavi;

/// <summary>The looks that a tournament can have.</summary>
public class TournamentStyleDatabase : ItemDatabase<TournamentStyle, TournamentStyle>
{
    /// <summary>For a tournament that names no style.</summary>
    public TournamentStyle DefaultStyle = null!;
}
