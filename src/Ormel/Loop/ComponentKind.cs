/*
 * Works out by reflection, once for each class, which calls a component overrides and its update
 * order, then serves both to ComponentScheduler and CallList from a cache.
 */
using System.Reflection;

namespace Ormel;

/// <summary>Which per-frame calls a component class overrides, so that idle components cost nothing.</summary>
internal sealed record ComponentKind(ComponentCalls Calls, int Order)
{
    private static readonly Dictionary<Type, ComponentKind> Kinds = [];

    public static ComponentKind Of(Component component)
    {
        var type = component.GetType();
        if (!Kinds.TryGetValue(type, out var kind))
        {
            var calls = IfOverridden(type, ComponentCalls.Start) | IfOverridden(type, ComponentCalls.FixedUpdate)
                | IfOverridden(type, ComponentCalls.Update) | IfOverridden(type, ComponentCalls.LateUpdate);
            // The attribute is inherited, so a subclass without one keeps its base class's order.
            Kinds[type] = kind = new ComponentKind(calls, type.GetCustomAttribute<UpdateOrderAttribute>()?.Order ?? 0);
        }

        return kind;
    }

    private static ComponentCalls IfOverridden(Type type, ComponentCalls call)
    {
        // Looks up OnUpdate for Update, say; a method still declared by Component was not
        // overridden.
        var method = type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method?.DeclaringType == typeof(Component) ? ComponentCalls.None : call;
    }
}
