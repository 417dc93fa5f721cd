namespace Network;

// TODO(board): the other operations
/// <summary>Makes up player names.</summary>
public interface INameGenerator
{
    string RandomName(bool capitalize);
}
