/*
 * Finds, by name and signature, the public instance methods with which a type replaces TypeInfo's
 * default handling, and invokes them. No base class is required: IdentityData's Validate is found
 * this way too. A property is null when no method fits, and TypeInfo then goes by the type's kind.
 */
using System.Reflection;

namespace Trellon.Saving;

/// <summary>The public methods through which a type takes over its own comparison, triviality test or validation.</summary>
internal sealed class RecordHooks(Type type)
{
    public MethodInfo? DiffersFrom { get; } = Find(type, nameof(DiffersFrom), typeof(bool), type);

    /// <summary>
    /// The single null asks for exactly one parameter, of any type, which tells this overload from
    /// the one without parameters.
    /// </summary>
    public MethodInfo? HasNontrivialDataAgainst { get; } = Find(type, nameof(HasNontrivialData), typeof(bool), [null]);

    public MethodInfo? HasNontrivialData { get; } = Find(type, nameof(HasNontrivialData), typeof(bool));

    public MethodInfo? Validate { get; } = Find(type, nameof(Validate), typeof(bool));

    public MethodInfo? CollectDifferences { get; } = Find(
        type, nameof(CollectDifferences), typeof(void),
        type, typeof(List<Difference>), typeof(string), typeof(CollectDifferencesContext));

    /// <summary>
    /// Without this flag, an exception thrown in a hook would arrive wrapped in a
    /// TargetInvocationException.
    /// </summary>
    public static object? Call(MethodInfo hook, object target, params object?[] arguments) =>
        hook.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>
    /// The cast needs a hook that returns bool, so CollectDifferences has to go through Call.
    /// </summary>
    public static bool Ask(MethodInfo hook, object target, params object?[] arguments) => (bool)Call(hook, target, arguments)!;

    /// <summary>A null among <paramref name="arguments"/> stands for a parameter of any type.</summary>
    private static MethodInfo? Find(Type type, string name, Type result, params Type?[] arguments) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(method => method.Name == name && method.ReturnType == result && Accepts(method, arguments));

    private static bool Accepts(MethodInfo method, Type?[] arguments)
    {
        var parameters = method.GetParameters();
        // Zip stops at the shorter sequence, hence the length test. A parameter of a base type
        // fits as well.
        return parameters.Length == arguments.Length
            && parameters.Zip(arguments).All(pair => pair.Second?.IsAssignableTo(pair.First.ParameterType) ?? true);
    }
}
