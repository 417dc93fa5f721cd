namespace Trellon.Ui;

/// <summary>Lets a button or an animation destroy this object.</summary>
public sealed class DestroySelf : Component
{
    public void KillSelf() => SceneObject.Destroy();
}
