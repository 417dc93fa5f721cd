namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Marks the nodes that change state when they are evaluated.</summary>
public interface IAssignmentExpression;
