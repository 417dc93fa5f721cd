using System.Reflection;
using Trellon.Util.EXL.Parser;

namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A method's name and arguments, waiting for the "=>" operator to bind them to a target.</summary>
public sealed class MethodCallExpression(string methodName, string? returnType, IReadOnlyList<IEvaluatorExpression> args)
    : IEvaluatorExpression
{
    public string MethodName { get; } = methodName;

    /// <summary>The name of the result type that the text asked for, if any.</summary>
    public string? ReturnType { get; } = returnType;

    public IReadOnlyList<IEvaluatorExpression> Args { get; } = args;

    public bool IsConstant => false;

    public static MethodCallExpression Placeholder(
        string methodName, string? returnType, IReadOnlyList<IEvaluatorExpression> args) =>
        new(methodName, returnType, args);

    /// <summary>The call of the allowed method with this name and number of parameters; null when the target has none.</summary>
    public IEvaluatorExpression? Resolve(IEvaluatorExpression targetArg, bool logErrors)
    {
        var log = new ParseLog(logErrors);
        Type? type = targetArg.GetReturnType();
        MethodInfo[] candidates = [.. type?.GetMethods().Where(IsCandidate) ?? []];
        if (candidates.Length == 0)
        {
            return log.Fail($"Method {MethodName} taking {Args.Count} arguments not found on {type}");
        }

        // The listing order of overloads is the runtime's own affair, so one that can take the arguments goes first.
        MethodInfo method = candidates.FirstOrDefault(AcceptsArguments) ?? candidates[0];
        if (candidates.Length > 1)
        {
            log.Warn($"Multiple methods named {MethodName} with {Args.Count} arguments found on {type}. Choosing {method}");
        }

        return FunctionExpression.Create(new Callable(method), ReturnType, log, false, Args, method.IsStatic ? null : targetArg);
    }

    public object GetValue(EvaluatorVariables? context = null) => GetValue(ref context);

    public object GetValue(ref EvaluatorVariables? context) =>
        throw new InvalidOperationException("Cannot get value from placeholder");

    public Type? GetReturnType() => null;

    public IEvaluatorExpression Condense() => this;

    private bool IsCandidate(MethodInfo method) =>
        method.Name == MethodName && method.GetParameters().Length == Args.Count && ExpressionAllowList.CanCall(method);

    private bool AcceptsArguments(MethodInfo method) =>
        method.GetParameters().All(parameter => parameter.ParameterType.IsAssignableFrom(Args[parameter.Position].GetReturnType()));
}
