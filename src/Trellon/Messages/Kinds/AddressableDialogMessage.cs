namespace Trellon.Messages;

/// <summary>A dialog from a template that is loaded by address when its turn comes.</summary>
public class AddressableDialogMessage(
    Func<AssetRef<Template>> prefabReferenceGetter, Action<SceneObject>? configureCallback = null)
    : AbstractPrefabDialogMessage(configureCallback)
{
    public AddressableDialogMessage(AssetRef<Template> prefabReference, Action<SceneObject>? configureCallback = null)
        : this(() => prefabReference, configureCallback)
    {
    }

    public override string ID => prefabReferenceGetter().Address;

    public override bool StartsInstantiated => true;

    protected override void LoadPrefab(Action<EngineObject> loaded) =>
        DI.Instantiate(prefabReferenceGetter(), DialogParent, loaded);
}
