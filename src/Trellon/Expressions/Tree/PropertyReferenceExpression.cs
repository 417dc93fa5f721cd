/*
 * Reads and writes one reflected property on the object that the base class hands over.
 */
using System.Reflection;

namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A property of a host object.</summary>
public sealed class PropertyReferenceExpression<T>(IEvaluatorExpression obj, PropertyInfo member)
    : FieldOrPropertyReferenceExpression<T>(obj)
{
    /// <summary>
    /// Exceptions from an accessor arrive as they were thrown, not inside a
    /// TargetInvocationException.
    /// </summary>
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    /// <summary>
    /// GetSetMethod finds public setters only, so a private one leaves the property read-only.
    /// </summary>
    protected override bool IsWritable { get; } = member.GetSetMethod() is not null && ExpressionAllowList.CanWrite(member);

    protected override object? DoGetValue(object? target) => member.GetValue(target, Unwrapped, null, null, null);

    protected override void DoAssign(object? target, object? value) =>
        member.SetValue(target, StandardConversion.To(member.PropertyType, value), Unwrapped, null, null, null);
}
