namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Converts a value to another type, giving that type's default when it cannot. Assignments pass through it.</summary>
/// <param name="arg">The operand.</param>
/// <param name="directCast">Whether the operand's values are already of the result type, or of one derived from it.</param>
public sealed class ConversionExpression<TResult>(IEvaluatorExpression arg, bool directCast)
    : AbstractEvaluatorExpression<TResult>, IEvaluatorAssignee
{
    public IEvaluatorExpression Arg { get; private set; } = arg;

    public override bool IsConstant => Arg.IsConstant;

    private IEvaluatorAssignee Assignee => (IEvaluatorAssignee)Arg;

    /// <summary>The node itself when it already has the result type, else a conversion of it.</summary>
    public static IEvaluatorExpression<TResult> Convert(IEvaluatorExpression arg) =>
        arg as IEvaluatorExpression<TResult>
            ?? new ConversionExpression<TResult>(arg, typeof(TResult).IsAssignableFrom(arg.GetReturnType()));

    public override TResult GetValue(ref EvaluatorVariables? context) => ConvertValue(Arg.GetValue(ref context));

    public bool IsAssignableFrom(IEvaluatorExpression expression) =>
        Arg is IEvaluatorAssignee inner && inner.IsAssignableFrom(expression);

    public object? Assign(ref EvaluatorVariables? context, IEvaluatorExpression expression) =>
        ConvertValue(Assignee.Assign(ref context, expression));

    public void AssignDirect(ref EvaluatorVariables? context, object? value) => Assignee.AssignDirect(ref context, value);

    public IEvaluatorAssignee SetAssignedType<TValue>()
    {
        Arg = Assignee.SetAssignedType<TValue>();
        return this;
    }

    protected override IEvaluatorExpression<TResult> CreateNonConstant() => Convert(Arg.Condense());

    private TResult ConvertValue(object? value) =>
        directCast ? (TResult)value! : StandardConversion.ToOrDefault(value, DefaultExpression<TResult>.GetDefaultValue());
}
