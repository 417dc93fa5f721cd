using System.Collections;

namespace Trellon.DesignConsole;

public partial class DesignConsoleEditorScreen
{
    private bool TryAddCollection(MemberBinding member)
    {
        if (member.Type.IsArray)
        {
            var element = member with { ElementType = member.Type.GetElementType() };
            AddCollectionButton(() => (member.Getter() as Array)?.Length is { } length ? $"{member.Label} (array of {length} items)" : member.Label + " (null array)", BrowseArray, element);
            return true;
        }

        if (member.Type.IsAssignableTo(typeof(IList)))
        {
            var element = member with { ElementType = ElementOf(member, 1, list => ((IList)list).Cast<object?>()) };
            AddCollectionButton(() => (member.Getter() as IList)?.Count is { } count ? $"{member.Label} (list of {count} items)" : member.Label + " (null list)", BrowseList, element);
            return true;
        }

        if (member.Type.IsAssignableTo(typeof(IDictionary)))
        {
            var element = member with { ElementType = ElementOf(member, 2, dictionary => ((IDictionary)dictionary).Values.Cast<object?>()) };
            AddCollectionButton(() => (member.Getter() as IDictionary)?.Count is { } count ? $"{member.Label} (dictionary of {count} items)" : member.Label + " (null dictionary)", BrowseDictionary, element);
            return true;
        }

        return false;
    }

    private bool TryAddInPlace(MemberBinding member)
    {
        var (label, type, getter, setter) = (member.Label, member.Type, member.Getter, member.Setter);
        if (setter is null)
        {
            AddText($"<b>{label}</b>: {TextOf(getter())}");
        }
        else if (type == typeof(string))
        {
            AddTextField(label, () => getter() as string ?? "", text => setter(text));
        }
        else if (type == typeof(bool))
        {
            AddSelectionGrid(label, () => getter() is true ? 0 : 1, ["On", "Off"], option => setter(option == 0));
        }
        else if (type == typeof(float))
        {
            var (min, max) = member.HasRange ? (member.Min, member.Max) : (float.MinValue, float.MaxValue);
            AddFloatTextField(label, min, max, () => (float)getter()!, value => setter(value));
        }
        else if (type == typeof(int))
        {
            AddInteger(member);
        }
        else if (type == typeof(DateTime))
        {
            AddTextField(label, TextOf(getter()), text => SetDate(text, setter));
        }
        else
        {
            return false;
        }

        return true;
    }

    private void AddInteger(MemberBinding member)
    {
        if (!member.HasRange)
        {
            AddIntTextField(member.Label, () => (int)member.Getter()!, value => member.Setter!(value));
            return;
        }

        AddIntSlider(member.Label, (int)member.Min, (int)member.Max, (int)member.Getter()!, value => member.Setter!((int)value));
    }

    /// <summary>A class is looked at once: nothing in it shows its text, one field goes in place, several open a screen of their own.</summary>
    private void AddObject(MemberBinding member)
    {
        var (label, type) = (member.Label, member.Type);
        if (type.IsValueType)
        {
            AddText($"<b>{label}</b> ({type.FullName}): {TextOf(member.Getter())}");
            return;
        }

        var value = member.Getter();
        var fields = value is null ? [] : DesignConsoleObjectEditorScreen.GetAllFields(value).Take(2).ToArray();
        switch (value, fields.Length)
        {
            case (null, _):
                AddText($"<b>{label}</b> ({type.FullName}) is null");
                break;
            case (_, 0):
                AddText($"<b>{label}</b> ({type.FullName}): {TextOf(value)}");
                break;
            case (_, 1):
                AddField(value, fields[0], label + ".");
                break;
            default:
                AddCollectionButton(() => NamesObjectsByValue ? $"{label} {TextOf(member.Getter())}" : label, BrowseObject, member);
                break;
        }
    }

    /// <summary>The collection's own generic argument, else the type of its first entry, else any object.</summary>
    private static Type ElementOf(MemberBinding member, int arguments, Func<object, IEnumerable<object?>> entries)
    {
        if (member.Type.GenericTypeArguments is { } generic && generic.Length == arguments)
        {
            return generic[^1];
        }

        return member.Getter() is { } collection && entries(collection).FirstOrDefault() is { } first ? first.GetType() : typeof(object);
    }

    private static void SetDate(string text, Action<object?> setter)
    {
        if (DateTime.TryParse(text, System.Globalization.CultureInfo.CurrentCulture, System.Globalization.DateTimeStyles.None, out var date))
        {
            setter(date);
        }
    }

    /// <summary>One member: how to read it, how to write it if it can be, and its range, if any.</summary>
    private sealed record MemberBinding(string Label, Type Type, Func<object?> Getter, Action<object?>? Setter, float Min, float Max)
    {
        public Type? ElementType { get; init; }

        public bool HasRange => !float.IsNaN(Min);
    }
}
