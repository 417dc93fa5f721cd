namespace Network;

/// <summary>Makes up player names. The same index selects the same words on every device.</summary>
public interface INameGenerator
{
    string RandomName(bool capitalize);

    string RandomAdjective(bool capitalize);

    string RandomNoun(bool capitalize);

    string SelectName(int index, bool capitalize);

    string SelectAdjective(int index, bool capitalize);

    string SelectNoun(int index, bool capitalize);

    bool IsResponsibleForName(string? name);
}
