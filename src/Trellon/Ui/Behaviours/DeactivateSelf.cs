namespace Trellon.Ui;

/// <summary>Lets a button or an animation switch this object off.</summary>
public sealed class DeactivateSelf : Component
{
    public void Deactivate() => SceneObject.SetActive(false);
}
