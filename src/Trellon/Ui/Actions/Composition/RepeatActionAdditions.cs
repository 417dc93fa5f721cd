/*
 * Wraps actions in repeats, where -1 sets no limit and RepeatWhile first asks its condition after
 * one full pass.
 */
namespace Trellon.Ui;

/// <summary>Builds repeats.</summary>
public static class RepeatActionAdditions
{
    public static RepeatAction RepeatForever(this IAction action) => new(action, -1);

    public static RepeatAction Repeat(this IAction action, int count) => new(action, count);

    public static ConditionalRepeatAction RepeatWhile(this IAction action, Func<bool> condition) => new(action, condition);
}
