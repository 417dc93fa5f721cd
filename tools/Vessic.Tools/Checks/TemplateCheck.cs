namespace Vessic.Tools;

/// <summary>Every template and scene builds, with its required fields wired and its animators whole.</summary>
internal sealed class TemplateCheck : ICheck
{
    public IEnumerable<string> FindProblems()
    {
        var declared = Assets.AllDeclared.Distinct().ToList();
        var clashes = declared.GroupBy(asset => (asset.Name, asset is Template)).Where(group => group.Count() > 1);
        return clashes.Select(group => $"More than one is named '{group.Key.Name}'").Concat(declared.SelectMany(ProblemsOf));
    }

    private static IEnumerable<string> ProblemsOf(EngineObject asset)
    {
        try
        {
            var roots = asset is Template template ? [template.PrototypeObject] : ((SceneDefinition)asset).BuildPrototype();
            return [.. roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)).SelectMany(ProblemsOfComponent)];
        }
        catch (Exception error)
        {
            return [$"{asset.Name} does not build: {error}"];
        }
    }

    private static IEnumerable<string> ProblemsOfComponent(Component component)
    {
        var place = component.SceneObject.Path;
        var own = (component as IChecked)?.FindProblems().Select(problem => $"{place}: {problem}") ?? [];
        return Wiring.ProblemsOf(component, place).Concat(own);
    }
}
