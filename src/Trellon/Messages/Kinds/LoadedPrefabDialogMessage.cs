namespace Trellon.Messages;

/// <summary>A dialog from a template that is at hand.</summary>
public class LoadedPrefabDialogMessage(Template prefab, Action<SceneObject>? configureCallback = null)
    : AbstractPrefabDialogMessage(configureCallback)
{
    public override string ID => prefab.Name;

    protected override void LoadPrefab(Action<EngineObject> loaded) => loaded(prefab);
}
