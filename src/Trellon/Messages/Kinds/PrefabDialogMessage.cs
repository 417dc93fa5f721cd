namespace Trellon.Messages;

/// <summary>A dialog from the template of a given name.</summary>
public class PrefabDialogMessage(string prefabName, Action<SceneObject>? configureCallback = null)
    : AbstractPrefabDialogMessage(configureCallback)
{
    public override string ID => prefabName;

    protected override void LoadPrefab(Action<EngineObject> loaded) => loaded(Assets.Require<Template>(prefabName));
}
