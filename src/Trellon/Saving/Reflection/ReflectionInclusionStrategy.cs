using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trellon.Saving;

/// <summary>Decides which members of a type are saved, and in which order. That order is part of the save format.</summary>
public sealed class ReflectionInclusionStrategy
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags Declared = AnyInstance | BindingFlags.DeclaredOnly;

    private readonly SerializationInclusionStrategyAttribute defaultLevels;

    public ReflectionInclusionStrategy(InclusionStrategyLevel fieldLevel, InclusionStrategyLevel propertyLevel)
    {
        defaultLevels = new(fieldLevel, propertyLevel);
        MemberCache = new(SelectMembers);
    }

    public static ReflectionInclusionStrategy Instance { get; } = new(InclusionStrategyLevel.All, InclusionStrategyLevel.All);

    /// <summary>Properties before fields; within each, a type's own members before those it inherits.</summary>
    public PerTypeCache<OrderedDictionary<string, SerializedMember>> MemberCache { get; }

    /// <summary>An array type's constructor from a length, or any other type's parameterless one.</summary>
    public PerTypeCache<ConstructorInfo?> ConstructorCache { get; } =
        new(type => type.GetConstructor(AnyInstance, type.IsArray ? [typeof(int)] : Type.EmptyTypes));

    private static IEnumerable<T> WalkUp<T>(Type type, Func<Type, T[]> declaredBy)
        where T : MemberInfo
    {
        for (var level = type; level != null; level = level.BaseType)
        {
            // Reflection promises no order, but metadata tokens follow the declarations.
            foreach (var member in declaredBy(level).OrderBy(member => member.MetadataToken))
            {
                yield return member;
            }
        }
    }

    /// <summary>
    /// A primary constructor's parameter that the class uses after construction is kept in a generated field, "&lt;seed&gt;P"
    /// for "seed". It is as much the record's state as a declared field, and is saved under the parameter's name.
    /// </summary>
    private static string? CapturedParameterName(FieldInfo field) =>
        IsGenerated(field) && field.Name is ['<', .. var name, '>', 'P'] && !name.Contains('>') ? name : null;

    private static bool IsGenerated(MemberInfo? member) => member?.IsDefined(typeof(CompilerGeneratedAttribute)) == true;

    private static bool IsIncluded(MemberInfo member, bool isPublic, InclusionStrategyLevel level) =>
        !member.IsDefined(typeof(DoNotSerializeAttribute), inherit: false)
        && (level == InclusionStrategyLevel.All
            || (level == InclusionStrategyLevel.Public && isPublic)
            || member.IsDefined(typeof(SerializeAttribute), inherit: false)
            || member.IsDefined(typeof(SerializedAttribute), inherit: false));

    private OrderedDictionary<string, SerializedMember> SelectMembers(Type type)
    {
        var levels = type.GetCustomAttribute<SerializationInclusionStrategyAttribute>(inherit: false) ?? defaultLevels;
        var table = new OrderedDictionary<string, SerializedMember>();
        foreach (var property in WalkUp(type, level => level.GetProperties(Declared)))
        {
            var isPlainStorage = IsGenerated(property.GetMethod) && IsGenerated(property.SetMethod);
            if (isPlainStorage && IsIncluded(property, property.GetMethod!.IsPublic, levels.IncludeProperties))
            {
                table[property.Name] = new(property, property.PropertyType, property.GetValue, property.SetValue);
            }
        }

        foreach (var field in WalkUp(type, level => level.GetFields(Declared)))
        {
            var name = CapturedParameterName(field) ?? field.Name;
            var isPlainField = !IsGenerated(field) || name != field.Name;
            if (!field.IsInitOnly && isPlainField && IsIncluded(field, field.IsPublic, levels.IncludeFields))
            {
                table[name] = new(field, field.FieldType, field.GetValue, field.SetValue);
            }
        }

        return table;
    }
}
