namespace Network;

/// <summary>Decides how a player's name may be shown.</summary>
public interface INameReplacer
{
    /// <param name="replacement">The name to show, which is the name itself when nothing is wrong with it.</param>
    bool CheckNameReplacement(string name, out string replacement);
}
