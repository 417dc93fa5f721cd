using Ormel.Graphics;

namespace Trellon.DesignConsole;

/// <summary>A shader parameter by name, with the kind of value it holds.</summary>
public sealed record ShaderProperty(string Name, PropertyType Type)
{
    public ShaderId Hash { get; } = new(Name);
}
