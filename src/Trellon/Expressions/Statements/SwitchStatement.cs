/*
 * Picks a starting case by looking the parameter's value up in a table built once from the labels,
 * then runs that case and those after it as one block. A break loses one level on leaving the
 * switch, whereas a continue passes through unchanged to the enclosing loop.
 */
namespace Trellon.Util.EXL.Statements;

/// <summary>Runs its cases from the one that matches a value, falling through until a break.</summary>
public sealed class SwitchStatement : AbstractStatement
{
    private readonly Dictionary<object, int> caseIndices = [];
    private readonly int defaultCaseIndex = -1;

    public SwitchStatement(IEvaluatorExpression parameter, IEnumerable<CaseStatement> cases)
    {
        Parameter = parameter;
        Cases = [.. cases];
        for (int i = 0; i < Cases.Count; i++)
        {
            if (Cases[i].Label is { } label)
            {
                // If two labels have equal keys, the later one is the entry point.
                caseIndices[KeyOf(label)] = i;
            }
            else
            {
                defaultCaseIndex = i;
            }
        }
    }

    public IEvaluatorExpression Parameter { get; }

    public IReadOnlyList<CaseStatement> Cases { get; }

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        foreach (object? step in Choose(ref context.Value).Start(context))
        {
            yield return step is BreakStatement breaking ? breaking.Reduced : step;
        }
    }

    public override IBreakingStatement? Run(ref EvaluatorVariables? context)
    {
        IBreakingStatement? result = Choose(ref context).Run(ref context);
        return result is BreakStatement breaking ? breaking.Reduced : result;
    }

    // Numbers match by value, whichever numeric type they have.
    private static object KeyOf(object value) =>
        StandardConversion.IsNumeric(value.GetType()) ? StandardConversion.To<double>(value) : value;

    private BlockStatement Choose(ref EvaluatorVariables? context)
    {
        object? value = Parameter.GetValue(ref context);
        // Null cannot be a dictionary key, so it goes straight to the default case.
        int start = value is null ? defaultCaseIndex : caseIndices.GetValueOrDefault(KeyOf(value), defaultCaseIndex);
        // For cases 1, 2 and default, the value 2 skips one case and runs the other two. A
        // negative start means no match and no default, so nothing runs.
        return new BlockStatement(start < 0 ? [] : Cases.Skip(start));
    }
}
