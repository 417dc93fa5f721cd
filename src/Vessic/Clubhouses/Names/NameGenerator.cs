namespace Network;

// TODO(board): the word lists
/// <summary>Makes up player names from an adjective and a noun.</summary>
public class NameGenerator : INameGenerator
{
    public string RandomName(bool capitalize) => capitalize ? "Quiet Golfer" : "quiet golfer";
}
