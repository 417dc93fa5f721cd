namespace Trellon.Consent;

/// <summary>A scene's start for the in-game consent variant, which this game does not use: it refuses to start.</summary>
public class ConsentSetupScene : Component
{
    public string LoadingSceneName = "";
    public Func<ConsentFormController>? InitialForm;
    public Func<ConsentFormController>? UpdateForm;

    public ConsentManager? ConsentManager { get; set; }

    protected override void OnCreate() => EngineLog.Error("Need to implement custom consent");

    public void ConsentRequestComplete()
    {
        SceneObject.SetActive(false);
        SceneLoader.Load(LoadingSceneName);
    }
}
