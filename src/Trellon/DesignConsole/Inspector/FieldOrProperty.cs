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
}
