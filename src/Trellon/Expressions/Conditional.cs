namespace Trellon.Util;

/// <summary>A condition carried by an item of JSON content. It holds when it is absent and fails when it does not parse.</summary>
public class Conditional
{
    private const string InfixKey = "evaluator";
    private const string PostfixKey = "_internal_rpn";

    public Conditional(JSONObject obj)
    {
        RPNExpression = obj.ContainsKey(InfixKey)
            ? ExpressionParser.ParseInfixToRPN(obj.GetString(InfixKey))
            : obj.OptString(PostfixKey);
        if (!string.IsNullOrEmpty(RPNExpression))
        {
            Expression = ExpressionParser.ParseRPNToFunction<double>(RPNExpression, out _);
        }
    }

    public EvaluatorFunc<double>? Expression { get; }

    public string? RPNExpression { get; }

    public EvaluatorVariables? ConditionalVariables { get; set; }

    public bool Evaluate() => Expression is null || NumberUtil.IsNonZero(Expression(ConditionalVariables));

    /// <summary>Writes the condition, in postfix form, beside the keys of the item that carries it.</summary>
    public JSONObject ToJSON(JSONObject? obj = null)
    {
        obj ??= new JSONObject();
        if (RPNExpression is not null)
        {
            obj[PostfixKey] = RPNExpression;
        }

        return obj;
    }

    public override bool Equals(object? obj) => obj is Conditional other && other.RPNExpression == RPNExpression;

    public override int GetHashCode() => (RPNExpression ?? "rpn").GetHashCode();
}
