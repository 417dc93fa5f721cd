using System.Reflection;

namespace Trellon.DesignConsole;

/// <summary>
/// The inspector of one live engine object: every public or saved field and every public property, each drawn afresh on
/// every pass by an editor chosen for its type, so that values changed elsewhere show at once and edits act at once.
/// </summary>
public partial class DesignConsoleEditOrmelObjectScreen : DesignConsoleScreen
{
    private readonly List<(FieldOrProperty Member, FieldEditor Editor)> members = [];

    public DesignConsoleEditOrmelObjectScreen(EngineObject ormelObject, string windowTitle, IEnumerable<string>? hiddenNames = null)
        : base(windowTitle)
    {
        OrmelObject = ormelObject;
        HiddenNames = [.. hiddenNames ?? []];
        foreach (var member in Collect(ormelObject).Where(member => !HiddenNames.Contains(member.Name)))
        {
            members.Add((member, EditorOf(member)));
        }
    }

    /// <summary>Draws one member, and writes it when the tester changes it.</summary>
    public delegate void FieldEditor(DesignConsoleDisplayer displayer, DesignConsoleEditOrmelObjectScreen screen, FieldOrProperty member);

    public EngineObject OrmelObject { get; }

    public HashSet<string> HiddenNames { get; }

    public IReadOnlyList<FieldOrProperty> Members => [.. members.Select(each => each.Member)];

    public override void OnGUI(DesignConsoleDisplayer displayer)
    {
        base.OnGUI(displayer);
        if (!OrmelObject.Exists())
        {
            DesignConsoleTextControl.DisplayOnce("The object you were editing has been destroyed. Your current configuration was lost.");
            return;
        }

        foreach (var (member, editor) in members)
        {
            DrawMember(displayer, member, editor);
        }
    }

    /// <summary>The fields first (its own, and those of its bases that they share), then the public properties, as the type lists them.</summary>
    private static IEnumerable<FieldOrProperty> Collect(EngineObject target)
    {
        var type = target.GetType();
        const BindingFlags EveryField = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
        var fields = type.GetFields(EveryField)
            .Where(field => field.DeclaringType == type || !field.IsStatic && !field.IsPrivate)
            .Where(field => field.IsPublic || field.IsDefined(typeof(SerializedAttribute)))
            .Where(field => !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)));
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0);
        return fields.Select(FieldOrProperty (field) => new ActuallyField(target, field))
            .Concat(properties.Select(FieldOrProperty (property) => new ActuallyProperty(target, property)));
    }

    /// <summary>A member that fails shows its failure in red in its place; the others still draw.</summary>
    private void DrawMember(DesignConsoleDisplayer displayer, FieldOrProperty member, FieldEditor editor)
    {
        try
        {
            editor(displayer, this, member);
        }
        catch (Exception error)
        {
            var failure = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            DesignConsoleTextControl.DisplayOnce($"{member.Name}=<color=\"red\">{failure.Message}</color>");
        }
    }
}
