namespace Vessic.Tools;

/// <summary>Every data file loads, and its required fields and references are in place.</summary>
internal sealed class DataAssetCheck : ICheck
{
    public IEnumerable<string> FindProblems() => DataLibrary.LoadAll<DataAsset>().SelectMany(asset => Wiring.ProblemsOf(asset, asset.Name));
}
