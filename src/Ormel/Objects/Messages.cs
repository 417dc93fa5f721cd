/*
 * Delivers a named message to the components of one object through reflection. Send asks
 * HandlersOf for the candidate methods of each component, Choose picks one to suit the argument,
 * and Invoke runs it, starting a returned enumerator as a routine on the receiver.
 */
using System.Reflection;

namespace Ormel;

/// <summary>Calls components' methods by name.</summary>
public static class Messages
{
    /// <summary>
    /// Empty results are kept too, so a class without a handler is searched just once per message.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo[]> Handlers = [];

    /// <summary>Whether a component of the object has a method that could receive the message.</summary>
    public static bool CanReceive(SceneObject target, string message) =>
        target.Components.Any(component => HandlersOf(component.GetType(), message).Length > 0);

    internal static bool Send(SceneObject target, string message, object? argument)
    {
        var received = false;
        // A handler may add or remove components, so the loop runs over a snapshot and skips those
        // destroyed meanwhile.
        foreach (var component in target.Components.ToArray())
        {
            if (!component.IsDestroyed && Choose(HandlersOf(component.GetType(), message), argument) is { } handler)
            {
                received = true;
                Invoke(component, handler, argument);
            }
        }

        return received;
    }

    /// <summary>
    /// With Hit(int) and Hit(), 5 goes to the first and "x" to the second; with Hit(int) alone, "x"
    /// finds none. Null matches no parameter type, so it prefers Hit() and otherwise takes the
    /// first candidate.
    /// </summary>
    private static MethodInfo? Choose(MethodInfo[] handlers, object? argument) =>
        handlers.FirstOrDefault(each => each.GetParameters() is [var only] && only.ParameterType.IsInstanceOfType(argument))
        ?? handlers.FirstOrDefault(each => each.GetParameters().Length == 0)
        ?? (argument is null ? handlers.FirstOrDefault() : null);

    private static void Invoke(Component receiver, MethodInfo handler, object? argument)
    {
        try
        {
            object?[] arguments = handler.GetParameters().Length == 0 ? [] : [argument];
            // Without wrapping, the log gets the handler's own exception rather than a
            // TargetInvocationException.
            var result = handler.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            if (result is System.Collections.IEnumerator routine)
            {
                receiver.StartRoutine(routine);
            }
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"{handler.Name} of {receiver.GetType().Name}");
        }
    }

    private static MethodInfo[] HandlersOf(Type type, string message)
    {
        if (!Handlers.TryGetValue((type, message), out var handlers))
        {
            handlers = [.. TypeMembers.Lineage(type)
                .SelectMany(each => each.GetMethods(TypeMembers.Declared))
                .Where(method => method.Name == message && method.GetParameters().Length <= 1)];
            Handlers[(type, message)] = handlers;
        }

        return handlers;
    }
}
