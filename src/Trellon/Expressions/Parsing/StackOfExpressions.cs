namespace Trellon.Util.EXL.Parser;

/// <summary>The operands that wait for their operator. It also tracks how tall the trees on it are.</summary>
internal sealed class StackOfExpressions
{
    private readonly Stack<(IEvaluatorExpression Node, int Height)> entries = new();
    private int tallestOperand;

    public int Count => entries.Count;

    public int TopHeight => entries.Peek().Height;

    public IEvaluatorExpression Top => entries.Peek().Node;

    /// <summary>Pushes a node made from everything that was popped since the last push.</summary>
    public void Push(IEvaluatorExpression node)
    {
        entries.Push((node, tallestOperand + 1));
        tallestOperand = 0;
    }

    public IEvaluatorExpression Pop()
    {
        tallestOperand = Math.Max(tallestOperand, TopHeight);
        return entries.Pop().Node;
    }

    public IEvaluatorExpression<T>? Pop<T>(ParseLog log)
    {
        IEvaluatorExpression node = Pop();
        if (node is not IEvaluatorExpression<T>)
        {
            log.Warn($"Looking for operand of type {typeof(T)} but found {node.GetReturnType().SafeToString()}");
        }

        return node as IEvaluatorExpression<T>;
    }

    /// <summary>The top nodes, in the order in which they were pushed.</summary>
    public IEvaluatorExpression[] Pop(int count)
    {
        var nodes = new IEvaluatorExpression[count];
        for (int i = count - 1; i >= 0; i--)
        {
            nodes[i] = Pop();
        }

        return nodes;
    }
}
