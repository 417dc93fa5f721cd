/*
 * Needs a constructor argument to be made, and finds nothing.
 */
namespace Ormel.Tests.Core.Scanned;

public sealed class ScannedSourceWithArguments(string root) : IAssetSource
{
    public EngineObject? Load(string name, Type type) => name == root ? null : null;
}
