namespace Network;

/// <summary>Swaps unacceptable names for generated ones.</summary>
// TODO(clubhouses): the checks; every name is accepted for now
public class NameReplacer : INameReplacer
{
    public bool CheckNameReplacement(string name, out string replacement)
    {
        replacement = name;
        return false;
    }
}
