namespace Trellon.DesignConsole;

/// <summary>A shader parameter and the text last shown or typed for it.</summary>
public sealed class ShaderPropertyValue(ShaderProperty property, string value)
{
    public ShaderProperty Property { get; } = property;

    public string Value { get; set; } = value;
}
