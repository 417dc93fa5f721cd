using Trellon.Saving;

namespace Trellon.Util;

/// <summary>An expression kept as text in authored data or in a saved record, and parsed when first used.</summary>
public class SerializableExpression
{
    [Optional]
    public string? expr;

    [DoNotSerialize]
    private IEvaluatorExpression? parsed;

    // Loaders write the text straight into its field, so the tree is kept only for the text it came from.
    [DoNotSerialize]
    private string? parsedText;

    public SerializableExpression()
    {
    }

    public SerializableExpression(string? text) => expr = text;

    public string? Expr => expr;

    public bool IsEmpty => string.IsNullOrWhiteSpace(expr);

    /// <summary>The parsed tree; null when the text is empty or does not parse.</summary>
    public IEvaluatorExpression? Expression
    {
        get
        {
            if (parsed is null || parsedText != expr)
            {
                parsed = ExpressionParser.ParseInfixToExpression(expr);
                parsedText = expr;
            }

            return parsed;
        }
    }

    public static implicit operator SerializableExpression(string? text) => new(text);

    public object? GetValue(EvaluatorVariables? context = null) => GetValue(ref context);

    /// <summary>The value; the number 0 when the text is empty or, with a logged error, does not parse.</summary>
    public object? GetValue(ref EvaluatorVariables? context) => TreeOrReport() is { } tree ? tree.GetValue(ref context) : 0.0;

    /// <summary>
    /// The value converted to <typeparamref name="T"/>; empty text counts as the number 0. Text that does not parse,
    /// and a value of a kind that does not convert, are logged and give the type's default.
    /// </summary>
    public T? GetValue<T>(EvaluatorVariables? context = null)
    {
        IEvaluatorExpression? tree = TreeOrReport();
        if (tree is null && !IsEmpty)
        {
            return default;
        }

        object? value = tree is null ? 0.0 : tree.GetValue(context);
        try
        {
            return StandardConversion.To<T>(value);
        }
        catch (InvalidCastException error)
        {
            Log.E(error.Message);
            return default;
        }
    }

    public override bool Equals(object? obj) =>
        obj is SerializableExpression other && other.GetType() == GetType() && other.expr == expr;

    public override int GetHashCode() => expr?.GetHashCode() ?? 0;

    public override string ToString() => expr ?? "";

    private IEvaluatorExpression? TreeOrReport()
    {
        if (IsEmpty)
        {
            return null;
        }

        IEvaluatorExpression? tree = Expression;
        if (tree is null)
        {
            Log.E($"Cannot parse the expression \"{expr}\"");
        }

        return tree;
    }
}
