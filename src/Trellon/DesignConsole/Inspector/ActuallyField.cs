/*
 * Reads and writes one field of an inspected object by reflection. Both accessors pass null as the
 * target for a static field, which belongs to no instance.
 */
using System.Reflection;

namespace Trellon.DesignConsole;

/// <summary>A field of an inspected object; always writable.</summary>
public sealed class ActuallyField(EngineObject ormelObject, FieldInfo fieldInfo) : FieldOrProperty(ormelObject, fieldInfo)
{
    public override Type Type => fieldInfo.FieldType;

    public override object? Value
    {
        get => fieldInfo.GetValue(fieldInfo.IsStatic ? null : OrmelObject);
        set => fieldInfo.SetValue(fieldInfo.IsStatic ? null : OrmelObject, value);
    }

    public override bool Settable => true;
}
