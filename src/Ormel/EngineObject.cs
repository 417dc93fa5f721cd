/*
 * Gives derived classes a name, empty at first, which they may override.
 */
namespace Ormel;

public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";
}
