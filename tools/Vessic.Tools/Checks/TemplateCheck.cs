using Ormel.UI;

namespace Vessic.Tools;

/// <summary>
/// Every template and scene builds, with its required fields wired and its animators whole, and sets no text under 12 px,
/// the least that the look allows in a 540 px wide window (a label that shrinks to fit counts at its least size).
/// </summary>
internal sealed class TemplateCheck : ICheck
{
    private const float LeastTextSize = 12;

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
        var small = component is Label label && LeastSize(label) < LeastTextSize ? [$"{place}: text at {LeastSize(label):0.#} px, under {LeastTextSize}"] : Array.Empty<string>();
        return Wiring.ProblemsOf(component, place).Concat(own).Concat(small);
    }

    private static float LeastSize(Label label) => label.AutoSize ? Math.Min(label.FontSize, label.MinFontSize) : label.FontSize;
}
