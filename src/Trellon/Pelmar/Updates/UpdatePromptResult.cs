namespace Trellon.Pelmar;

/// <summary>The player's answer to an update or feedback prompt.</summary>
public enum UpdatePromptResult
{
    Update,
    Later,
    Support,
    Dismiss,
}
