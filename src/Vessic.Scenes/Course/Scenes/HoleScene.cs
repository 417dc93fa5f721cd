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

    // The next hole takes the room only once the whole scene has gone, so that nothing left of this one still reads it.
    protected override void OnDestroy() => SceneLoader.SceneUnloaded += LetGo;

    private void LetGo(Scene scene)
    {
        SceneLoader.SceneUnloaded -= LetGo;
        Built.Retire();
        Looks?.GiveBack();
    }
}
