namespace Menu;

// TODO(transitions): its targets, context, trigger and download
/// <summary>A main scene with its add-ons.</summary>
public class SceneGroup
{
    /// <summary>A leading "~" stands for the main scene's name.</summary>
    public static string GetAddOnSceneName(string mainScene, string addOn) =>
        addOn.Trim() is ['~', .. var rest] ? mainScene + rest : addOn;
}
