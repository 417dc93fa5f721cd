namespace Ormel.UI;

/// <summary>What happens when content is dragged past its end.</summary>
public enum ScrollMovement
{
    Elastic,
    Clamped,
    Unrestricted,
}
