namespace Trellon.Pelmar;

/// <summary>The version that asks its players for feedback; empty for none.</summary>
public sealed class UpdateManagerShowFeedbackPrompt
{
    public string ForAppVersion = "";
}
