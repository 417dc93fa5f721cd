namespace Trellon.Pelmar;

/// <summary>The prompt that the update rules call for.</summary>
public enum UpdatePromptType
{
    Update,
    Feedback,
    None,
}
