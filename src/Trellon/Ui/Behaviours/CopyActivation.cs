namespace Trellon.Ui;

/// <summary>Switches another object on and off with this one.</summary>
public sealed class CopyActivation : Component
{
    public SceneObject Target = null!;

    protected override void OnEnable() => Target.OrNull()?.SetActive(true);

    protected override void OnDisable() => Target.OrNull()?.SetActive(false);
}
