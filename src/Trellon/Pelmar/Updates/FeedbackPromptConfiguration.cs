namespace Trellon.Pelmar;

/// <summary>How much play time in a version passes before it asks for feedback, in seconds.</summary>
public sealed class FeedbackPromptConfiguration
{
    public int MinDelay = 600;
    public int MaxDelay = 3600;
}
