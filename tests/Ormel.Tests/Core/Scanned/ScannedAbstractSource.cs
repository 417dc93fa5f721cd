/*
 * Names the source interface but cannot be instantiated, being abstract.
 */
namespace Ormel.Tests.Core.Scanned;

public abstract class ScannedAbstractSource : IAssetSource
{
    public abstract EngineObject? Load(string name, Type type);
}
