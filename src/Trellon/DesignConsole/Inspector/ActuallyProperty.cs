using System.Reflection;

namespace Trellon.DesignConsole;

/// <summary>A property of an inspected object; writable when it has a public set accessor.</summary>
public sealed class ActuallyProperty(EngineObject ormelObject, PropertyInfo property) : FieldOrProperty(ormelObject, property)
{
    public override Type Type => property.PropertyType;

    public override object? Value
    {
        get => property.GetValue(IsStatic ? null : OrmelObject);
        set => property.SetValue(IsStatic ? null : OrmelObject, value);
    }

    public override bool Settable => property.SetMethod is { IsPublic: true };

    private bool IsStatic => property.GetMethod?.IsStatic == true;
}
