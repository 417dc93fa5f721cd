/*
 * Turns postfix text into an expression tree with a single stack: an operand token pushes a node,
 * and an operator or call token pops its operands and pushes the node made from them. Build splits
 * the text, TryPush takes each token through NodeFor, and Finish folds the tree on top. Operators
 * with one or two operands go to OperatorBinder; the other nodes are started here. A null node
 * stops the parse, and the stack is not cleared afterwards, so each text needs its own builder.
 */
using System.Globalization;
using Trellon.Util.EXL.ExpressionTree;

namespace Trellon.Util.EXL.Parser;

/// <summary>Builds and folds the tree of one postfix text.</summary>
internal sealed class TreeBuilder(ParseLog log)
{
    /// <summary>Folding and evaluation recurse, so a tree must stay well inside the thread's stack.</summary>
    private const int MaxHeight = 256;

    private readonly StackOfExpressions stack = new();
    private readonly OperatorBinder operators = new(log);

    /// <summary>The tree, or null when the text is not a valid expression.</summary>
    public IEvaluatorExpression? Build(string postfix)
    {
        try
        {
            // All runs in order and stops at the first token that fails. Finish belongs inside the
            // try as well, because folding can throw.
            return postfix.Split(' ', StringSplitOptions.RemoveEmptyEntries).All(TryPush) ? Finish(postfix) : null;
        }
        catch (Exception error)
        {
            // Folding runs registered functions on whatever arguments the text gives them.
            return log.Fail($"Invalid expression; {error.Message} - {postfix}");
        }
    }

    private bool TryPush(string token)
    {
        if (NodeFor(new PostfixToken(token)) is not { } node)
        {
            return false;
        }

        stack.Push(node);
        // The height comes from the operands that NodeFor has just popped: a lone operand has 1,
        // and "a b +" has 2. Checking at each push, 256 passes and 257 fails, before Condense
        // recurses into the tree.
        if (stack.TopHeight > MaxHeight)
        {
            log.Warn("Invalid expression; nested too deeply");
        }

        return stack.TopHeight <= MaxHeight;
    }

    private IEvaluatorExpression? Finish(string postfix)
    {
        // A text without tokens gets this far, since All is true for an empty sequence.
        if (stack.Count == 0)
        {
            return log.Fail($"Invalid expression; not enough results - {postfix}");
        }

        if (stack.Count > 1)
        {
            log.Warn($"Invalid expression; too many results - {postfix}");
        }

        return stack.Top.Condense();
    }

    /// <summary>
    /// Name has lost its sign, so "-x" and "-0x1F" are matched by what follows it. Hexadecimal must
    /// come before decimal, as both begin with a digit. The operator case needs Text, because Name
    /// also cuts the first character from "-&gt;" and "--". A function that is not callable falls
    /// through to the last two cases and is rejected there.
    /// </summary>
    private IEvaluatorExpression? NodeFor(PostfixToken token) => token.Name switch
    {
        ['0', 'x' or 'X', ..] => HexadecimalNumber(token),
        ['.' or (>= '0' and <= '9'), ..] => DecimalNumber(token),
        [var first, ..] when char.IsLetter(first) || first == '_' =>
            SignExpression.WithSign(new VariableExpression(token.Name), token.Sign),
        ['"', _, ..] => new ConstantExpression<string>(StringLiteral.FromToken(token.Name)),
        ['@', ..] when IsCallable(token.Name) => FunctionCall(token, EvaluatorFunctions.GetFunctionProperties(token.Name)),
        ['$', ..] => token.IsMethodCall ? MethodCall(token) : ContextValue(token),
        _ when stack.Count >= OperatorSyntax.OperandCount(token.Text) => Operator(token.Text),
        _ => log.Fail($"Invalid token {token.Name}"),
    };

    /// <summary>
    /// Eight digits fill a signed int, so 0xFFFFFFFF is -1. Widening to long before applying the
    /// sign keeps -0x80000000 from overflowing: -2147483648 times -1 gives 2147483648.
    /// </summary>
    private IEvaluatorExpression? HexadecimalNumber(PostfixToken token) =>
        int.TryParse(token.Name.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value)
            ? new ConstantExpression<double>((long)value * token.Sign)
            : log.Fail($"Cannot parse hexadecimal number {token.Name}");

    private IEvaluatorExpression? DecimalNumber(PostfixToken token)
    {
        // Text still has its sign, which the number parser reads itself; only the suffix is cut,
        // so "-1.5f" is parsed as "-1.5".
        bool single = token.Text[^1] is 'f' or 'F';
        if (!double.TryParse(single ? token.Text[..^1] : token.Text, NumberStyles.Any, CultureInfo.InvariantCulture, out double value))
        {
            return log.Fail($"Cannot parse number {token.Text}");
        }

        return single ? new ConstantExpression<float>((float)value) : new ConstantExpression<double>(value);
    }

    private bool IsCallable(string name) =>
        EvaluatorFunctions.HasFunction(name) && stack.Count >= EvaluatorFunctions.GetFunctionProperties(name).ArgumentCount;

    private IEvaluatorExpression? FunctionCall(PostfixToken token, FunctionProperties function)
    {
        if (PopArguments(token, function.Varargs ? token.ArgumentCount : function.ArgumentCount) is not { } args)
        {
            return null;
        }

        IEvaluatorExpression call =
            FunctionExpression.CreateFunctionExpression(function.Function, token.RequestedType, log.Enabled, function.Constant, args);
        return SignExpression.WithSign(call, token.Sign);
    }

    /// <summary>
    /// "a =&gt; $m(b)" arrives as "a b $m$1 =&gt;". This step pops b and leaves a on the stack,
    /// where "=&gt;" finds it as the target.
    /// </summary>
    private MethodCallExpression? MethodCall(PostfixToken token) =>
        PopArguments(token, token.ArgumentCount) is { } args
            ? MethodCallExpression.Placeholder(token.Name[1..], token.RequestedType, args)
            : null;

    private IEvaluatorExpression[]? PopArguments(PostfixToken token, int? count)
    {
        // Comparing a null count gives false, so an unreadable count ends in the warning too. A
        // count of 0 gives an empty array, not null, and the call goes ahead.
        if (count <= stack.Count)
        {
            return stack.Pop(count.Value);
        }

        log.Warn(count is null
            ? $"Cannot parse argument count {token.Text}"
            : $"Insufficient argument stack count for {token.Text}; Need {count}");
        return null;
    }

    private static IEvaluatorExpression ContextValue(PostfixToken token)
    {
        Type type = ExpressionParser.GetSuspectedContextValueType(token.Name);
        IEvaluatorExpression value =
            GenericClassInstantiator.CreateGenericInstance(typeof(ContextValueExpression<>), [type], token.Name);

        // The value's type is often unknown until it is read, and a minus sign says that it is a number.
        return token.Sign < 0 ? new SignExpression(ConversionExpression<double>.Convert(value)) : value;
    }

    /// <summary>
    /// NodeFor has already checked that enough operands are waiting. For a conditional, the branch
    /// after the colon is on top and alone decides between text and number.
    /// </summary>
    private IEvaluatorExpression? Operator(string op) => OperatorSyntax.OperandCount(op) switch
    {
        1 => operators.ParseOperator(op, stack.Pop(), null),
        2 => BinaryOperator(op),
        _ => stack.Top is IEvaluatorExpression<string> ? Conditional<string>() : Conditional<double>(),
    };

    private IEvaluatorExpression? BinaryOperator(string op)
    {
        // Operands come off in reverse: "7 3 -" pops 3 as b, then 7 as a.
        IEvaluatorExpression b = stack.Pop();
        IEvaluatorExpression a = stack.Pop();
        return operators.ParseOperator(op, a, b) ?? log.Fail($"No implementation of {a.GetReturnType()} {op} {b.GetReturnType()}");
    }

    /// <summary>
    /// The tuple is evaluated from left to right, so "c x y ?" pops y, x and then c. An operand of
    /// the wrong type comes back as null, and the pattern then fails.
    /// </summary>
    private IEvaluatorExpression? Conditional<T>() =>
        (stack.Pop<T>(log), stack.Pop<T>(log), stack.Pop<double>(log)) is ({ } b, { } a, { } condition)
            ? new ShortCircuitConditionalExpression<T>(condition, a, b)
            : null;
}
