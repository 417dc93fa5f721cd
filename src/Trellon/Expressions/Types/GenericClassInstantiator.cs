using System.Reflection;

namespace Trellon.Util;

/// <summary>Finds types by name and makes nodes for value types that are known only while a text is being parsed.</summary>
public static class GenericClassInstantiator
{
    private const BindingFlags Constructors =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static readonly Dictionary<Type[], Type> GenericTypeCache = new(new TypeArrayComparer());

    /// <summary>The type of that full or plain name, among those on the <see cref="ExpressionAllowList"/>.</summary>
    public static Type? FindType(string typeName) => ExpressionAllowList.FindType(typeName);

    public static IEvaluatorExpression CreateGenericInstance(Type nonGeneric, Type[] typeArguments, params object?[] ctorArguments)
    {
        Type[] key = [nonGeneric, .. typeArguments];
        if (!GenericTypeCache.TryGetValue(key, out Type? nodeType))
        {
            nodeType = nonGeneric.MakeGenericType(typeArguments);
            GenericTypeCache[key] = nodeType;
        }

        return (IEvaluatorExpression)Activator.CreateInstance(nodeType, Constructors, null, ctorArguments, null)!;
    }
}
