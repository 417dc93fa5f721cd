namespace Tutorials;

/// <summary>Updates the scripts that watch something every frame, until they report themselves finished.</summary>
public sealed class TutorialScriptUpdater : Component
{
    private readonly List<TutorialScript> activeTutorials = [];

    public static TutorialScriptUpdater? Instance { get => field.OrNull(); private set; }

    public void AddScript(TutorialScript script) => activeTutorials.Add(script);

    protected override void OnCreate() => Instance = this;

    protected override void OnUpdate()
    {
        for (int i = activeTutorials.Count - 1; i >= 0; i--)
        {
            var script = activeTutorials[i];
            script.UpdateTutorial();
            if (script.IsFinished)
            {
                script.FinishTutorial();
                activeTutorials.RemoveAt(i);
            }
        }
    }

    /// <summary>A static left naming this would keep the whole menu alive while a hole is played.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;
}
