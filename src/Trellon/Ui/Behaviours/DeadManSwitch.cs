namespace Trellon.Ui;

/// <summary>Destroys its object once another thing is gone.</summary>
public sealed class DeadManSwitch : Component
{
    public EngineObject? Target;

    protected override void OnLateUpdate()
    {
        if (!Target.Exists())
        {
            SceneObject.Destroy();
        }
    }
}
