namespace Ormel.Graphics;

/// <summary>Whether textures are filtered along steep angles.</summary>
public enum AnisotropicFiltering
{
    Disable,
    Enable,
    ForceEnable,
}
