using System.Globalization;
using System.Reflection;

namespace Trellon.DesignConsole;

/// <summary>The fields of one object, by name, each with the control that its type calls for.</summary>
public class DesignConsoleObjectEditorScreen : DesignConsoleEditorScreen
{
    public DesignConsoleObjectEditorScreen(string windowTitle, object? target)
        : base(windowTitle)
    {
        if (target is null)
        {
            AddText($"Field '{windowTitle}' is null");
            return;
        }

        foreach (var field in GetAllFields(target).OrderBy(field => field.Name, StringComparer.Create(CultureInfo.CurrentCulture, false)))
        {
            AddField(target, field, "");
        }
    }

    /// <summary>The public instance fields, inherited ones too, then each class's own non-public fields marked as saved.</summary>
    public static IEnumerable<FieldInfo> GetAllFields(object target)
    {
        var type = target.GetType();
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).ToList();
        for (var level = type; level is not null; level = level.BaseType)
        {
            fields.AddRange(level
                .GetFields(BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(field => field.IsDefined(typeof(SerializedAttribute))));
        }

        return fields;
    }
}
