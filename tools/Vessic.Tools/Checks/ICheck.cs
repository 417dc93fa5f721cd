namespace Vessic.Tools;

/// <summary>Looks for mistakes in the content. It runs on a fresh headless engine, without the game started.</summary>
public interface ICheck
{
    /// <summary>One line for each mistake, naming where it is. An error logged meanwhile counts as one too.</summary>
    IEnumerable<string> FindProblems();
}
