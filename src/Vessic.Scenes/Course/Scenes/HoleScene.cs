namespace Vessic.Scenes;

/// <summary>The root of a loaded hole, through which the data it was built from can be reached.</summary>
public sealed class HoleScene : Component
{
    public BuiltHole Built = null!;

    /// <summary>Inactive until the terrain can be hit, because the flag and the tee marker snap to it as they wake.</summary>
    public SceneObject Fixtures = null!;

    protected override void OnEnable() => Fixtures.SetActive(true);
}
