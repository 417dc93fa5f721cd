namespace Vessic.Scenes;

/// <summary>The root of a loaded hole, through which the data it was built from can be reached.</summary>
public sealed class HoleScene : Component
{
    public BuiltHole Built = null!;

    /// <summary>Inactive until the terrain can be hit, because the flag and the tee marker snap to it as they wake.</summary>
    public SceneObject Fixtures = null!;

    /// <summary>The looks that the hole's scene shows, whose room the next hole's take once this one has gone.</summary>
    internal HoleLooks? Looks;

    protected override void OnEnable() => Fixtures.SetActive(true);

    // The scene's other roots were made before this one, so they are gone by now.
    protected override void OnDestroy()
    {
        Built.Retire();
        Looks?.GiveBack();
    }
}
