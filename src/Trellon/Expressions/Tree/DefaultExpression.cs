namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>The constant that stands for something that could not be built. A number is NaN, so a condition reads false.</summary>
public sealed class DefaultExpression<T>() : ConstantExpression<T>(GetDefaultValue())
{
    public static T GetDefaultValue() => typeof(T) == typeof(double) ? (T)(object)double.NaN : default!;
}
