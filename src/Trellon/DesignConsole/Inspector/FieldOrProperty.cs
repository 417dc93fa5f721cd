using System.Reflection;

namespace Trellon.DesignConsole;

/// <summary>One member of an inspected engine object, read and written on that object.</summary>
public abstract class FieldOrProperty(EngineObject ormelObject, MemberInfo memberInfo)
{
    public EngineObject OrmelObject { get; } = ormelObject;

    public MemberInfo MemberInfo { get; } = memberInfo;

    public virtual string Name => MemberInfo.Name;

    public abstract Type Type { get; }

    public abstract object? Value { get; set; }

    public abstract bool Settable { get; }

    /// <summary>The text that an editor showed last, kept with the value it was made from so that an unchanged value is not written out anew every pass.</summary>
    internal (object? Value, string Text)? LastText { get; set; }

    /// <summary>
    /// The value's text by <paramref name="write"/>, made again only when the value has changed. An object that may change
    /// inside is written out every time.
    /// </summary>
    internal string TextOf(object? value, Func<object?, string> write)
    {
        if (value is not (null or string or ValueType))
        {
            return write(value);
        }

        if (LastText is not { } last || !Equals(last.Value, value))
        {
            LastText = last = (value, write(value));
        }

        return last.Text;
    }
}
