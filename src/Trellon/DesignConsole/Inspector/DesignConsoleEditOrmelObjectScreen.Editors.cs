using System.Collections.Concurrent;
using System.Reflection;
using Ormel.Graphics;

namespace Trellon.DesignConsole;

public partial class DesignConsoleEditOrmelObjectScreen
{
    private static readonly ConcurrentDictionary<Type, (string[] Names, object[] Values)> EnumOptions = [];

    public static IValueConverter DefaultConverter => InvariantConverter.Instance;

    /// <summary>The editor for each type that has one of its own; a reference type also serves the classes derived from it.</summary>
    public static IReadOnlyDictionary<Type, FieldEditor> FieldEditors { get; } = new Dictionary<Type, FieldEditor>
    {
        [typeof(bool)] = ToggleFieldEditor,
        [typeof(string)] = TextField(null),
        [typeof(byte)] = TextField(null),
        [typeof(char)] = TextField(null),
        [typeof(decimal)] = TextField(null),
        [typeof(double)] = TextField(null),
        [typeof(short)] = TextField(null),
        [typeof(int)] = TextField(null),
        [typeof(long)] = TextField(null),
        [typeof(sbyte)] = TextField(null),
        [typeof(float)] = TextField(null),
        [typeof(ushort)] = TextField(null),
        [typeof(uint)] = TextField(null),
        [typeof(ulong)] = TextField(null),
        [typeof(Sprite)] = Opens((screen, member) => new DesignConsoleEditSpriteScreen(member)),
        [typeof(Material)] = Opens((screen, member) => new DesignConsoleEditMaterialScreen(member)),
        [typeof(Texture)] = Opens((screen, member) => new DesignConsoleEditTextureScreen(member)),
        [typeof(Shader)] = Opens((screen, member) => ShaderPicker(member)),
        [typeof(Vec2)] = TextField(JsonConverter.Instance),
        [typeof(Vec3)] = TextField(JsonConverter.Instance),
        [typeof(Vec4)] = TextField(JsonConverter.Instance),
        [typeof(Color)] = TextField(JsonConverter.Instance),
    };

    /// <summary>The member's name and its value's text.</summary>
    public static void DefaultFieldEditor(DesignConsoleDisplayer displayer, DesignConsoleEditOrmelObjectScreen screen, FieldOrProperty member) =>
        DesignConsoleTextControl.DisplayOnce(member.TextOf(member.Value, value => member.Name + "=" + (value?.ToString() ?? "")));

    /// <summary>Up to three options in a row; more behind a button that opens a screen of them.</summary>
    public static void EnumFieldEditor(DesignConsoleDisplayer displayer, DesignConsoleEditOrmelObjectScreen screen, FieldOrProperty member)
    {
        SetupEnumSelectionGrid(out var names, out var values, out var selected, member, out var declared);
        if (declared <= 3)
        {
            var chosen = DesignConsoleSelectionGridControl.DisplayOnce(member.Name, selected, names);
            if (chosen != selected)
            {
                member.Value = values[chosen];
            }

            return;
        }

        if (DesignConsoleButtonControl.DisplayOnce(member.Name + "=" + member.Value))
        {
            var options = new DesignConsoleScreen("Edit " + member.Name);
            options.AddSelectionGrid(null, () => Array.IndexOf(values, member.Value), names, index => member.Value = values[index], 3);
            displayer.PushScreen(options);
        }
    }

    /// <summary>The declared names and values, and an extra last option for a value that none of them is, such as a sum of flags.</summary>
    public static void SetupEnumSelectionGrid(out string[] names, out object[] values, out int selected, FieldOrProperty member, out int declared)
    {
        (names, values) = EnumOptions.GetOrAdd(member.Type, DeclaredMembers);
        declared = names.Length;
        var value = member.Value!;
        selected = Array.IndexOf(values, value);
        if (selected < 0)
        {
            (names, values, selected) = ([.. names, value.ToString()!], [.. values, value], names.Length);
        }
    }

    /// <summary>An enumeration's names and values in the order that it declares them, which need not be the order of the values.</summary>
    private static (string[] Names, object[] Values) DeclaredMembers(Type enumeration)
    {
        var members = enumeration.GetFields(BindingFlags.Public | BindingFlags.Static);
        return ([.. members.Select(member => member.Name)], [.. members.Select(member => member.GetValue(null)!)]);
    }

    /// <summary>A text field that converts with <paramref name="converter"/>; for a class "null" is no value.</summary>
    public static FieldEditor StringConvertibleTextFieldFieldEditor(IValueConverter? converter) => TextField(converter);

    private static FieldEditor TextField(IValueConverter? converter) => (_, _, member) =>
    {
        converter ??= DefaultConverter;
        var value = member.Value;
        var text = member.TextOf(value, shown => (string?)converter.Convert(shown, typeof(string)) ?? "null");
        var edited = DesignConsoleTextFieldControl.DisplayOnce(member.Name, text);
        if (edited == text)
        {
            return;
        }

        try
        {
            var parsed = !member.Type.IsValueType && edited == "null" ? null : converter.Convert(edited, member.Type);
            if (!Equals(parsed, value))
            {
                member.Value = parsed;
            }
        }
        catch (Exception error) when (IsRefusal(error))
        {
            var cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            EngineLog.Warning($"{member.Name} not set to '{edited}': {cause.Message}");
        }
    };

    /// <summary>A text that does not convert, or a value that the member will not take: the member keeps what it had.</summary>
    private static bool IsRefusal(Exception error) =>
        error is FormatException or InvalidCastException or OverflowException or System.Text.Json.JsonException or ArgumentException
            or TargetInvocationException;

    private static void ToggleFieldEditor(DesignConsoleDisplayer displayer, DesignConsoleEditOrmelObjectScreen screen, FieldOrProperty member)
    {
        var value = member.Value is true;
        if (DesignConsoleToggleControl.DisplayOnce(member.Name, value) != value)
        {
            member.Value = !value;
        }
    }

    /// <summary>A button named after the member and the object it holds, which opens a screen on it.</summary>
    private static FieldEditor Opens(Func<DesignConsoleEditOrmelObjectScreen, FieldOrProperty, IDesignConsoleScreen> screen) =>
        (displayer, editor, member) =>
        {
            var held = member.Value as EngineObject;
            if (DesignConsoleButtonControl.DisplayOnce(member.Name + " : " + (held.Exists() ? held.Name : "(null)")))
            {
                displayer.PushScreen(screen(editor, member));
            }
        };

    private static DesignConsolePickObjectScreen<Shader> ShaderPicker(FieldOrProperty member) =>
        new(member.Value as Shader, shader => member.Value = shader, null, dismissOnChange: false);

    /// <summary>The table's editor; else by kind; else the nearest base class that the table serves.</summary>
    private static FieldEditor EditorOf(FieldOrProperty member)
    {
        var type = member.Type;
        if (!member.Settable)
        {
            return DefaultFieldEditor;
        }

        if (FieldEditors.TryGetValue(type, out var editor))
        {
            return editor;
        }

        if (type.IsValueType)
        {
            return type.IsEnum ? EnumFieldEditor : DefaultFieldEditor;
        }

        var nearest = FieldEditors.Keys.Where(each => !each.IsValueType && each.IsAssignableFrom(type))
            .Aggregate((Type?)null, (best, each) => best is null || best.IsAssignableFrom(each) ? each : best);
        return nearest is null ? DefaultFieldEditor : FieldEditors[nearest];
    }
}
