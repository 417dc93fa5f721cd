namespace RedaRuzaRavi;

/// <summary>Additions to, and exclusions from, the name generator's built-in words.</summary>
public class NameGeneratorData : DataAsset
{
    public List<string> AdditionalAdjectives = [];
    public List<string> AdditionalNouns = [];
    public List<string> RejectedWords = [];

    /// <summary>Whole names that are never produced.</summary>
    public List<string> ForbiddenCombinations = [];
}
