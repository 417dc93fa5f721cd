/*
 * Answers null to each request, and is the base of ScannedDerivedSource.
 */
namespace Ormel.Tests.Core.Scanned;

public class ScannedSource : IAssetSource
{
    public EngineObject? Load(string name, Type type) => null;
}
