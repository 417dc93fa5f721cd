namespace Trellon.Ui;

/// <summary>Combines actions in parallel.</summary>
public static class CompositeActionExtension
{
    /// <summary>If either action is a composite already, the other joins it.</summary>
    public static CompositeAction And(this IAction first, IAction? with) => (first, with) switch
    {
        (CompositeAction composite, _) => composite.And(with),
        (_, CompositeAction composite) => composite.And(first),
        _ => new CompositeAction(first).And(with),
    };
}
