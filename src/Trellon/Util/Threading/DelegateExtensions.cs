/*
 * Raises callbacks without a null check at the call site. SafeInvoke calls the delegate directly,
 * so an exception reaches the caller and keeps later subscribers from running. InvokeEach binds
 * its argument in a lambda and leaves the loop to CallContained, which shields the subscribers
 * from each other.
 */
namespace Trellon.Util;

/// <summary>Calls callbacks that may be absent.</summary>
public static class DelegateExtensions
{
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? action, T argument) => action?.Invoke(argument);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static void SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 first, T2 second, T3 third) =>
        action?.Invoke(first, second, third);

    /// <summary>
    /// The fallback also covers a callback that returns a null task, so the result can be awaited
    /// either way.
    /// </summary>
    public static Task SafeInvoke(this Func<Task>? action) => action?.Invoke() ?? Task.CompletedTask;

    public static Task SafeInvoke<T>(this Func<T, Task>? action, T argument) => action?.Invoke(argument) ?? Task.CompletedTask;

    /// <summary>Calls every subscriber; one that throws is logged and does not stop the rest.</summary>
    public static void InvokeEach(this Action? subscribers) => CallContained(subscribers, subscriber => subscriber());

    /// <inheritdoc cref="InvokeEach(Action?)"/>
    public static void InvokeEach<T>(this Action<T>? subscribers, T argument) =>
        CallContained(subscribers, subscriber => subscriber(argument));

    private static void CallContained<TDelegate>(TDelegate? subscribers, Action<TDelegate> call)
        where TDelegate : Delegate
    {
        // Subscribers are called singly because one combined call would end at the first
        // exception. A null delegate has an empty list, so nothing runs.
        foreach (var subscriber in Delegate.EnumerateInvocationList(subscribers))
        {
            try
            {
                call(subscriber);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }
}
