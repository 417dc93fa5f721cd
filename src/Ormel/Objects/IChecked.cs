namespace Ormel;

/// <summary>A component that can tell, from its prototype, whether it was authored correctly.</summary>
public interface IChecked
{
    /// <summary>One line for each mistake, such as an animator state or event that the component relies on and lacks.</summary>
    IEnumerable<string> FindProblems();
}
