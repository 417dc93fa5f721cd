namespace Trellon.Messages;

/// <summary>A dialog from a template that the caller holds.</summary>
public class TemplateDialogMessage(Template template, Action<SceneObject>? configureCallback = null)
    : AbstractPrefabDialogMessage(configureCallback)
{
    public override string ID => template.Name;

    protected override void LoadPrefab(Action<EngineObject> loaded) => loaded(template);
}
