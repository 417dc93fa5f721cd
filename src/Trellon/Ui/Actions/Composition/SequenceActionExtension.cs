/*
 * Extends the first action if it is a sequence, else the second, and otherwise builds a new
 * sequence; a null on either side adds nothing.
 */
namespace Trellon.Ui;

/// <summary>Chains actions. Chaining onto a sequence changes that sequence.</summary>
public static class SequenceActionExtension
{
    public static SequenceAction Then(this IAction? action, IAction? next) => (action, next) switch
    {
        (SequenceAction sequence, _) => sequence.Then(next),
        (_, SequenceAction sequence) => sequence.ButFirst(action),
        _ => new SequenceAction().Then(action).Then(next),
    };

    public static SequenceAction ButFirst(this IAction? action, IAction? next) => Then(next, action);
}
