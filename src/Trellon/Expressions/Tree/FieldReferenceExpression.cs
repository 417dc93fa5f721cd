/*
 * Reads and writes one reflected field on the object that the base class hands over.
 */
using System.Reflection;

namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A field of a host object.</summary>
public sealed class FieldReferenceExpression<T>(IEvaluatorExpression obj, FieldInfo member)
    : FieldOrPropertyReferenceExpression<T>(obj)
{
    protected override bool IsWritable { get; } = !member.IsInitOnly && !member.IsLiteral && ExpressionAllowList.CanWrite(member);

    protected override object? DoGetValue(object? target) => member.GetValue(target);

    /// <summary>
    /// The value is converted to the field's type first, because reflection does not turn a double
    /// into an int or a text.
    /// </summary>
    protected override void DoAssign(object? target, object? value) =>
        member.SetValue(target, StandardConversion.To(member.FieldType, value));
}
