/*
 * Turns one postfix operator and its finished operands into a node of the expression tree. The
 * tree builder calls ParseOperator for operators with one or two operands; member access, method
 * calls and assignment are split off first, then casts, and the rest go by whether the operands
 * give numbers or texts. Plain calculations take their function from OperatorFunctions, while
 * members, casts and assignments become generic nodes whose type arguments are found at run time.
 * A null result fails the parse, and nothing but the log is kept between calls.
 */
using System.Reflection;
using Trellon.Util.EXL.ExpressionTree;
using static Trellon.Util.GenericClassInstantiator;
using NumberNode = Trellon.Util.IEvaluatorExpression<double>;
using TextNode = Trellon.Util.IEvaluatorExpression<string>;

namespace Trellon.Util.EXL.Parser;

/// <summary>Chooses the node for an operator by its text and the types of its operands; null when there is none.</summary>
internal sealed class OperatorBinder(ParseLog log)
{
    /// <summary>
    /// The order of the cases matters: "-&gt;", "=&gt;" and "=" must precede the numeric case,
    /// which takes any operator between two numeric nodes. Operands of different kinds, as in 1 +
    /// "a", match no typed case and end in the last one.
    /// </summary>
    public IEvaluatorExpression? ParseOperator(string op, IEvaluatorExpression argA, IEvaluatorExpression? argB) =>
        (op, argA, argB) switch
        {
            ("->", _, not null) => CreateFieldReference(argA, argB),
            ("=>", _, not null) => CreateMethodCall(argA, argB),
            ("=", _, not null) => CreateAssignmentExpression(argA, argB),
            (_, _, null) when OperatorSyntax.IsCast(op) => CreateCast(op, argA),
            (_, NumberNode a, NumberNode b) => ParseDoubleDoubleOperator(op, a, b),
            (_, TextNode a, TextNode b) => ParseStringStringOperator(op, a, b),
            (_, NumberNode a, null) => ParseUnaryOperator(op, a),
            _ => InvalidOperator(op),
        };

    /// <summary>
    /// A compound assignment is built in two steps: "x += 2" makes x + 2 from the operator's first
    /// character, then assigns that to x, so the target node occurs twice in the tree. Each
    /// operator listed there begins with one that OperatorFunctions.Binary knows, so Arithmetic
    /// cannot give null.
    /// </summary>
    private IEvaluatorExpression? ParseDoubleDoubleOperator(string op, NumberNode a, NumberNode b) => op switch
    {
        "&&" => new ShortCircuitAndExpression(a, b),
        "||" => new ShortCircuitOrExpression(a, b),
        "??" when a is VariableExpression variable => new NullCoalescingExpression(variable, b),
        "??" => log.Fail("Value in null coalescing operator is not a variable"),
        "+=" or "-=" or "*=" or "/=" or "&=" or "^=" or "|=" => CreateAssignmentExpression(a, Arithmetic(op[..1], a, b)!),
        _ => Arithmetic(op, a, b) ?? InvalidOperator(op),
    };

    private static NumberNode? Arithmetic(string op, NumberNode a, NumberNode b) =>
        OperatorFunctions.Binary(op) is { } function ? new BinaryExpression<double, double, double>(function, a, b) : null;

    private IEvaluatorExpression? ParseUnaryOperator(string op, NumberNode a)
    {
        if (op is "++" or "--" or "+++" or "---")
        {
            // The scanner writes the postfix forms with a third sign: "x--" arrives as "---",
            // which gives step -1 and postfix true. The operand is checked against itself because
            // the changed number goes back to where it was read.
            return CanAssign(a, a) ? new IncrementExpression(a, op[0] == '+' ? 1 : -1, postfix: op.Length == 3) : null;
        }

        return OperatorFunctions.Unary(op) is { } function
            ? new UnaryExpression<double, double>(function, a)
            : InvalidOperator(op);
    }

    /// <summary>
    /// Joining gives a text but comparing gives a number, hence the different result types. Null is
    /// returned without a warning here, as BinaryOperator in the tree builder reports the missing
    /// implementation.
    /// </summary>
    private static IEvaluatorExpression? ParseStringStringOperator(string op, TextNode a, TextNode b)
    {
        if (op == "+")
        {
            return new BinaryExpression<string, string, string>(OperatorFunctions.Concatenate, a, b);
        }

        return OperatorFunctions.TextComparison(op) is { } compare
            ? new BinaryExpression<string, string, double>(compare, a, b)
            : null;
    }

    /// <summary>
    /// CanAssign has to run first, since it turns away a value without a type, such as a method
    /// call that has no target yet; a null type argument could not form the generic node.
    /// </summary>
    private IEvaluatorExpression? CreateAssignmentExpression(IEvaluatorExpression target, IEvaluatorExpression value) =>
        CanAssign(target, value)
            ? CreateGenericInstance(typeof(AssignmentExpression<,>), [target.GetReturnType()!, value.GetReturnType()!], target, value)
            : null;

    private bool CanAssign(IEvaluatorExpression target, IEvaluatorExpression value)
    {
        // A built-in constant such as Math.PI is a variable in form only: folding replaces it with its value.
        if (target is not IEvaluatorAssignee { IsConstant: false } assignee)
        {
            log.Warn($"{target.GetType().Name} is not assignable.");
            return false;
        }

        bool accepted = value.GetReturnType() is not null && assignee.IsAssignableFrom(value);
        if (!accepted)
        {
            log.Warn($"{target.GetType().Name} is not assignable from {value.GetType().Name}");
        }

        return accepted;
    }

    private IEvaluatorExpression? CreateFieldReference(IEvaluatorExpression target, IEvaluatorExpression fieldExpr)
    {
        // The word after "->" was parsed like any other variable, and only its name is used here.
        if (fieldExpr is not VariableExpression { VariableName: var name })
        {
            return log.Fail($"Field name ({fieldExpr.GetType().Name}) is not a variable expression");
        }

        Type? type = target.GetReturnType();
        // Reflection throws AmbiguousMatchException when a name fits several members. The two
        // kinds caught here give a warning that names the member; any other exception travels up
        // to TreeBuilder.Build, which fails the parse too.
        try
        {
            return FindMember(type, name) switch
            {
                FieldInfo field => MemberReference(typeof(FieldReferenceExpression<>), field.FieldType, target, field),
                PropertyInfo property =>
                    MemberReference(typeof(PropertyReferenceExpression<>), property.PropertyType, target, property),
                _ => log.Fail($"Could not find member {type}.{name}"),
            };
        }
        catch (Exception error) when (error is AmbiguousMatchException or ArgumentException)
        {
            return log.Fail($"Error creating member reference for {type}.{name}: {error}");
        }
    }

    private static MemberInfo? FindMember(Type? type, string name)
    {
        // A field wins over a property of the same name, and the empty type list asks for a
        // property without index parameters. A member that the allow list turns down gives null
        // just as a missing one does, so any new way of finding members has to pass the same
        // check.
        MemberInfo? member = type?.GetField(name) ?? (MemberInfo?)type?.GetProperty(name, Type.EmptyTypes);
        return member is not null && ExpressionAllowList.CanRead(member) ? member : null;
    }

    /// <summary>
    /// A numeric member is exposed as double, whatever its declared type, so that the operators on
    /// numbers accept it.
    /// </summary>
    private static IEvaluatorExpression MemberReference(
        Type kind, Type memberType, IEvaluatorExpression target, MemberInfo member) =>
        CreateGenericInstance(kind, [StandardConversion.IsNumeric(memberType) ? typeof(double) : memberType], target, member);

    /// <summary>
    /// The right operand already holds the method's name and arguments; the target on the left
    /// becomes known only at "=&gt;", so the method is resolved here.
    /// </summary>
    private IEvaluatorExpression? CreateMethodCall(IEvaluatorExpression target, IEvaluatorExpression methodExpr) =>
        methodExpr is MethodCallExpression method
            ? method.Resolve(target, log.Enabled)
            : log.Fail($"Attempting to call {methodExpr.GetType().Name} which is not a method, on {target}");

    private IEvaluatorExpression? CreateCast(string op, IEvaluatorExpression arg)
    {
        Type? type = op[1..^1] switch
        {
            "int" or "i" => typeof(int),
            "float" or "f" => typeof(float),
            "double" or "d" => typeof(double),
            var name => FindType(name),
        };
        if (type is null)
        {
            return log.Fail("Could not find type for conversion: " + op);
        }

        // An operand that already has the type is returned as it is. The "{d}" of a negation
        // therefore adds no node to an operand of type double.
        return type == arg.GetReturnType() ? arg : CreateGenericInstance(typeof(ConversionExpression<>), [type], arg, false);
    }

    private IEvaluatorExpression? InvalidOperator(string op) => log.Fail($"Invalid operator {op}");
}
