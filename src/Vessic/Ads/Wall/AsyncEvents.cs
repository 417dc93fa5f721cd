namespace Menu;

/// <summary>Raises an event whose handlers return tasks, awaiting each in turn; done at once when nobody listens.</summary>
internal static class AsyncEvents
{
    public static async Task RaiseAsync(this Func<Task>? handlers)
    {
        foreach (var handler in handlers?.GetInvocationList().Cast<Func<Task>>() ?? [])
        {
            await handler();
        }
    }

    public static async Task RaiseAsync<T>(this Func<T, Task>? handlers, T value)
    {
        foreach (var handler in handlers?.GetInvocationList().Cast<Func<T, Task>>() ?? [])
        {
            await handler(value);
        }
    }
}
