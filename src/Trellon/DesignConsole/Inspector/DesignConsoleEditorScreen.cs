using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.Serialization;

namespace Trellon.DesignConsole;

/// <summary>
/// Turns the members of a plain object into controls, found by reflection: text fields, switches and number fields for
/// what can be edited in place, and buttons that open a further editor for a collection or an object of several fields.
/// Edits go straight into the live object.
/// </summary>
public partial class DesignConsoleEditorScreen(string windowTitle) : DesignConsoleScreen(windowTitle)
{
    /// <summary>The buttons whose titles are asked for again whenever the screen comes back to the top.</summary>
    public Dictionary<DesignConsoleButtonControl, Func<string>>? RenamableButtons { get; private set; }

    /// <summary>The range of a member's range annotation; not-a-number twice and false when it has none.</summary>
    public static bool GetRange(MemberInfo member, out float min, out float max)
    {
        var range = member.GetCustomAttribute<RangeAttribute>();
        (min, max) = range is null ? (float.NaN, float.NaN) : (range.Min, range.Max);
        return range is not null;
    }

    /// <summary>A value type's zero, or a class made by its constructor without parameters, or null when it has none.</summary>
    public static object? CreateEmptyInstance(Type type) =>
        type.IsValueType ? Activator.CreateInstance(type)
        : type.GetConstructor(Type.EmptyTypes) is { } constructor ? constructor.Invoke(null)
        : null;

    /// <summary>Binds one field: the prefix and its name, its range, and a setter unless it can be set only while constructing.</summary>
    public void AddField(object target, FieldInfo field, string prefix)
    {
        GetRange(field, out var min, out var max);
        Action<object?>? setter = field.IsInitOnly ? null : value => Write(target, field, value);
        AddField(prefix + field.Name, field.FieldType, () => field.GetValue(target), setter, min, max);
    }

    /// <summary>Binds one property with a public get accessor; it is read-only without a public set accessor.</summary>
    public void AddProperty(object target, PropertyInfo property)
    {
        GetRange(property, out var min, out var max);
        Action<object?>? setter = property.SetMethod is { IsPublic: true } ? value => property.SetValue(target, value) : null;
        AddField(property.Name, property.PropertyType, () => property.GetValue(target), setter, min, max);
    }

    /// <summary>Adds the control, or controls, of one member; the first rule that fits its type decides.</summary>
    public void AddField(string label, Type type, Func<object?> getter, Action<object?>? setter, float min = float.NaN, float max = float.NaN)
    {
        var member = new MemberBinding(label, type, getter, setter, min, max);
        if (!TryAddCollection(member) && !TryAddInPlace(member))
        {
            AddObject(member);
        }
    }

    public DesignConsoleButtonControl AddCollectionButton(Func<string> title, ClickWithParameters click, object? context)
    {
        var button = AddButton(title(), click, context);
        (RenamableButtons ??= [])[button] = title;
        return button;
    }

    /// <summary>Counts and values may have changed in the screen above.</summary>
    public override void OnAppear()
    {
        foreach (var (button, title) in RenamableButtons ?? [])
        {
            button.Title = title();
        }
    }

    public void BrowseArray(ButtonClickParameters click) => Browse(click, member =>
        new DesignConsoleArrayEditorScreen(Nested(member), (Array?)member.Getter(), member.ElementType!, member.Setter));

    public void BrowseList(ButtonClickParameters click) => Browse(click, member =>
        new DesignConsoleListEditorScreen(Nested(member), (IList?)member.Getter(), member.ElementType!, member.Setter, member.Type));

    public void BrowseDictionary(ButtonClickParameters click) => Browse(click, member =>
        new DesignConsoleDictionaryEditorScreen(Nested(member), (IDictionary?)member.Getter(), member.ElementType!));

    public void BrowseObject(ButtonClickParameters click) => Browse(click, member =>
        new DesignConsoleObjectEditorScreen(Nested(member), member.Getter()));

    /// <summary>A value's text as the player's machine writes it; empty for null.</summary>
    protected static string TextOf(object? value) => Convert.ToString(value, CultureInfo.CurrentCulture) ?? "";

    /// <summary>Whether a member holding an object of several fields is named after its value as well as its label.</summary>
    protected virtual bool NamesObjectsByValue => false;

    private static void Write(object target, FieldInfo field, object? value)
    {
        field.SetValue(target, value);
        if (target is IDeserializationCallback callback)
        {
            callback.OnDeserialization(null);
        }
    }

    private static void Browse(ButtonClickParameters click, Func<MemberBinding, IDesignConsoleScreen> screen) =>
        click.Displayer.PushScreen(screen((MemberBinding)click.Context!));

    private string Nested(MemberBinding member) => WindowTitle + "->" + member.Label;
}
