using System.Collections;
using System.Linq.Expressions;
using System.Reflection;
using Trellon.Util;

namespace Trellon.Util;

/// <summary>
/// A function or method as an expression sees it. Its parameters are, in order and each optional: the variable context,
/// the requested result type, the fixed arguments, and a list of the remaining ones.
/// </summary>
internal sealed class Callable
{
    private readonly MethodInfo method;
    private readonly Type[] parameters;

    public Callable(Delegate function)
        : this(function.GetType().GetMethod(nameof(Action.Invoke))!) => Function = function;

    public Callable(MethodInfo method)
    {
        this.method = method;
        parameters = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        Type? first = parameters.FirstOrDefault();
        IncludeContextArg = first == typeof(EvaluatorVariables) || first == typeof(EvaluatorVariables).MakeByRefType();
        IncludeTypeArg = parameters.ElementAtOrDefault(IncludeContextArg ? 1 : 0) == typeof(Type);
        Varargs = typeof(IList).IsAssignableFrom(parameters.LastOrDefault());
        ArgumentTypes = parameters[FirstArgument..^(Varargs ? 1 : 0)];
    }

    /// <summary>The delegate; null for a method, which is called on a target.</summary>
    public Delegate? Function { get; }

    public bool IncludeContextArg { get; }

    public bool IncludeTypeArg { get; }

    public bool Varargs { get; }

    public Type[] ArgumentTypes { get; }

    public int ParameterCount => parameters.Length;

    public int FirstArgument => (IncludeContextArg ? 1 : 0) + (IncludeTypeArg ? 1 : 0);

    public Type ResultType => method.ReturnType == typeof(void) ? typeof(object) : method.ReturnType;

    /// <summary>Whether it is a <c>Func</c> of its fixed arguments alone, which a node can call without boxing them.</summary>
    public bool IsPlainFunc =>
        ArgumentTypes.Length == ParameterCount
        && Expression.TryGetFuncType([.. ArgumentTypes, ResultType], out Type? func)
        && func.IsInstanceOfType(Function);

    public object? Invoke(object? target, object?[] arguments) =>
        method.Invoke(Function ?? target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>The values as an instance of the list parameter's type.</summary>
    public object MakeList(List<object?> values)
    {
        Type listType = parameters[^1];
        if (listType.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(listType, values.Count);
            Array.Copy(values.ToArray(), array, values.Count);
            return array;
        }

        var list = (IList)Activator.CreateInstance(listType.IsInterface ? typeof(List<object>) : listType)!;
        values.ForEach(value => list.Add(value));
        return list;
    }
}
