using UserData;

namespace RedaRuzaRavi;

/// <summary>An item whose details are drawn afresh each time that a store offers it, such as the size of a club lot.</summary>
public interface IRandomizable
{
    void Randomize(SaveGame saveGame);
}
