/*
 * Builds and evaluates calls that are bound while a text is parsed. Create settles the result
 * type, checks and converts the arguments, and lets CreateNode pick either a node of fixed arity
 * or GenericFunctionExpression, the typed subclass of this class. On evaluation, GetValue has
 * EvaluateArguments lay out the parameter array, then evaluates the target and invokes the
 * callable. One context reference runs through all these steps, so an assignment made in one
 * argument is visible to the next.
 */
using Trellon.Util.EXL.Parser;
using static Trellon.Util.GenericClassInstantiator;

namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A call that needs the context, the result type, a list of arguments or a target object.</summary>
public abstract class FunctionExpression : IEvaluatorExpression
{
    // The nodes that call a function directly, by its number of arguments.
    private static readonly Type[] SimpleFunctionNonGenericTypeKeys =
        [typeof(NullaryExpression<>), typeof(UnaryExpression<,>), typeof(BinaryExpression<,,>), typeof(TernaryExpression<,,,>)];

    private readonly Callable callable;
    /// <summary>
    /// The caller's word that the function depends on its arguments alone; IsConstant also requires
    /// constant arguments.
    /// </summary>
    private readonly bool constant;

    private protected FunctionExpression(
        Callable callable, bool constant, IEvaluatorExpression[] args, Type returnType, IEvaluatorExpression? target)
    {
        this.callable = callable;
        this.constant = constant;
        Args = args;
        ReturnType = returnType;
        Target = target;
    }

    public IEvaluatorExpression? Target { get; }

    public IReadOnlyList<IEvaluatorExpression> Args { get; }

    public Type ReturnType { get; }

    public bool IsConstant => constant && Args.All(arg => arg.IsConstant);

    /// <summary>The cheapest node that makes the call; a default constant when the arguments do not fit the function.</summary>
    public static IEvaluatorExpression CreateFunctionExpression(
        Delegate function, string? overrideType, bool logErrors, bool constant, IReadOnlyList<IEvaluatorExpression> args) =>
        Create(new Callable(function), overrideType, new ParseLog(logErrors), constant, args, target: null);

    public object? GetValue(EvaluatorVariables? context = null) => GetValue(ref context);

    public object? GetValue(ref EvaluatorVariables? context)
    {
        // Arguments come before the target, so the target sees variables that they assign.
        object?[] arguments = EvaluateArguments(ref context);
        object? target = Target?.GetValue(ref context);
        object? result = callable.Invoke(target, arguments);
        if (callable.IncludeContextArg)
        {
            // Slot 0 is read back after the call, so a context that the function put there reaches
            // the caller. When the slot is null, the current context stays, including one that an
            // argument has just created.
            context = (EvaluatorVariables?)arguments[0] ?? context;
        }

        return result;
    }

    public Type GetReturnType() => ReturnType;

    /// <summary>
    /// A constant call is evaluated once, here, and replaced by its result. Otherwise the new node
    /// is marked as not constant, so later checks need not walk the arguments again.
    /// </summary>
    public IEvaluatorExpression Condense() => IsConstant
        ? CreateGenericInstance(typeof(ConstantExpression<>), [ReturnType], [GetValue()])
        : CreateNode(callable, ReturnType, false, [.. Args.Select(arg => arg.Condense())], Target);

    internal static IEvaluatorExpression Create(
        Callable callable, string? overrideType, ParseLog log, bool constant, IReadOnlyList<IEvaluatorExpression> args,
        IEvaluatorExpression? target)
    {
        Type resultType = ChooseResultType(callable.ResultType, overrideType, log);
        if (args.Count < callable.ArgumentTypes.Length)
        {
            log.Warn("Parameter list length does not match argument count");
            return new DefaultExpression<double>();
        }

        // TryFitArguments replaces entries in place, so it works on a copy and the caller's list
        // stays as it was.
        IEvaluatorExpression[] fitted = [.. args];
        return TryFitArguments(callable.ArgumentTypes, fitted, log)
            ? CreateNode(callable, resultType, constant, fitted, target)
            : CreateGenericInstance(typeof(DefaultExpression<>), [resultType]);
    }

    private static Type ChooseResultType(Type declared, string? overrideType, ParseLog log)
    {
        // Without an override the declared type passes the test below unchanged. An override can
        // only narrow: a function declared as object may be asked for double, but one declared as
        // string may not, and keeps string with a warning.
        Type? requested = overrideType is null ? declared : FindType(overrideType);
        if (requested is not null && declared.IsAssignableFrom(requested))
        {
            return requested;
        }

        log.Warn(requested is null ? $"Could not find type {overrideType}" : $"Type {requested} is not compatible with {declared}");
        return declared;
    }

    private static bool TryFitArguments(Type[] parameters, IEvaluatorExpression[] args, ParseLog log)
    {
        for (int i = 0; i < parameters.Length; i++)
        {
            // A MethodCallExpression that is not yet bound has a null type, which is assignable to
            // nothing, so it is rejected here.
            Type? given = args[i].GetReturnType();
            if (!parameters[i].IsAssignableFrom(given))
            {
                log.Warn($"Argument type ({given}) is not valid for the argument specified ({parameters[i]})");
                return false;
            }

            // Typed nodes need operands of exactly the parameter type, so a string given for an
            // object parameter is wrapped although it is assignable.
            if (given != parameters[i])
            {
                args[i] = CreateGenericInstance(typeof(ConversionExpression<>), [parameters[i]], args[i], true);
            }
        }

        return true;
    }

    private static IEvaluatorExpression CreateNode(
        Callable callable, Type resultType, bool constant, IEvaluatorExpression[] args, IEvaluatorExpression? target)
    {
        bool plain =
            callable.IsPlainFunc && resultType == callable.ResultType && args.Length < SimpleFunctionNonGenericTypeKeys.Length;
        // The argument count is the index into the table: one argument selects UnaryExpression,
        // closed over its argument type and the result type.
        return plain
            ? CreateGenericInstance(
                SimpleFunctionNonGenericTypeKeys[args.Length], [.. callable.ArgumentTypes, resultType],
                [callable.Function, .. args, constant])
            : CreateGenericInstance(typeof(GenericFunctionExpression<>), [resultType], callable, constant, args, target);
    }

    private object?[] EvaluateArguments(ref EvaluatorVariables? context)
    {
        var arguments = new object?[callable.ParameterCount];
        if (callable.IncludeContextArg)
        {
            arguments[0] = context;
        }

        if (callable.IncludeTypeArg)
        {
            // The type goes directly before the first argument: into slot 1 when FirstArgument is
            // 2.
            arguments[callable.FirstArgument - 1] = ReturnType;
        }

        var values = new List<object?>(Args.Count);
        foreach (IEvaluatorExpression arg in Args)
        {
            values.Add(arg.GetValue(ref context));
        }

        int fixedCount = callable.ArgumentTypes.Length;
        // Only the declared parameters are copied. With two of them and five arguments, the other
        // three values go into the list in the last slot when the callable takes one.
        values.CopyTo(0, arguments, callable.FirstArgument, fixedCount);
        if (callable.Varargs)
        {
            arguments[^1] = callable.MakeList(values[fixedCount..]);
        }

        return arguments;
    }
}
