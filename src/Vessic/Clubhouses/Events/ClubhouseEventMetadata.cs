namespace Network;

// TODO(events): the point sources
/// <summary>The rules of a clubhouse event.</summary>
public class ClubhouseEventMetadata
{
    public string DisplayName = "";

    public bool MatchesPointSource(GameType gameType) => false;
}
