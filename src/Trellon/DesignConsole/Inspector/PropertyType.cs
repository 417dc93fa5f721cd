namespace Trellon.DesignConsole;

/// <summary>The kinds of value that a shader parameter holds.</summary>
public enum PropertyType
{
    None,
    Color,
    Float,
    Int,
    Texture,
    Matrix,
    Vector,
}
