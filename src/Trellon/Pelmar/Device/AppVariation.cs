namespace Trellon.Pelmar;

/// <summary>Names one build of one app for one store.</summary>
public sealed record AppVariation(string AppName, string Build, AppStore Store, short AppVariationID)
{
    public string AppVariationName => $"{AppName}_{Store.GetStoreName()}_{Build}";

    public override string ToString() => $"{AppName}_{Store}_{Build} {AppVariationID}";
}
