/*
 * Recognises the generic types that the container can provide unregistered and builds them by
 * reflection. Covers and Make both rely on MakerOf, which maps a type's shape to the name of a
 * private generic method below. The functions resolve when called, not when made, so a constructor
 * can take one for a service that is not yet available.
 */
using System.Reflection;
using Arguments = System.Collections.Generic.IDictionary<string, object>;

namespace Trellon.DependencyInjection;

/// <summary>The creation functions and collections that the container provides without registration.</summary>
internal static class AutomaticServices
{
    public static bool Covers(Type type) => MakerOf(type) is not null;

    /// <summary>The service that a covered type yields.</summary>
    public static Type ServiceOf(Type type) => type.GenericTypeArguments[^1];

    /// <summary>
    /// Call only for a type that Covers accepts. Exceptions are left unwrapped so that callers can
    /// catch ResolutionException by its type.
    /// </summary>
    public static object Make(ServiceContainer container, Type type) =>
        typeof(AutomaticServices).GetMethod(MakerOf(type)!, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(ServiceOf(type))
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [container], null)!;

    /// <summary>
    /// Func&lt;string, Foo&gt; gives Named, whereas Func&lt;int, Foo&gt; gives null because the
    /// first argument must be a registration name.
    /// </summary>
    private static string? MakerOf(Type type)
    {
        if (!type.IsGenericType || ServiceOf(type).IsValueType || ServiceOf(type) == typeof(string))
        {
            return null;
        }

        var shape = type.GetGenericTypeDefinition();
        return type.GenericTypeArguments switch
        {
            [_] when shape == typeof(Func<>) => nameof(Plain),
            [_] when shape == typeof(IEnumerable<>) => nameof(All),
            [var name, _] when shape == typeof(Func<,>) && name == typeof(string) => nameof(Named),
            [var name, var arguments, _] when shape == typeof(Func<,,>) && name == typeof(string) && arguments.IsAssignableTo(typeof(Arguments)) =>
                nameof(WithArguments),
            _ => null,
        };
    }

    private static Func<T> Plain<T>(ServiceContainer container) => () => container.Resolve<T>();

    private static Func<string, T> Named<T>(ServiceContainer container) => name => container.Resolve<T>(name);

    private static Func<string, Arguments, T> WithArguments<T>(ServiceContainer container) => container.Resolve<T>;

    /// <summary>
    /// Unlike the functions, this resolves the named registrations at once.
    /// </summary>
    private static IEnumerable<T> All<T>(ServiceContainer container) => container.ResolveAll<T>();
}
